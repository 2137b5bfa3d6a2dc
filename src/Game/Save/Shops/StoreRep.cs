/*
 * Tracks VIP points, the day's voucher count with its chests, the cooldowns of ad cards and the
 * diamond deposits. The VIP level is not stored: it is derived from TotalPoints at each read, and
 * perks and reward sizes follow from it. Daily claims rest on time stamps under string keys, while
 * claimed chests and deposits are fields of this class. Claims and payouts update that state first
 * and only then hand items to the inventory. The reset of the daily vouchers happens only when
 * TryResetDailyVoucher is called.
 */
namespace GameLogic;

/// <summary>The store: VIP points and perks, today's voucher chests, the exchange cards and the diamond bank.</summary>
public sealed class StoreRep : Repository
{
    public const string LastResetDailyVoucherTimeKey = "LastResetDailyVoucherTime";

    private const int FirstVipLevelPoints = 10000;
    private const float VipPointsGrowth = 2;
    /// <summary>
    /// Used for both bonuses. The hero bonus starts at level 2 with 5% and reaches its cap of 100%
    /// at level 21.
    /// </summary>
    private const float BonusPerVipLevel = 0.05f;
    /// <summary>
    /// Level 10 is the first to give an idle bonus, 5%; the cap of 100% is reached at level 29.
    /// </summary>
    private const int LastVipLevelWithoutIdleBonus = 9;
    private const int FirstQuickIdleVipLevel = 5;
    private const int SecondQuickIdleVipLevel = 11;
    private const int SecondsPerDay = 86400;

    public static readonly IReadOnlyList<CurrencyExchangeCardData> VoucherToDiamondConfigs =
    [
        new(1280, CurrencyExchangeType.VoucherToDiamond),
        new(3280, CurrencyExchangeType.VoucherToDiamond),
        new(6480, CurrencyExchangeType.VoucherToDiamond),
        new(9980, CurrencyExchangeType.VoucherToDiamond),
        new(19980, CurrencyExchangeType.VoucherToDiamond),
        new(32880, CurrencyExchangeType.VoucherToDiamond),
    ];

    /// <summary>
    /// The amount also identifies the card in its claim key, so amounts must differ within this
    /// list: two cards with the same amount would share one cooldown. Changing an amount makes the
    /// card look unclaimed to existing archives.
    /// </summary>
    public static readonly IReadOnlyList<CurrencyExchangeCardData> AdToDiamondConfigs =
    [
        new(1280, CurrencyExchangeType.AdToDiamond, AdCooldown: 3600),
        new(3280, CurrencyExchangeType.AdToDiamond, AdCooldown: 10800),
        new(6480, CurrencyExchangeType.AdToDiamond, AdCooldown: 21600),
    ];

    /// <summary>
    /// Each value needs a matching case in StoreRewards.VoucherUsageChest. Without one the chest
    /// would be empty and the claim refused, while the availability check would still report it.
    /// </summary>
    public static readonly IReadOnlyList<int> DailyVoucherUsageThresholds = [128, 328, 648, 998, 1998, 3228, 6480, 9980];

    public long TotalPoints;
    public long DailyVoucher;
    public readonly List<int> DailyVoucherUsageClaimedThresholds = [];
    public readonly List<DiamondStoragePlan> DiamondStoragePlans = [];

    private (int Level, long Points, long Requirement) Vip =>
        ExpUtility.CalculateVipLevel(TotalPoints, FirstVipLevelPoints, VipPointsGrowth);

    /// <summary>
    /// Heroes are notified as well because their attribute bonus depends on the VIP level. This
    /// happens on each addition, whether or not the level changes.
    /// </summary>
    public void AddTotalPoints(long points)
    {
        TotalPoints = Saturating.Add(TotalPoints, points);
        GameEvent.Get<IInventoryLogicEvent>().OnTotalPointsChanged();
        GameEvent.Get<IHeroLogicEvent>().OnAllHeroDataChanged();
    }

    public int GetCurrentVipLevel() => Vip.Level;

    public long GetCurrentLevelAccumulatedPoints() => Vip.Points;

    public long GetNextLevelRequirementPoints() => Vip.Requirement;

    public (float Progress, string Text) GetVipUpgradeProgress()
    {
        var (_, points, requirement) = Vip;
        // The cast comes before the division; dividing two longs would give 0 for any unfinished
        // level.
        return ((float)points / requirement, $"{points}/{requirement}");
    }

    public float GetVipHeroAttrBonus() => Math.Clamp((Vip.Level - 1) * BonusPerVipLevel, 0, 1);

    public float GetVipIdleRewardBonus() => Math.Clamp((Vip.Level - LastVipLevelWithoutIdleBonus) * BonusPerVipLevel, 0, 1);

    /// <summary>
    /// The higher level has to be tested first, or the lower arm would catch it. Levels below 5
    /// give 0, 5 to 10 give 1, and 11 upwards give 2.
    /// </summary>
    public int GetVipQuickIdleCount() => Vip.Level switch
    {
        >= SecondQuickIdleVipLevel => 2,
        >= FirstQuickIdleVipLevel => 1,
        _ => 0,
    };

