/*
 * Brings the worn pieces of the team up together, hero by hero, through the level, gem and forge
 * tabs of one window. Do fixes the target level and the gem limits from all pieces before anything
 * is spent. Its local functions decide what a piece still needs, and the same tests choose the
 * heroes, open the tabs and end the holds.
 */
namespace Quorvane.Dev;

/// <summary>Raises the equipment of the team evenly, and each morning sets its gems and forges its mythic pieces.</summary>
public sealed class WorkInSmithy : IActivity
{
    private const string Smithy = nameof(EquipEnhanceWindow);
    private const string Confirm = "_exBtnConfirm";
    private const int ForgeCost = 25;

    public void Do(Player player)
    {
        var pieces = player.Team.SelectMany(hero => hero.WornEquipment).ToList();
        if (pieces.Count == 0)
            return;

        var level = AffordableLevel(player, pieces);
        // For each gem id, one level above the lowest gem in any piece that takes it. The limits
        // stay fixed for the visit, which keeps one piece from taking all the gems.
        var gemLevels = pieces.Where(HasSockets).GroupBy(GemOf).ToDictionary(group => group.Key, group => group.Min(LowestGem) + 1);
        player.InHall(player.Team, hero => hero.WornEquipment.Any(NeedsWork), hero =>
        {
            // Any worn piece will do to reach the smithy, and First finds one because the hero
            // passed the Any test.
            player.Tap(Player.Hall, SlotOf(hero.WornEquipment.First()));
            player.Tap(nameof(EquipInfoWindow), "_btnEnhance");
            WorkOn(hero, "_btnEquipTabItem", NeedsLevel, piece => player.HoldWhile(Smithy, Confirm, () => NeedsLevel(piece)));
            WorkOn(hero, "_btnGemTabItem", NeedsGem, piece => player.HoldWhile(Smithy, Confirm, () => NeedsGem(piece)));
            WorkOn(hero, "_btnForgeTabItem", NeedsForge, _ => Forge(player));
            player.Tap(Smithy, "_btnBack");
            player.TapWhileShown(nameof(EquipInfoWindow), "_btnClose");
        });

        bool NeedsWork(EquipmentData piece) => NeedsLevel(piece) || NeedsGem(piece) || NeedsForge(piece);

        bool NeedsLevel(EquipmentData piece) => piece.Level < level;

        // A piece is worked on while its lowest gem is at or below the limit. With lowest gems of
        // 2 and 4 the limit is 3, so the first piece is raised to 4 and the second is left alone.
        // The socket test must precede the lookup, as gemLevels has keys only for pieces with
        // sockets.
        bool NeedsGem(EquipmentData piece) =>
            player.IsMorning && FeatureUtility.IsEquipGemUnlock() && HasSockets(piece) &&
            LowestGem(piece) <= gemLevels[GemOf(piece)] &&
            player.Data.Inventory.GetItemCount(GemOf(piece)) >= Math.Max(1, ExpUtility.CalculateGemLevelUpExp(LowestGem(piece)));

        bool NeedsForge(EquipmentData piece) =>
            player.IsMorning && FeatureUtility.IsEquipForgeUnlock() && piece.ItemQuality == Quality.Mythic &&
            player.Count(ItemID.EquipmentForgeMat) >= ForgeCost;

        void WorkOn(HeroData hero, string tab, Func<EquipmentData, bool> needsIt, Action<EquipmentData> work)
        {
            if (hero.WornEquipment.Any(needsIt))
                player.Tap(Smithy, tab);

            // Where runs lazily, so each piece is tested after the one before it has been paid
            // for.
            foreach (var piece in hero.WornEquipment.Where(needsIt))
            {
                player.Tap(Smithy, SlotOf(piece));
                work(piece);
            }
        }
    }

    /// <summary>The level to which the upgrade material would bring all the pieces.</summary>
    private static int AffordableLevel(Player player, List<EquipmentData> pieces)
    {
        var level = pieces.Min(piece => piece.Level);
        for (var left = player.Count(ItemID.EquipmentUpgradeMat); ; level++)
        {
            // With pieces at 1, 1 and 2, a cost of 10 a level and 45 material, level 1 leaves 25
            // and level 2 needs 30, so the result is 2.
            left -= pieces.Count(piece => piece.Level <= level) * ExpUtility.CalculateEquipmentLevelUpExp(level);
            if (left < 0)
                return level;
        }
    }

    private static void Forge(Player player)
    {
        player.Tap(Smithy, "_btnConfirm");
        // The next tap has to wait until the effect window is gone.
        player.Game.WaitUntil(() => !player.Game.IsShown(nameof(EquipForgeEffectWindow)));
    }

    /// <summary>
    /// Widgets are numbered from 1 in SlotOrder, and both the hall and the smithy use this
    /// numbering.
    /// </summary>
    private static string SlotOf(EquipmentData piece) =>
        $"_itemEquipmentSlotWidget{EquipSlotWidget.SlotOrder.ToList().IndexOf(piece.EquipmentType) + 1}/_btnContent";

    private static bool HasSockets(EquipmentData piece) => piece.GetMaxInlayGemCount() > 0;

    private static int GemOf(EquipmentData piece) => GemUtility.GetGemId(piece.EquipmentType);

    /// <summary>An empty socket counts as level 0.</summary>
    private static int LowestGem(EquipmentData piece) =>
        piece.GemDatas.Count < piece.GetMaxInlayGemCount() ? 0 : piece.GemDatas.Min(gem => gem.Level);
}
