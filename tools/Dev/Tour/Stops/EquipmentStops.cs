/*
 * Lists the stops for the smithy, the bag and the windows about one piece of equipment. Most
 * smithy stops load the Showcase save, whose first hero wears pieces in three different states, so
 * choosing an equipment type also chooses the state shown. OpenSmithy and OpenBag show their
 * window and then tap controls in the order given, which lets a stop walk through a tab to
 * something inside it. Hero and Worn look up the first owned hero in the data the driver currently
 * holds.
 */
namespace Quorvane.Dev;

/// <summary>The smithy, the bag, and the windows about one item or piece.</summary>
public sealed class EquipmentStops : ITourArea
{
    private const string Smithy = nameof(EquipEnhanceWindow);
    private const int SetSword = 15130;
    private const int OtherSetSword = 15120;

    private static readonly PreparedSave Beginner = Saves.AtCampLevel(1);

    /// <summary>The first hero has a sword with everything on it, a Mythic shield and a Rare helmet.</summary>
    private static readonly PreparedSave Showcase = Saves.Late.With(game =>
    {
        // Must be the same hero that Hero returns, the first owned one, or the smithy stops would
        // open on someone without these pieces.
        var hero = game.Hero.GetOwnedHeroes()[0];
        var sword = ForgedSword(SetSword, level: 120);
        // The new sword goes into the inventory first and is then equipped from there.
        game.Inventory.AddItem(sword);
        game.Hero.HeroEquipEquipment(hero, sword);
        // Both slots must already be filled in the late save, since Demote writes straight to the
        // piece it is given.
        Demote(hero.EquipmentDatas[EquipmentType.Shield]!, Quality.Mythic, gems: 2);
        Demote(hero.EquipmentDatas[EquipmentType.Helmet]!, Quality.Rare, gems: 0);
    });

    public IEnumerable<TourStop> Stops =>
    [
        new("equip_upgrade", Showcase, game => OpenSmithy(game, EquipmentType.Sword)),
        new("equip_gems", Showcase, game => OpenSmithy(game, EquipmentType.Shield, "_btnGemTabItem")),
        new("equip_gems_none", Showcase, game => OpenSmithy(game, EquipmentType.Helmet, "_btnGemTabItem")),
        new("equip_forge_affix", Showcase, game => OpenSmithy(game, EquipmentType.Sword, "_btnForgeTabItem", "_btnAddLuckyClover")),
        new("equip_forge_mythic", Showcase, game => OpenSmithy(game, EquipmentType.Shield, "_btnForgeTabItem")),
        new("equip_forge_rules", Showcase, game => OpenSmithy(game, EquipmentType.Helmet, "_btnForgeTabItem", "_btnRule")),
        new("equip_forge_strike", Showcase, game => Forge(game, isSuccess: true)) { SettleSeconds = 0.93 },
        new("equip_forge_success", Showcase, game => Forge(game, isSuccess: true)) { SettleSeconds = 2.2 },
        new("equip_forge_fail", Showcase, game => Forge(game, isSuccess: false)) { SettleSeconds = 2.2 },
        new("equip_info_worn", Showcase, game => game.Show<EquipInfoWindow>(
            new EquipInfoParams { EquipmentData = Worn(game, EquipmentType.Sword), SourceType = ItemInfoSourceType.HeroHall })),
        new("equip_change", Showcase, OpenChange),
        new("equip_compare", Showcase, game => game.Show<EquipCompareWindow>(new EquipCompareParams
        {
            OldEquipmentData = Worn(game, EquipmentType.Sword),
            NewEquipmentData = ForgedSword(OtherSetSword, level: 80),
        })),
        TourStop.Of<BagWindow>("equip_bag"),
        new("equip_bag_pieces", Saves.Middle, game => OpenBag(game, "_btnEquipment")),
        new("equip_info_in_bag", Saves.Middle, game => OpenBag(game, "_btnEquipment", "_btnContent[0]")),
        new("equip_item_in_bag", Saves.Middle, game => OpenBag(game, "_btnContent[0]")),
        TourStop.Of<ItemInfoWindow>("equip_item_reward", _ => new ItemInfoParams
        {
            ItemData = new ItemAmount(ItemID.LuckyClover, 3).Create(),
            SourceType = ItemInfoSourceType.Rewards,
        }),
        new("equip_dismantle", Saves.Middle, game =>
        {
            // The equipment tab comes first and the dismantle button second; the quality is then
            // picked by its visible caption, so that text has to match what the window shows.
            OpenBag(game, "_btnEquipment", "_btnDismantle");
            game.TapCaption("优秀");
        }) { Spoils = true },
        new("equip_upgrade_early", Saves.Early, game => OpenSmithy(game, EquipmentType.Armor)),
        new("equip_bag_empty", Beginner, game => OpenBag(game, "_btnGlyph")),
        new("equip_change_empty", Beginner, OpenChange),
    ];

    private static HeroData Hero(Driver game) => game.Data.Hero.GetOwnedHeroes()[0];

    /// <summary>
    /// The "!" only quiets the compiler: an empty slot still gives null, so call this for types the
    /// save's first hero wears.
    /// </summary>
    private static EquipmentData Worn(Driver game, EquipmentType type) => Hero(game).EquipmentDatas[type]!;

    /// <summary>
    /// Makes a new piece on each call, with an affix from CreateRandomAffix, so its affix is not
    /// fixed here. The Select builds three separate gem objects, so changing one leaves the others
    /// alone.
    /// </summary>
    private static EquipmentData ForgedSword(int id, int level) => new(id)
    {
        ItemQuality = Quality.Hongmeng,
        Level = level,
        AffixData = AffixUtility.CreateRandomAffix(),
        GemDatas = [.. Enumerable.Range(0, 3).Select(_ => new GemData((int)ItemID.AttackGem) { Level = 12 })],
    };

    /// <summary>
    /// Changes the worn piece in place and clears its affix. Take keeps the first gems and accepts
    /// a shorter list: asking for 2 of 3 leaves two, asking for 0 leaves none.
    /// </summary>
    private static void Demote(EquipmentData piece, Quality quality, int gems)
    {
        piece.ItemQuality = quality;
        piece.AffixData = null;
        piece.GemDatas = [.. piece.GemDatas.Take(gems)];
    }

    /// <summary>
    /// With no taps the window stays on the view it opens with. A tab has to precede the buttons it
    /// reveals, as with the forge tab before its rules button.
    /// </summary>
    private static void OpenSmithy(Driver game, EquipmentType type, params string[] taps)
    {
        game.Show<EquipEnhanceWindow>(Hero(game).Id, type);
        foreach (var control in taps)
            game.Tap(Smithy, control);
    }

    /// <summary>
    /// Only plays the effect over the forge tab; nothing is forged, and isSuccess just picks the
    /// outcome shown. The strike and success stops run the same steps and differ only in how long
    /// they settle, 0.93 against 2.2 seconds.
    /// </summary>
    private static void Forge(Driver game, bool isSuccess)
    {
        OpenSmithy(game, EquipmentType.Shield, "_btnForgeTabItem");
        game.Show<EquipForgeEffectWindow>(new EquipForgeEffectParams { IsSuccess = isSuccess });
    }

    private static void OpenChange(Driver game) =>
        game.Show<EquipChangeWindow>(new EquipChangeParams { HeroId = Hero(game).Id, EquipmentType = EquipmentType.Gloves });

    private static void OpenBag(Driver game, params string[] taps)
    {
        game.Show<BagWindow>();
        foreach (var control in taps)
            game.Tap(nameof(BagWindow), control);
    }
}
