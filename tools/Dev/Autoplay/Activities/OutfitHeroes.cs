/*
 * Makes four passes through the hall, each naming the heroes to visit, the condition for a visit
 * and what to do there. Equipment comes first, then glyphs, then potions. The conditions are read
 * from the player's data, so a hero with nothing to change is passed over.
 */
namespace Quorvane.Dev;

/// <summary>Moves the best equipment to the team, and fills its glyph sockets and potion slots.</summary>
public sealed class OutfitHeroes : IActivity
{
    private const string Hall = Player.Hall;
    private const string Switch = "_btnSwitchEquip";
    private const string Potions = nameof(PotionSetWindow);

    public void Do(Player player)
    {
        var (heroes, team) = (player.Data.Hero, player.Team);
        // Heroes outside the team are stripped first, so that their pieces are free when the team
        // switches in the next pass.
        player.InHall(
            player.Roster.Except(team), hero => hero.WornEquipment.Any(),
            hero => player.TapWhile(Hall, Switch, hero.WornEquipment.Any));
        player.InHall(team, heroes.CanBetterEquipment, _ => player.Tap(Hall, Switch));
        player.InHall(team, hero => CanSocket(player, hero), hero => SocketGlyph(player, hero));
        player.InHall(
            team, hero => FeatureUtility.IsSetHeroPotionUnlock() && !player.Data.Potion.GetHeroAutoUse(hero.Id),
            _ => SetPotion(player));
    }

    /// <summary>
    /// An empty socket is not enough: the bag must also hold a glyph whose attribute the hero wears
    /// fewer times than the limit.
    /// </summary>
    private static bool CanSocket(Player player, HeroData hero) =>
        player.Data.Hero.CanEquipGlyph(hero) && player.Data.Inventory.Items.OfType<GlyphData>().Any(
            glyph => hero.SocketedGlyphs.Count(worn => worn.AttrType == glyph.AttrType) < HeroRep.MaxGlyphsPerAttribute);

    private static void SocketGlyph(Player player, HeroData hero)
    {
        // Slot keys start at 0 and widgets at 1. First throws if no slot is empty, so CanSocket
        // has to be asked beforehand.
        var socket = hero.GlyphDatas.First(slot => slot.Value == null).Key;
        player.Tap(Hall, "_btnHeroGlyphPanel", $"_itemGlyphSlotWidget{socket + 1}/_btnContent");
        player.Tap(nameof(SelectGlyphWindow), "GlyphItemWidget[0]/_btnConfirm");
    }

    private static void SetPotion(Player player)
    {
        player.Tap(Hall, "_itemPotionSlotWidget/_btnContent");
        player.Tap(Potions, "_itemPotionSetItemWidget1/_btnContent", "_toggleAutoUse", "_btnConfirm", "_btnClose");
    }
}
