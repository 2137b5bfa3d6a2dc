namespace Quorvane.Dev;

/// <summary>The hero hall, where a hero is upgraded and a piece forged, and a part of its popups in each round.</summary>
internal static class HallRoute
{
    private const string Hall = nameof(HeroHallWindow);
    private const int EquipmentSlots = 6;

    public static void Visit(Rehearsal player, int round)
    {
        var part = round % PlayerRoute.Parts;
        player.Tap(nameof(MainWindow), "_itemMainTabBarItemWidget4/_btnContent");
        // The first hero stands at a level that needs more heroes to break through. The third is in sight without a scroll,
        // which the rehearsal would make by itself and the real window would not.
        player.Tap(Hall, "HeroListItemWidget[2]/_btnContent");

        // The button shows what the upgrade costs, out of what the player has, which the rewards before it made differ.
        player.Act("upgrade a hero", Hall, "_exBtnUpgradeHeroLevel", seenBy: "_btnHeroAttrPanel");
        player.See(Hall, "_itemHeroHallEquipPanelWidget/_tmpHeroLevel");
        if (part == 0)
            ChangeEquipment(player);
        else if (part == 1)
            Attributes(player);

        Forge(player, round);
        player.Tap(Hall, "_btnHeroAttr");
        player.Tap(nameof(HeroAttrWindow), "_btnClose");
        player.TapTab(Hall, "_btnHeroStarPanel");
        player.TapTab(Hall, "_btnHeroSkillPanel");
        if (part == 1)
        {
            player.Tap(Hall, "_itemSkillSlotWidget1/_btnSkillInfo");
            player.Tap(nameof(SkillInfoWindow), "_btnClose");
        }

        player.TapTab(Hall, "_btnHeroGlyphPanel");
        if (part == 2)
        {
            Glyphs(player);
            player.Tap(Hall, "_btnExpandHeroList");
            player.Tap(Hall, "_btnCollapseHeroList");
        }

        player.TapTab(Hall, "_btnHeroAttrPanel");
        player.Tap(Hall, "_btnBack");
    }

    /// <summary>
    /// The forge's outcome is left to chance, so only the smithy's own tabs are waited for after it, and the next round
    /// forges another piece: a piece with a new affix lays out its window otherwise.
    /// </summary>
    private static void Forge(Rehearsal player, int round)
    {
        const string smithy = nameof(EquipEnhanceWindow);
        player.Tap(Hall, $"_itemEquipmentSlotWidget{round % EquipmentSlots + 1}/_btnContent");
        player.Tap(nameof(EquipInfoWindow), "_btnEnhance");
        player.Act("upgrade a piece", smithy, "_exBtnConfirm", seenBy: "_btnForgeTabItem");
        player.See(smithy, "_tmpAttrValue1");
        player.TapTab(smithy, "_btnForgeTabItem");
        if (round % PlayerRoute.Parts == 2)
            PlayerRoute.ShowRules(player, smithy);
        player.Act("forge", smithy, "_btnConfirm", seenBy: "_btnEquipTabItem", settle: 4);
        player.TapTab(smithy, "_btnGemTabItem");
        player.TapTab(smithy, "_btnEquipTabItem");
        player.Tap(smithy, "_btnBack");
    }

    /// <summary>The bag's first piece of that kind set beside the worn one, and left in the bag.</summary>
    private static void ChangeEquipment(Rehearsal player)
    {
        const string change = nameof(EquipChangeWindow);
        player.Tap(Hall, "_itemEquipmentSlotWidget1/_btnContent");
        player.Tap(nameof(EquipInfoWindow), "_btnChange");
        if (player.Game.IsShown(change, "_loopGridEquipment/_btnContent[0]"))
        {
            player.Tap(change, "_loopGridEquipment/_btnContent[0]");
            player.Tap(nameof(EquipCompareWindow), "_btnCancel");
        }

        player.Tap(change, "_btnClose");
    }

    /// <summary>The points to share out, with their rule, and the potion the hero drinks.</summary>
    private static void Attributes(Rehearsal player)
    {
        const string points = nameof(HeroAttrAllocationWindow);
        player.Tap(Hall, "_btnHeroAddPoints");
        PlayerRoute.ShowRules(player, points);
        player.Tap(points, "_btnClose");

        // The potions left, counted on the button, fall with the battles that the hero drinks in, and the main line's go on
        // at their own pace in each game.
        player.Tap(Hall, "_itemPotionSlotWidget/_btnContent", seenBy: "_itemPotionSlotWidget/_btnContent/_tmpContent");
        player.Tap(nameof(PotionSetWindow), "_btnClose");
    }

    /// <summary>A socketed glyph, and those in the bag that could take its place.</summary>
    private static void Glyphs(Rehearsal player)
    {
        player.Tap(Hall, "_itemGlyphSlotWidget1/_btnContent");
        if (player.Game.IsShown(nameof(GlyphInfoWindow)))
            player.Tap(nameof(GlyphInfoWindow), "_btnChange");
        player.Tap(nameof(SelectGlyphWindow), "_btnClose");
    }
}
