/*
 * Keeps the hero ids that guard the ten floors around the player's level, and works out the
 * rewards of the tower. The hostile queries all begin with GenerateStageData, which fills
 * HostileUnitIds only when the current block is missing, so the ids stay the same while hero data
 * is built afresh from them. Both rewards are computed from Level when asked for, then turned into
 * voucher items. The daily claim is held back by IsDailyRewardClaimed, which
 * TryResetDailyRivalTowerReward clears; the session calls it at the start and every second.
 */
namespace GameLogic;

/// <summary>The rival tower: floors guarded by generated hero teams, which pay vouchers by the floor and by the day.</summary>
public sealed class RivalTowerRep : CampaignRep
{
    public const string LastResetDailyRivalTowerRewardTimeKey = "LastResetDailyRivalTowerRewardTime";

    private const int FloorsPerBlock = 10;
    private const int TeamSize = 5;
    private const int DailyRewardBase = 6480;
    private const double DailyRewardExponent = 0.5;

    public bool IsDailyRewardClaimed;

    /// <summary>The hero ids of each floor of the current block. The heroes themselves are rolled anew on every request.</summary>
    public readonly Dictionary<int, List<int>> HostileUnitIds = [];

    public override string GameplayName => "心魔之塔";

    public override string Title => $"{GameplayName} 第{Level}层";

    public override string MapSprite => "battle_bg_RivalTower";

    public int[] RewardItemIds => [(int)ItemID.Voucher128, (int)ItemID.Voucher328, (int)ItemID.Voucher648];

    /// <summary>Makes sure that the teams of the current block of floors exist.</summary>
    public void GenerateStageData()
    {
        // Integer division finds the block's first floor: level 25 gives 24 / 10 = 2, then 2 * 10
        // + 1 = 21, and levels 20 and 21 fall into different blocks.
        var firstFloor = (Level - 1) / FloorsPerBlock * FloorsPerBlock + 1;
        if (HostileUnitIds.ContainsKey(firstFloor))
            return;

        // One block is held at a time, so its first floor alone tells whether the whole block
        // exists.
        HostileUnitIds.Clear();
        for (var floor = firstFloor; floor < firstFloor + FloorsPerBlock; floor++)
            HostileUnitIds[floor] = BattleUnitGenerator.GenerateHeroIds(TeamSize);
    }

    /// <summary>
    /// Throws for a floor outside the current block: at level 25 only floors 21 to 30 are accepted.
    /// </summary>
    public List<int> GetMapHostileIds(int floor)
    {
        GenerateStageData();
        return HostileUnitIds.GetValueOrDefault(floor) ?? throw new ArgumentException($"无效的心魔塔层级：{floor}");
    }

    public Dictionary<int, List<int>> GetCurrentStageHostileIds()
    {
        GenerateStageData();
        // The dictionary is a copy, but its lists are the stored ones, so editing a list changes
        // the saved team.
        return new Dictionary<int, List<int>>(HostileUnitIds);
    }

    public List<HeroData> GetMapHostileHeroDatas(int floor) =>
        [.. GetMapHostileIds(floor).Select(heroId => RivalHeroes.GenerateHeroData(heroId, floor))];

    public Dictionary<int, List<HeroData>> GetCurrentStageHostileHeroDatas() =>
        GetCurrentStageHostileIds().Keys.ToDictionary(floor => floor, GetMapHostileHeroDatas);

    public override List<ItemData> GetPerLevelRewardItemDatas() =>
        VoucherUtility.ConvertVoucherToItemDataList((long)ExpUtility.GetRivalTowerRewardCountPerLevel(Level));

    public List<ItemData> GetDailyRewardItemDatas() =>
        VoucherUtility.ConvertVoucherToItemDataList(
            (long)ExpUtility.GetRivalTowerRewardCountPerDay(Level, DailyRewardBase, DailyRewardExponent));

    public void ClaimDailyRivalTowerReward()
    {
        if (IsDailyRewardClaimed)
            return;
        // Set before the items are handed out, so a call made while they are being added finds the
        // reward already claimed.
        IsDailyRewardClaimed = true;
        Game.Inventory.AddItemsAndDisplayRewards(GetDailyRewardItemDatas());
        Game.ReportDeed(QuestConditionType.ClaimRivalTower, AchievementConditionType.ClaimRivalTower);
    }

    public void TryResetDailyRivalTowerReward()
    {
        if (TryBeginPeriod(LastResetDailyRivalTowerRewardTimeKey))
            IsDailyRewardClaimed = false;
    }

    public string GetResetDailyRivalTowerRewardFormattedTime() => FormatTimeToNextPeriod(LastResetDailyRivalTowerRewardTimeKey);
}
