/*
 * Splits a spin in two, so that the wheel can turn in between: GetSegmentIndexByProbability picks
 * a segment by weight and leaves the counters alone, then HandleDrawResult grants its prize and
 * counts the spin. CanDraw reads those counters and must be asked first, since HandleDrawResult
 * does not check it. TryResetDailyDrawCount zeroes them when a new period begins.
 */
namespace GameLogic;

/// <summary>The lucky wheel: two free spins a day, ten minutes apart, then two for an ad each.</summary>
public sealed class TurntableRep : Repository
{
    public const int MaxDailyFreeDrawCount = 2;
    public const int MaxDailyADDrawCount = 2;

    /// <summary>Seconds between the free spins.</summary>
    public const int ResetInterval = 600;

    public const string LastResetDailyDrawCountTimeKey = "LastResetDailyDrawCountTime";

    private static readonly (float Weight, ItemAmount Prize)[] Segments =
    [
        (0.325f, new(ItemID.Gold, 10000)),
        (0.15f, new(ItemID.RecruitScroll, 50)),
        (0.15f, new(ItemID.EquipmentUpgradeMat, 5000)),
        (0.15f, new(ItemID.RandomGlyph, 50)),
        (0.15f, new(ItemID.EquipmentForgeMat, 10)),
        (0.005f, new(ItemID.LuckyClover, 5)),
        (0.035f, new(ItemID.GoldPack6H)),
        (0.035f, new(ItemID.HeroLimitBreak, 500)),
    ];

    public int TodayFreeDrawCount;
    public long LastFreeDrawTime;
    public int TodayAdDrawCount;

    private List<ItemData>? _prizeItems;

    public bool IsFreeDrawsExhausted() => TodayFreeDrawCount >= MaxDailyFreeDrawCount;

    public bool IsAdDrawsExhausted() => TodayAdDrawCount >= MaxDailyADDrawCount;

    /// <summary>
    /// After a free spin at second 1000, this gives 350 at second 1250 and 0 from second 1600 on.
    /// </summary>
    public int GetNextFreeDrawCountdown() => (int)Math.Max(0, LastFreeDrawTime + ResetInterval - Now);

    public bool CanDraw() => IsFreeDrawsExhausted() ? !IsAdDrawsExhausted() : GetNextFreeDrawCountdown() == 0;

    /// <summary>In the wheel's order. Shared objects, for display only.</summary>
    public List<ItemData> GetPrizeItems() => _prizeItems ??= ItemAmount.CreateAll(Segments.Select(segment => segment.Prize));

    public int GetSegmentIndexByProbability() => SegmentAt(Dice.NextDouble());

    /// <summary>Grants the prize and counts the spin. Whether the player may spin is checked before the wheel turns.</summary>
    public void HandleDrawResult(int segmentIndex)
    {
        Game.Inventory.AddItemAndDisplayReward(Segments[segmentIndex].Prize.Create());
        Game.ReportDeed(QuestConditionType.GainTurntable, AchievementConditionType.GainTurntable);
        // Tested before either counter moves, so the second spin still counts as free and the
        // third is the first to count as an ad spin.
        if (IsFreeDrawsExhausted())
        {
            TodayAdDrawCount++;
        }
        else
        {
            TodayFreeDrawCount++;
            LastFreeDrawTime = Now;
        }
    }

    public void TryResetDailyDrawCount()
    {
        if (!TryBeginPeriod(LastResetDailyDrawCountTimeKey))
            return;
        TodayFreeDrawCount = 0;
        // Otherwise a free spin shortly before the reset would still delay the first one after it.
        LastFreeDrawTime = 0;
        TodayAdDrawCount = 0;
    }

    internal static int SegmentAt(double roll)
    {
        var total = Segments.Sum(segment => segment.Weight);
        var sum = 0f;
        for (var index = 0; index < Segments.Length; index++)
        {
            sum += Segments[index].Weight / total;
            // A roll of 0.4 passes the first sum, 0.325, and stops at the second, about 0.475:
            // index 1.
            if (sum >= roll)
                return index;
        }

        // Float rounding can leave the final sum just below a roll near 1; the first segment then
        // wins.
        return 0;
    }
}
