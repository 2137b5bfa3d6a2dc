namespace GameLogic;

/// <summary>What the main line and the rival tower share: enemies weakened by rest, and an optional result window.</summary>
public abstract class CampaignStrategy : TimedBattleStrategy
{
    private static readonly AttributeType[] WeakenedByRest =
        [AttributeType.AttackBonus, AttributeType.DefenseBonus, AttributeType.HealthBonus];

    protected static bool WantsResultWindow => Prefs.GetBool(Constant.Setting.BattleReward, true);

    protected abstract CampaignRep Campaign { get; }

    public override string GetTitle() => Campaign.Title;

    /// <summary>Call it after activating the enemies: only an active unit takes buffs.</summary>
    protected void ApplyRestReduction()
    {
        float effect = Campaign.GetCurrentBuffEffect();
        if (effect <= 0)
        {
            return;
        }

        foreach (var unit in GetHostileUnits())
        {
            foreach (var attribute in WeakenedByRest)
            {
                BuffMgr.Instance.AddBuff(unit, BuffID.AttributeDecrease, BuffBase.Permanent, attribute, effect);
            }

            // A buff leaves the current health alone, which here would be more than the new total.
            var current = unit.Data.CurrentAttrStats;
            current.Health = Math.Min(current.Health, unit.Data.TotalAttrStats.Health);
        }
    }

    protected void SpendRest()
    {
        Campaign.ConsumeBuffStack();
        Campaign.SaveBattleEndTime();
    }

    protected void MoveOnAfterUnshownWin(List<ItemData> rewards)
    {
        PayWin(rewards);
        bool isAutoNextLevel = Prefs.GetBool(Constant.Setting.IsAutoNextLevel);
        (isAutoNextLevel ? WinContinueBattle() : ExitNextFrame()).Forget();
    }

    /// <summary>The outcome is found in the middle of the killing hit, which still needs its units.</summary>
    protected async Task ExitNextFrame()
    {
        await Tasks.NextFrame();
        if (CurrentStage == BattleStage.BattleCalculating && Battle.BattleType == BattleType)
        {
            HandleExitBattle();
        }
    }
}
