namespace GameLogic;

// TODO(#15): the window.

/// <summary>The daily and weekly quests.</summary>
public sealed class QuestWindow : UIWindow;
