/*
 * Builds the pavilion window, the items of its two lists and the popup for a single treasure. The
 * Template methods supply whole looks, and the private ones make pieces that are repeated or
 * shared. Numbered pieces put their number into the node name, which is how code tells them apart,
 * so the names and counts must stay in step with the widgets that bind them.
 */
namespace GameLogic;

/// <summary>The looks of the treasure pavilion, its two lists and a treasure's popup.</summary>
internal static class TreasurePavilionTemplates
{
    /// <summary>
    /// Four niches and three gaps of 28 need 4 * 220 + 3 * 28 = 964 in width. The picture in a
    /// resonance set uses the same size.
    /// </summary>
    private const float NicheWidth = 220;
    private const float NicheHeight = 280;

    /// <summary>
    /// Both lists fill the same area of ContentPanel, so only one should be visible at a time; the
    /// two tabs correspond to them.
    /// </summary>
    [Template(nameof(TreasurePavilionWindow))]
    private static Node Pavilion()
    {
        var window = Kit.FullScreen("珍宝阁", "scene_treasure_pavilion",
            Kit.Group("ContentPanel",
                Kit.LoopGrid("_loopGridActivation", columns: 4, NicheWidth, NicheHeight, gap: 28).Pad(0, 24),
                Kit.LoopList("_loopListResonance").Pad(0, 24)).Fill(50, top: 560, bottom: Kit.BottomBarHeight),
            Kit.TitleRow("TitleRow", Kit.Label("Hint", "激活宝藏，永久强化所有勇者", TextStyle.Pale)),
            Kit.TabStrip("Tabs",
                Kit.Tab("_btnTreasureActivation", "宝藏激活", "ui_pavilion_crown").Switching(),
                Kit.Tab("_btnTreasureResonance", "宝藏共鸣", "ui_pavilion_resonance").Switching()));
        window.Find("Backdrop")!.Add(
            Kit.Rays("Rays", 460).Top(90).Pivot(0.5f, 0.5f),
            Kit.Figure("Crown", "prop_crown").Top(330),
            Kit.Sparkles("Sparkles", 900, 260).Size(0).Top(380));
        return window;
    }

    /// <summary>
    /// The light is a group, so one switch covers the rays, the sparkles and the red dot. Greyable
    /// goes with the GreyFilter that the widget binds on _imgTreasure.
    /// </summary>
    [Template(nameof(TreasureActivationItemWidget))]
    private static Node Niche() => Node.Rect("Niche").Size(NicheWidth, NicheHeight).Add(Kit.Group("_btnContent",
        Kit.Image("_imgQualitySection").Fill(),
        Kit.Group("_goActivatableLight",
            Kit.Rays("Rays", 290).Tinted(Color.White).Y(20),
            Kit.Sparkles("Sparkles", 190, 190).Y(20),
            Kit.Icon("Dot", "ui_red_dot", 44).TopRight(16, 16)),
        Kit.Icon("_imgTreasure", null, 148).Y(16).Greyable(),
        NamePlate()).Tappable());

    /// <summary>
    /// The picture ends at 24 + 220 = 244, so slots and effects both start at 262. How many there
    /// are comes from constants of the widget.
    /// </summary>
    [Template(nameof(TreasureResonanceItemWidget))]
    private static Node Set() => Kit.Panel("Set", Surface.NightCard,
        Kit.Image("_imgQualitySection").Size(NicheWidth, NicheHeight).Left(24)
            .Add(Kit.Icon("Emblem", "ui_pavilion_resonance", 148).Y(16), NamePlate()),
        Kit.Row("Slots", gap: 8, Kit.Repeat(TreasureResonanceItemWidget.SlotCount, SetSlot)).TopLeft(262, 22),
        Kit.Column("Effects", gap: 2, Kit.Repeat(TreasureResonanceItemWidget.EffectCount, SetBonus))
            .On(Surface.DarkWell).Pad(16, 8).BottomLeft(262, 24)).Size(980, 356);

    /// <summary>
    /// The panel is untouchable, so a tap on the treasure or its frame reaches the mask behind,
    /// whose button closes the window.
    /// </summary>
    [Template(nameof(TreasureInfoWindow))]
    private static Node Info() => Kit.Window(Kit.Mask(), Kit.Group("Panel",
        Kit.Glow("Glow", 800).Y(300),
        Kit.Rays("Rays", 860).Y(300),
        Kit.Icon("_imgTreasure", null, 380).Y(300),
        Kit.Sparkles("Sparkles", 560, 460).Y(300),
        Kit.Panel("Frame", Surface.Night,
            Kit.Ribbon("Ribbon", 660).Top(-58),
            Kit.Label("_tmpName", "", TextStyle.Title).Size(460, 100).Top(-53),
            Kit.Column("Bonuses", gap: 14,
                InfoBonus(1, AttributeType.Attack), InfoBonus(2, AttributeType.Defense), InfoBonus(3, AttributeType.Health)).Bottom(52))
            .Size(780, 440).Y(-220),
        Kit.Panel("Hint", Surface.NightBubble, Kit.Label("Text", "点击任意处关闭", TextStyle.Pale)).Size(340, 72).Y(-510)).Untouchable());

    /// <summary>
    /// Shared by the niche and the resonance set. The node keeps the name _tmpName in both, and its
    /// parent makes the path differ.
    /// </summary>
    private static Node NamePlate() => Kit.Label("_tmpName", "", TextStyle.LightSmall.Sized(30)).Size(184, 56).Bottom(15);

    private static Node SetSlot(int number) => Node.Rect($"_itemTreasureResonanceItemSlotWidget{number}").Size(132).Add(
        Kit.Group("_btnContent",
            Kit.Image("_imgQualitySlot").Fill(),
            Kit.Icon("_imgTreasure", null, 90),
            Kit.Image("_goCover", "ui_pavilion_cover").Fill()).Tappable());

    /// <summary>
    /// Lock and open lock occupy the same 38 units on the left, as alternatives. The text begins at
    /// 52, clear of either.
    /// </summary>
    private static Node SetBonus(int number) => Node.Rect($"_itemTreasureResonanceEffectItemWidget{number}").Size(660, 48).Add(
        Kit.Lock("_goLock", 38).Left(),
        Kit.Icon("_goUnlock", "ui_unlock", 38).Left(),
        Kit.Label("_tmpEffect", "", TextStyle.Pale.Sized(30)).Fill(left: 52).Align(Alignment.Left));

    /// <summary>
    /// The number must match the attribute that TreasureInfoWindow writes to that row: 1 attack, 2
    /// defence, 3 health. Changing the order in one place alone would put an icon beside the wrong
    /// bonus.
    /// </summary>
    private static Node InfoBonus(int number, AttributeType attribute) => Kit.Panel($"Row{number}", Surface.DarkWell,
        Kit.Icon("Icon", AttributeUtility.AllocateAttrIcons[attribute], 64).Left(90),
        Kit.Label($"_tmpAttr{number}", "", TextStyle.Light.Sized(38).Colored(Palette.Lime)).Fill(left: 176, right: 20)
            .Align(Alignment.Left)).Size(660, 88);
}
