namespace GameLogic;

/// <summary>An interface element that draws nothing and still takes touches.</summary>
public sealed class EmptyGraph : HitArea;
