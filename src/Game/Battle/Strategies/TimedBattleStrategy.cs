namespace GameLogic;

/// <summary>A battle against the clock, which by default is lost when time is up.</summary>
public abstract class TimedBattleStrategy : BaseBattleStrategy
{
    public const float MaxDurationSeconds = 180;

    private float _remainingTime = MaxDurationSeconds;

    /// <summary>Seconds of game time, never below 0.</summary>
    public float RemainingTime => Math.Max(0, _remainingTime);

    protected bool IsTimeUp => _remainingTime <= 0;

    public virtual string GetRemainingTimeText() => SmartFormatter.Format("{0:F0}", RemainingTime);

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        _remainingTime = MaxDurationSeconds;
    }

    public override void OnUpdateBattle()
    {
        _remainingTime -= Time.DeltaTime;
        if (IsTimeUp)
        {
            EvaluateBattleOutcome();
        }
    }

    protected override bool CheckLoseCondition() => base.CheckLoseCondition() || IsTimeUp;
}
