namespace GameLogic;

/// <summary>The canvas over the battle map that holds status bars and floating texts, 100 of its units to one of the world.</summary>
public sealed class WorldUIMgr : SceneSingleton<WorldUIMgr>
{
    public RectTransform RootRect => RectTransform;
}
