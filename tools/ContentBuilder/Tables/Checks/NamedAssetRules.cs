/*
 * Tests that sprites and figures with fixed names can be loaded. Check joins each prefix in
 * Sprites to each of its endings and looks the result up as a sprite, then looks up the Figures by
 * their full names. Both loops use one Place, which records a missing asset and lets them go on.
 */
namespace Quorvane.ContentBuilder;

/// <summary>The art that the game's rules name by themselves, with no row in between.</summary>
internal static class NamedAssetRules
{
    /// <summary>
    /// Three prefixes share this list, so one more word here demands three more sprites.
    /// </summary>
    private const string AllQualities = "common uncommon rare epic legendary mythic hongmeng";
    private const string HeroQualities = "epic legendary mythic";

    private static readonly (string Prefix, string Endings)[] Sprites =
    [
        ("item_quality_slot_", AllQualities),
        ("equipment_quality_slot_", AllQualities),
        ("glyph_quality_slot_", AllQualities),
        ("treasure_quality_section_", HeroQualities),
        ("treasure_quality_slot_", HeroQualities),
        ("hero_quality_slot_", HeroQualities),
        ("heroTag_quality_slot_", HeroQualities),
        ("heroHall_icon_heroType_", "attack defense support"),
        ("heroHall_starPanel_star_", "0 1 2 3 4"),
        ("equipment_icon_slot_", "sword shield helmet armor gloves shoes"),
        ("HeroAttrAllocation_Attr_Icon_", "1 2 3 4 5 6 7 8 9 10 11"),
        ("HeroAttrAllocation_btn_", "add_normal add_disable sub_normal sub_disable"),
        ("quest_icon_score_", "1 2"),
        ("Adventure_Gameplay_", "RivalTower MysticRealm DarkPortal BossChallenge"),
        ("battle_bg_", "RivalTower MysticRealm DarkPortal Boss_Bear Boss_Dragon Boss_Satan"),
    ];

    private static readonly string[] Figures = ["buff_16", "buff_17", "buff_18", "Portal_MainLine", "Portal_DarkPortal"];

    public static void Check(Audit audit)
    {
        var at = new Place(audit, "art: named by the game's code");
        foreach (var (prefix, endings) in Sprites)
        {
            // The prefix item_quality_slot_ and the ending common give item_quality_slot_common.
            // Endings are parted by exactly one space; two in a row would yield an empty ending
            // and test the bare prefix.
            foreach (var ending in endings.Split(' '))
                at.Sprite(prefix + ending);
        }

        foreach (var location in Figures)
            at.Figure(location);
    }
}
