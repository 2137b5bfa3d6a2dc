namespace GameLogic;

/// <summary>The boss challenge: the boss of the day, who pays energy crystals by the damage dealt.</summary>
public sealed class BossChallengeRep : DailyBattleRep
{
    public const int PhaseBaseDamage = 10000;
    public const double DamageGrowthExponent = 1.5;

    private const int FirstBossId = 30000;

    public static readonly IReadOnlyDictionary<int, string> BossToMapMapping = new Dictionary<int, string>
    {
        [FirstBossId] = "battle_bg_Boss_Bear",
        [FirstBossId + 1] = "battle_bg_Boss_Dragon",
        [FirstBossId + 2] = "battle_bg_Boss_Satan",
    };

    /// <summary>0 until the first daily reset, which the session runs before any battle can start.</summary>
    public int CurrentBossId;

    public double LastChallengeDamage;
    public double HistoricalMaxDamage;

    public override string GameplayName => "挑战领主";

    public override string MapSprite => BossToMapMapping[CurrentBossId];

    public override ItemID KeyItemId => ItemID.BossChallengeKey;

    public override int[] RewardItemIds => [(int)ItemID.EnergyCrystal];

    public override string LastResetDailyAttemptsTimeKey => "LastResetDailyAttemptsTime_BossChallenge";

    public List<ItemData> CalculateRewardItemDatas(double damage)
    {
        var crystals = ExpUtility.CalculateBossChallengeReward(damage, PhaseBaseDamage, DamageGrowthExponent);
        return [new ItemAmount(ItemID.EnergyCrystal, crystals).Create()];
    }

    protected override void OnDailyReset() => CurrentBossId = FirstBossId + Dice.Next(BossToMapMapping.Count);
}
