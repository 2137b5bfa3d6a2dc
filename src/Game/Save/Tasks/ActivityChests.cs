/*
 * Defines the reward chests for three point tracks and the rules for claiming them. The shared
 * instances hold only the fixed chests; the caller passes in the player's points and the list of
 * claimed thresholds, and Claim appends to that list. Points are compared and never spent, so one
 * total can open several chests.
 */
using static GameLogic.ItemID;

namespace GameLogic;

/// <summary>The chests along one quest list's track of activity points.</summary>
internal sealed class ActivityChests(SortedList<int, ItemAmount[]> chests)
{
    public static readonly ActivityChests Daily = new(new()
    {
        [25] = [new(Voucher128), new(GoldPack2H)],
        [50] = [new(Voucher128), new(HeroExpPack2H)],
        [75] = [new(Voucher328), new(GoldPack6H)],
        [100] = [new(Voucher328), new(HeroExpPack6H)],
    });

    public static readonly ActivityChests Weekly = new(new()
    {
        [50] = [new(RecruitScroll, 50), new(Voucher328), new(GoldPack12H)],
        [100] = [new(EquipmentUpgradeMat, 5000), new(Voucher328), new(HeroExpPack12H)],
        [150] = [new(EquipmentForgeMat, 50), new(Voucher648), new(GoldPack24H)],
        [200] = [new(HeroLimitBreak, 500), new(Voucher648), new(HeroExpPack24H)],
    });

    public static readonly ActivityChests SevenDay = new(new()
    {
        [100] = [new(RecruitScroll, 100), new(Voucher648), new(GoldPack24H)],
        [200] = [new(EquipmentUpgradeMat, 10000), new(Voucher648), new(HeroExpPack24H)],
        [300] = [new(EquipmentForgeMat, 100), new(Voucher648, 2), new(GoldPack24H, 2)],
        [400] = [new(HeroLimitBreak, 1000), new(Voucher648, 2), new(HeroExpPack24H, 2)],
    });

    /// <summary>
    /// Copied once from a SortedList, so the thresholds run in ascending order however the table is
    /// written.
    /// </summary>
    public IReadOnlyList<int> Thresholds { get; } = [.. chests.Keys];

    /// <summary>
    /// Reaching the threshold exactly is enough.
    /// </summary>
    public static bool CanClaim(int threshold, int points, List<int> claimed) =>
        points >= threshold && !claimed.Contains(threshold);

    /// <summary>New items; null for a threshold that has no chest.</summary>
    public List<ItemData>? GetRewards(int threshold) =>
        chests.TryGetValue(threshold, out var chest) ? ItemAmount.CreateAll(chest) : null;

    /// <summary>
    /// On the daily track, 60 points with 25 claimed gives true because of the chest at 50; once 50
    /// is claimed too, the answer is false, since 75 is out of reach.
    /// </summary>
    public bool HasUnclaimed(int points, List<int> claimed)
    {
        for (var i = 0; i < Thresholds.Count; i++)
        {
            if (CanClaim(Thresholds[i], points, claimed))
                return true;
        }

        return false;
    }

    public bool Claim(int threshold, int points, List<int> claimed)
    {
        // A threshold without a chest gives null rewards and is refused before anything is
        // recorded.
        if (!CanClaim(threshold, points, claimed) || GetRewards(threshold) is not { } rewards)
            return false;
        // Recorded before the items are handed out and the event is raised, so a listener that
        // checks again finds this chest already claimed.
        claimed.Add(threshold);
        GameSaveMgr.Instance.Data.Inventory.AddItemsAndDisplayRewards(rewards);
        GameEvent.Get<ITaskLogicEvent>().OnActivityPointRewardClaimed();
        return true;
    }
}