    public AttrStats GetVipPrivilegeAttrStats() => AttrStats.MainStatBonus(GetVipHeroAttrBonus());

    public List<string> GetAllVipPrivilegeDescriptionList()
    {
        (string Format, float Value)[] perks =
        [
            ("每日快速挂机次数增加{0}次", GetVipQuickIdleCount()),
            ("在线挂机收益增加{0:P2}", GetVipIdleRewardBonus()),
            ("离线挂机收益增加{0:P2}", GetVipIdleRewardBonus()),
            ("全体勇者攻击增加{0:P2}", GetVipHeroAttrBonus()),
            ("全体勇者防御增加{0:P2}", GetVipHeroAttrBonus()),
            ("全体勇者生命增加{0:P2}", GetVipHeroAttrBonus()),
        ];
        // Perks still at zero are left out. At level 4 only the three hero lines remain, at 15%
        // each; the quick idle line joins at level 5 and the idle bonuses at level 10.
        return [.. perks.Where(perk => perk.Value > 0).Select(perk => SmartFormatter.SmartFormat(perk.Format, perk.Value))];
    }

    public List<ItemData> GetVipDailyRewards() => ItemAmount.CreateAll(StoreRewards.VipDaily(Vip.Level));

    /// <summary>Each VIP level has its own key, so reaching a new one pays again on the same day.</summary>
    public string GetVipDailyRewardLastClaimTimeKey() => $"VipDailyRewardLastClaimTime_{Vip.Level}";

    public bool CanClaimVipDailyReward() => DateTimeUtility.IsCanResetTask(GetVipDailyRewardLastClaimTimeKey(), 1);

    public bool ClaimVipDailyReward()
    {
        // Checks and stamps in one step, so a second call on the same day at the same level stops
        // here and the reward is granted once.
        if (!TryBeginPeriod(GetVipDailyRewardLastClaimTimeKey()))
            return false;
        Game.Inventory.AddItemsAndDisplayRewards(GetVipDailyRewards());
        return true;
    }

    public void AddDailyVoucher(long vouchers)
    {
        DailyVoucher = Saturating.Add(DailyVoucher, vouchers);
        GameEvent.Get<IInventoryLogicEvent>().OnDailyVoucherChanged();
    }

    /// <summary>
    /// Counter and claimed list must be cleared together. A list left over from yesterday would
    /// block today's chests, and a counter left over would open them again.
    /// </summary>
    public void TryResetDailyVoucher()
    {
        if (!TryBeginPeriod(LastResetDailyVoucherTimeKey))
            return;
        DailyVoucher = 0;
        DailyVoucherUsageClaimedThresholds.Clear();
    }

    public string GetResetDailyVoucherTime() => FormatTimeToNextPeriod(LastResetDailyVoucherTimeKey);

    public List<ItemData> GetDailyVoucherUsageThresholdRewards(int threshold) =>
        ItemAmount.CreateAll(StoreRewards.VoucherUsageChest(threshold, Vip.Level));

    public bool IsClaimedDailyVoucherUsageThreshold(int threshold) => DailyVoucherUsageClaimedThresholds.Contains(threshold);

    public bool CanClaimDailyVoucherUsageThreshold(int threshold) =>
        DailyVoucher >= threshold && !IsClaimedDailyVoucherUsageThreshold(threshold);

    public bool HasAnyDailyVoucherUsageRewardAvailable() => DailyVoucherUsageThresholds.Any(CanClaimDailyVoucherUsageThreshold);

    public bool ClaimDailyVoucherUsageThreshold(int threshold)
    {
        // The list pattern demands at least one item. With 500 vouchers, a threshold of 200 passes
        // the first test but has no chest, so the method returns false and records nothing.
        if (!CanClaimDailyVoucherUsageThreshold(threshold) || GetDailyVoucherUsageThresholdRewards(threshold) is not [_, ..] chest)
            return false;
        DailyVoucherUsageClaimedThresholds.Add(threshold);
        Game.Inventory.AddItemsAndDisplayRewards(chest);
        GameEvent.Get<ITaskLogicEvent>().OnDailyVoucherUsageRewardClaimed();
        return true;
    }

    public string GetAdConfigKey(long amount) => $"LastClaimAdAwardTime_{amount}";

    public bool IsAdToDiamondAvailable(long amount) =>
        AdToDiamondConfigs.Any(card => card.Amount == amount && CheckSingleAdAvailability(amount, card.AdCooldown, Now));

    public bool IsAnyAdToDiamondAvailable() =>
        AdToDiamondConfigs.Any(card => CheckSingleAdAvailability(card.Amount, card.AdCooldown, Now));

