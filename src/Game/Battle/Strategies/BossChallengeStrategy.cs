/*
 * Runs the boss fight as a damage count: each hit reported by the damage event adds to a running
 * total, and the total carries the fight through phases that raise the boss's level. OnStartBattle
 * clears the counters, loads both sides and subscribes to the event; OnEndBattle unsubscribes and
 * clears again. The inherited clock or the fall of the last ally ends the fight, and OnBattleWin
 * then turns the total into rewards and records.
 */
namespace GameLogic;

/// <summary>The daily boss, who cannot die: the damage is counted in phases, and each phase makes the boss stronger.</summary>
public sealed class BossChallengeStrategy : TimedBattleStrategy
{
    private const int BossLevelsPerPhase = 10;

    private double _totalDamageDealt;
    private int _currentRewardPhase;
    private double _currentPhaseStartDamage;

    public override BattleType BattleType => BattleType.BossChallenge;
    public MonsterUnit? BossUnit { get; private set; }

    /// <summary>
    /// Size of the phase now being filled, not a running sum. It changes as soon as
    /// _currentRewardPhase does, so read it before raising the phase.
    /// </summary>
    private double CurrentPhaseDamageThreshold => ExpUtility.CalculatePhaseDamageThreshold(
        _currentRewardPhase + 1, BossChallengeRep.PhaseBaseDamage, BossChallengeRep.DamageGrowthExponent);

    /// <summary>The bar empties as the current phase fills.</summary>
    public float GetBossHealthPercentage() =>
        (float)(1 - (_totalDamageDealt - _currentPhaseStartDamage) / CurrentPhaseDamageThreshold);

    public string GetBossHealthText() =>
        NumberFormatter.FormatBigNumber(_totalDamageDealt) + "/" + NumberFormatter.FormatBigNumber(CurrentPhaseDamageThreshold);

    public string GetRewardText() => _currentRewardPhase == 0 ? "" : string.Format("x{0}", _currentRewardPhase);

    public override string GetRemainingTimeText() => SmartFormatter.Format("{0:F0}s", RemainingTime);

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        ResetBattleData();
        LoadBattleMapSprite(Save.BossChallenge.MapSprite);
        LoadAllyUnits();
        BossUnit = LoadMonster(new MonsterData(Save.BossChallenge.CurrentBossId, level: 1), Battle.BattleMap.GetBossPos());
        ActivateAllUnitsAI();
        ResearchMgr.Instance.AddAllResearches();
        GameEvent.AddEventListener(IBattleLogicEvent_Event.OnAccumulateBossDamage, OnAccumulateBossDamage);
        ShowBattleDisplay();
    }

    public override void OnEndBattle()
    {
        base.OnEndBattle();
        GameEvent.RemoveEventListener(IBattleLogicEvent_Event.OnAccumulateBossDamage, OnAccumulateBossDamage);
        ResetBattleData();
    }

    // However the challenge ends, it is scored as a win.
    protected override bool CheckWinCondition() => !HasAliveAllyUnit() || IsTimeUp;

    /// <summary>
    /// Overrides the base rule that time running out is a loss, so a fight that lasts the full
    /// clock still reaches OnBattleWin.
    /// </summary>
    protected override bool CheckLoseCondition() => false;

    protected override void OnBattleWin()
    {
        var challenge = Save.BossChallenge;
        challenge.SubDailyAttempts();
        string score = "造成伤害: " + NumberFormatter.FormatBigNumber(_totalDamageDealt);
        ShowWinResult(score, challenge.CalculateRewardItemDatas(_totalDamageDealt), canContinue: false);
        challenge.LastChallengeDamage = _totalDamageDealt;
        challenge.HistoricalMaxDamage = Math.Max(challenge.HistoricalMaxDamage, _totalDamageDealt);
        Save.ReportDeed(QuestConditionType.BossChallengeCount, AchievementConditionType.BossChallengeCount);
    }

    private void ResetBattleData()
    {
        BossUnit = null;
        _totalDamageDealt = 0;
        _currentRewardPhase = 0;
        _currentPhaseStartDamage = 0;
    }

    private void OnAccumulateBossDamage(BattleUnit boss, double damage)
    {
        // What lands once the result is scored, as a missile in flight or a burn that ticks on, is in no score, and the
        // panel would tell more than the result.
        if (CurrentStage == BattleStage.InProgress)
            AccumulateBossDamage(damage);
    }

    private void AccumulateBossDamage(double damage)
    {
        _totalDamageDealt += damage;
        // A loop, since one hit can fill several phases. With thresholds of 100 and then 150, a
        // first hit of 270 passes 100 and 250, which leaves phase 2 reached and 20 counted towards
        // the next.
        while (_totalDamageDealt >= _currentPhaseStartDamage + CurrentPhaseDamageThreshold)
        {
            // Must come before the increment, which would swap in the next phase's threshold.
            _currentPhaseStartDamage += CurrentPhaseDamageThreshold;
            _currentRewardPhase++;
            UpdateBossAttr();
        }
    }

    private void UpdateBossAttr()
    {
        if (BossUnit?.MonsterData is { } boss)
        {
            // The boss is loaded at level 1, so three filled phases bring it to level 31.
            boss.Level += BossLevelsPerPhase;
            boss.UpdateTotalAttribute(isFullHealth: false);
        }
    }
}
