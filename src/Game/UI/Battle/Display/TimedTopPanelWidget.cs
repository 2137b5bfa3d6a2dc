/*
 * Keeps a battle's remaining time in a label and rewrites the text only when the rounded second
 * changes, not on each frame.
 */
namespace GameLogic;

/// <summary>A top panel that counts the running battle's seconds down.</summary>
public abstract class TimedTopPanelWidget : UIWidget
{
    private TimedBattleStrategy? _strategy;
    private Text _tmpBattleCooldown = null!;
    /// <summary>
    /// Starts below zero, so that a first reading of 0 still counts as a change and is written.
    /// </summary>
    private float _shownSeconds = -1;

    protected static BattleMgr Battle => BattleMgr.Instance;

    protected override void ScriptGenerator() => _tmpBattleCooldown = Bind<Text>("_goBattleCooldown/_tmpBattleCooldown");

    protected override void OnCreate()
    {
        _strategy = Battle.GetStrategy<TimedBattleStrategy>(Battle.BattleType);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (_strategy == null)
            return;
        // Halves go up, so 2.5 shows as 3; the default rounding to even would give 2.
        var seconds = MathF.Round(_strategy.RemainingTime, MidpointRounding.AwayFromZero);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _tmpBattleCooldown.Content = _strategy.GetRemainingTimeText();
    }
}