    /// <summary>
    /// A card without a stamp is available at once. With a cooldown of 3600 and a claim at second
    /// 1000, it opens again at 4600 exactly. This only reads the stamp; whoever grants the ad
    /// reward has to write it under the same key.
    /// </summary>
    public bool CheckSingleAdAvailability(long amount, long cooldown, long now)
    {
        var key = GetAdConfigKey(amount);
        return !Game.Kv.HasKey(key) || now - Game.Kv.Get(key, 0L) >= cooldown;
    }

    public DiamondStoragePlan? GetPlanById(int id) => DiamondStoragePlans.Find(plan => plan.Id == id);

    public bool IsExpiredPlan(DiamondStoragePlan plan) => IsMatured(plan);

    public bool HasExpiredPlan() => DiamondStoragePlans.Exists(IsMatured);

    /// <summary>
    /// Takes one deposit per plan at a time. The balance is checked here because SubDiamond would
    /// go below zero. On false, neither the balance nor the plan has changed.
    /// </summary>
    public bool StoreDiamond(DiamondStoragePlan? plan, long amount)
    {
        if (plan is null || plan.IsStored || amount < 1 || Game.Resource.Diamond < amount)
            return false;
        Game.Resource.SubDiamond(amount);
        plan.StoredDiamond = amount;
        plan.StartTime = Now;
        return true;
    }

    /// <summary>The deposit with its interest, compounded for each whole day, also after it has matured.</summary>
    public long CalculateTotalEarnings(DiamondStoragePlan plan)
    {
        if (!plan.IsStored)
            return 0;
        // Integer division drops the unfinished day: 129,600 seconds, a day and a half, earn one
        // day's interest. At a daily rate of 0.01, a deposit of 1000 is worth 1020 after two full
        // days (1020.1 rounded).
        var days = SecondsStored(plan) / SecondsPerDay;
        return long.CreateSaturating(Math.Round(plan.StoredDiamond * Math.Pow(1 + (double)plan.DayRate, days)));
    }

    public long GetCurrentEarnings(DiamondStoragePlan plan) => CalculateTotalEarnings(plan);

    /// <summary>Each day that has begun costs one day's interest.</summary>
    public long CalculatePenaltyDiamond(DiamondStoragePlan plan)
    {
        if (!plan.IsStored || IsMatured(plan))
            return 0;
        // Rounds days up where the earnings round them down, and multiplies instead of
        // compounding: 1000 diamonds at 0.01 withdrawn after a day and a half cost 2 × 10 = 20. At
        // zero seconds no day has begun and the penalty is 0.
        var startedDays = MathF.Ceiling((float)SecondsStored(plan) / SecondsPerDay);
        var dailyInterest = plan.DayRate * plan.StoredDiamond;
        return long.CreateSaturating(Math.Ceiling((double)startedDays * dailyInterest));
    }

    /// <summary>
    /// Does nothing for a plan that is empty or still running. The early withdrawal has the
    /// opposite guard, so at most one of the two pays for a given plan state.
    /// </summary>
    public void WithdrawDiamond(DiamondStoragePlan plan)
    {
        if (IsMatured(plan))
            PayOut(plan, CalculateTotalEarnings(plan));
    }

    public void WithdrawDiamondAndPayPenalty(DiamondStoragePlan plan)
    {
        // Early withdrawal returns the deposit less the penalty and no interest.
        if (plan.IsStored && !IsMatured(plan))
            PayOut(plan, plan.StoredDiamond - CalculatePenaltyDiamond(plan));
    }

    protected override void Initialize() => InitDiamondStoragePlans();

    protected override void OnDeserialized() => InitDiamondStoragePlans();

    /// <summary>
    /// Runs for a new archive and after each read. AddMissing leaves existing plans alone, so
    /// deposits survive and only new table rows add plans. It may use Tables but not Game, which is
    /// off limits at both moments.
    /// </summary>
    private void InitDiamondStoragePlans()
    {
        var ids = Tables.TbDiamondStoragePlan.DataList.Select(row => row.Id);
        AddMissing(DiamondStoragePlans, ids, plan => plan.Id, id => new DiamondStoragePlan(id));
    }

    private static bool IsMatured(DiamondStoragePlan plan) => plan.IsStored && plan.RemainingTime <= 0;

    /// <summary>
    /// Network time can lie before the stored start; the floor of zero keeps that from producing
    /// negative days.
    /// </summary>
    private static long SecondsStored(DiamondStoragePlan plan) => Math.Max(0, Now - plan.StartTime);

    /// <summary>
    /// The caller must work out the amount beforehand, because the fields it depends on are cleared
    /// here first. An amount of zero or less still empties the plan but adds no item.
    /// </summary>
    private static void PayOut(DiamondStoragePlan plan, long diamonds)
    {
        plan.StoredDiamond = 0;
        plan.StartTime = 0;
        if (diamonds > 0)
            Game.Inventory.AddItemAndDisplayReward(new ItemAmount(ItemID.Diamond, diamonds).Create());
        Toast("钻石提取成功");
    }
}
