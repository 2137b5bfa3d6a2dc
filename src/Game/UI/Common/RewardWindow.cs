namespace GameLogic;

/// <summary>What the reward popup shows.</summary>
public sealed class RewardParams
{
    public List<ItemData> Items { get; set; } = [];

    public bool IsShowAnimation { get; set; }
}

// TODO(#8): the window.

/// <summary>The reward popup.</summary>
public sealed class RewardWindow : UIWindow
{
    public static void Show(RewardParams parameters) => GameModule.UI.ShowUIAsync<RewardWindow>(parameters);
}
