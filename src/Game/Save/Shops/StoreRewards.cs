/*
 * Lists the contents of the VIP gift and the voucher chests for the level passed in; StoreRep
 * turns the amounts into items and decides when they may be claimed.
 */
using static GameLogic.ItemID;

namespace GameLogic;

/// <summary>What the store's daily gifts hold at a VIP level.</summary>
internal static class StoreRewards
{
    /// <summary>
    /// Amounts grow linearly with the level: level 3 gives 21,000 gold and 10,500 diamonds.
    /// </summary>
    public static ItemAmount[] VipDaily(int vip) =>
        [new(Gold, 7000 * vip), new(Diamond, 3500 * vip), new(EquipmentUpgradeMat, 5000 * vip), new(EquipmentForgeMat, 5 * vip)];

    /// <summary>
    /// The cases mirror StoreRep.DailyVoucherUsageThresholds. Any other threshold yields an empty
    /// chest, which StoreRep refuses to claim. HeroResetLevel is the one entry that does not scale
    /// with the level.
    /// </summary>
    public static ItemAmount[] VoucherUsageChest(int threshold, int vip) => threshold switch
    {
        128 => [new(Gold, 1000 * vip)],
        328 => [new(Diamond, 500 * vip)],
        648 => [new(Gold, 2000 * vip), new(Diamond, 1000 * vip)],
        998 => [new(Gold, 3000 * vip), new(Diamond, 1500 * vip)],
        1998 => [new(EquipmentUpgradeMat, 1000 * vip), new(Gold, 4000 * vip), new(Diamond, 2000 * vip)],
        3228 => [new(EpicRandomHeroShard, 2 * vip), new(Gold, 5000 * vip), new(Diamond, 2500 * vip)],
        6480 =>
        [
            new(LegendaryRandomHeroShard, 2 * vip), new(HeroLimitBreak, 100 * vip),
            new(Gold, 6000 * vip), new(Diamond, 3000 * vip),
        ],
        9980 => [new(MythicRandomHeroShard, 2 * vip), new(HeroResetLevel), new(Gold, 7000 * vip), new(Diamond, 3500 * vip)],
        _ => [],
    };
}
