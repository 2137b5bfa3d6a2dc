namespace GameLogic;

/// <summary>How a battle ended, and what each button of the result window does.</summary>
public sealed class HeroBattleResultParams
{
    public BattleType BattleType { get; init; }
    public bool IsWin { get; init; }
    public string Description { get; init; } = "";
    public IReadOnlyList<ItemData> RewardItems { get; init; } = [];
    public bool IsShowRestartBtn { get; init; }
    public bool IsShowContinueBtn { get; init; }
    public Action? ExitAction { get; init; }
    public Action? RestartAction { get; init; }
    public Action? ContinueAction { get; init; }
}
