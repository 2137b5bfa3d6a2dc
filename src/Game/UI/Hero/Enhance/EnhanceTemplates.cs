/*
 * Builds the node trees for the smithy and for the forge effect. The smithy has six equipment
 * slots around an anvil, a strip of three tabs and one panel per tab. The panels come from the
 * shared Panel helper, which gives them the same size and place, so they are meant to be shown one
 * at a time. Node names are the contract with the widgets that bind them:
 * EquipEnhanceForgePanelWidget, for instance, looks up the paths that ForgePanel lays out.
 */
namespace GameLogic;

/// <summary>The smithy, its three panels and the forge effect.</summary>
internal static class EnhanceTemplates
{
    /// <summary>
    /// The smithy builds twice this many slots, and Slot uses the same number to split them into
    /// left and right.
    /// </summary>
    private const int SlotsPerSide = 3;
    private const float Margin = 54;
    private const float ButtonWidth = 440;

    /// <summary>
    /// The text is fixed and not derived from the forge's code, so a change to the rates or the
    /// accepted qualities has to be made here too. By the fourth rule three clovers give 25 + 10 +
    /// 5 + 2.5 = 42.5 percent, and no number of clovers reaches 45.
    /// </summary>
    private const string ForgeRules =
        "1. 只有神话和鸿蒙品质的装备可以锻造。\n" +
        "2. 神话装备锻造成功后升为鸿蒙品质。\n" +
        "3. 鸿蒙装备锻造成功后获得一个随机词条，原有的词条会被替换。\n" +
        "4. 基础成功率为25%。第一株幸运草提高10%，之后每株的效果减半。\n" +
        "5. 锻造失败不会损坏装备，但材料和幸运草不会返还。";

    /// <summary>
    /// The pairs are lower and upper bounds, so sparks vary in life, size, heading and speed. The
    /// heading spreads 15 to either side of 90.
    /// </summary>
    private static readonly ParticleSettings Embers = new()
    {
        Rate = 7,
        Area = new Vector2(380, 20),
        Lifetime = (1.2f, 2.4f),
        Size = (12, 28),
        Direction = (75, 105),
        Speed = (90, 190),
    };

    /// <summary>
    /// The locks on the gem and forge tabs start hidden. The upgrade tab has none.
    /// </summary>
    [Template(nameof(EquipEnhanceWindow))]
    private static Node Smithy() => Kit.FullScreen("装备强化", "scene_smithy",
        Kit.Group("CommonPanel",
            Kit.Figure("Fire", "scene_smithy_fire").Top(852),
            Kit.Particles("Embers", Embers).Size(0).Top(800),
            Kit.Image("Anvil", "ui_anvil").Top(780),
            Kit.Rays("Rays", 480).Top(350),
            Kit.Icon("_imgEquipment", null, 270).Top(455).Bobbing(10),
            HeroNameplateWidget.Build("Nameplate").Top(176)).Add(Kit.Repeat(2 * SlotsPerSide, Slot)),
        Kit.TabStrip("TabBar",
            Kit.Tab("_btnEquipTabItem", "升级", Kit.IconOf(ItemID.EquipmentUpgradeMat)).Switching(),
            Kit.Tab("_btnGemTabItem", "宝石", Kit.IconOf(ItemID.AttackGem)).Switching().Add(TabLock("_goGemLock")),
            Kit.Tab("_btnForgeTabItem", "锻造", Kit.IconOf(ItemID.EquipmentForgeMat)).Switching().Add(TabLock("_goForgeLock"))),
        UpgradePanel(),
        GemPanel(),
        ForgePanel());

    [Template(nameof(EquipForgeEffectWindow))]
    private static Node ForgeEffect() => Kit.Window(
        Kit.Group("Blocker").With<EmptyGraph>(),
        Kit.Wash("_canvasGroupMask", Color.Black.WithAlpha(0.88f)).Fading(0),
        Kit.Figure("Fx_Enchant", "Fx_Enchant", animation: null).Y(-40).Scaled(1.3f));

    /// <summary>
    /// Numbers start at 1. Slots 1 to 3 stand on the left at x -420 and 4 to 6 on the right at 420,
    /// with tops of 350, 554 and 758. Number 5 gives (5 - 1) % 3 = 1, so it stands in the second
    /// row, and its inwards value of -1 puts it on the right.
    /// </summary>
    private static Node Slot(int number)
    {
        var slot = EquipSlotWidget.Build($"_itemEquipmentSlotWidget{number}").Top(350 + (number - 1) % SlotsPerSide * 204);
        var inwards = number <= SlotsPerSide ? 1 : -1;
        // The pointer hangs under the slot's selection mark, so it is hidden along with it. The
        // sign turns it and moves it towards the middle: x 116 on the left side and -116 on the
        // right.
        slot.Find("_goSelected")!.Add(Kit.Icon("Pointer", "ui_caret", 64).X(116 * inwards).Rotated(-90 * inwards));
        return slot.X(-420 * inwards);
    }

    private static Node TabLock(string name) => Kit.Lock(name, 56).At(52, 40).Hidden();

    /// <summary>
    /// The panels share this frame, with a bottom edge 34 above the bottom bar. Changing a size
    /// here changes all three tabs.
    /// </summary>
    private static Node Panel(string name, string heading, params IEnumerable<Node> children) =>
        Kit.Panel(name, Surface.Night, Kit.Heading(heading, TextStyle.Gold.Sized(40)).Width(740).Top(44))
            .FillX(20).Height(660).Bottom(Kit.BottomBarHeight + 34).Add(children);

    /// <summary>
    /// Gives the three confirm buttons one width, one place and the same names for cost text and
    /// icon. The gem panel passes no icon, while the other two name a fixed material.
    /// </summary>
    private static Node Confirm(Node button, string? icon) =>
        button.Width(ButtonWidth).WithCost(icon, "_tmpCount", iconName: "_imgIcon").Bottom(46);

    /// <summary>
    /// Rows are named by number and their count comes from EquipAttributeRows, so the template
    /// grows with that constant.
    /// </summary>
    private static Node UpgradePanel() => Panel("_itemEquipEnhanceUpgradePanelWidget", "装备升级",
        Kit.CardSection("AttrPanel", Kit.Repeat(EquipAttributeRows.Count,
                number => AttributeChangeRowWidget.Build($"_itemAttributeChangeRowWidget{number}", textSize: 46)))
            .Pad(60, 46).FillX(Margin).Top(128),
        Kit.Label("Note", "长按可连续升级，拆解时全额返还材料", TextStyle.Pale.Sized(30)).Bottom(206),
        Confirm(Kit.HoldButton("_exBtnConfirm", "升级"), Kit.IconOf(ItemID.EquipmentUpgradeMat)));

    /// <summary>
    /// The gem row and the note about missing sockets have the same top, so one is meant to stand
    /// in for the other.
    /// </summary>
    private static Node GemPanel() => Panel("_itemEquipEnhanceGemPanelWidget", "宝石镶嵌",
        GemSlotWidget.BuildRow(size: 160).Top(128),
        Note("_goNoSlots", "ui_gem_socket", "史诗及以上品质的装备才有宝石孔").Top(128),
        Kit.CardSection("AttrPanel", AttributeChangeRowWidget.Build("_itemAttributeChangeRowWidgetGem", textSize: 42))
            .Pad(60, 18).FillX(Margin).Top(346),
        Confirm(Kit.HoldButton("_exBtnConfirm", "镶嵌"), icon: null));

    /// <summary>
    /// The three wells lie on the same spot, and the widget's Redraw chooses between them by the
    /// piece's quality and whether it can be forged. They end at 128 + 208 = 336, which leaves 20
    /// above the clover row at 356.
    /// </summary>
    private static Node ForgePanel() => Panel("_itemEquipEnhanceForgePanelWidget", "装备锻造",
        ForgeWell("_goAffixPanel", Kit.Stack("Content", gap: 8,
            Kit.Label("_tmpAffixName", "", TextStyle.Pale.Sized(34)).Align(Alignment.Left),
            Kit.Paragraph("_tmpAffixDesc", "", TextStyle.Pale.Sized(34))).FillX(36)),
        ForgeWell("_goQualityPanel", Kit.Row("Content", gap: 36,
            QualityBadge(Quality.Mythic),
            Kit.Icon("Arrow", "ui_arrow_right", 56),
            QualityBadge(Quality.Hongmeng),
            Kit.Paragraph("Text", "锻造成功后品质提升\n属性更高，多一个宝石孔", TextStyle.Pale).Width(380))),
        ForgeWell("_goTipPanel", Note("Content", Kit.IconOf(ItemID.EquipmentForgeMat), "神话及以上品质的装备才能锻造")),
        Kit.Group("LuckyClover",
            Kit.Label("_tmpSuccessRate", "", TextStyle.Gold.Sized(38)).Left(12),
            Kit.MinusButton("_btnSubLuckyClover").Right(330),
            Kit.CurrencyBar("Count", Kit.IconOf(ItemID.LuckyClover), "_tmpLuckyClover").Width(196).Right(112),
            Kit.PlusButton("_btnAddLuckyClover").Right()).FillX(Margin).Height(92).Top(356),
        Confirm(Kit.Button("_btnConfirm", "锻造"), Kit.IconOf(ItemID.EquipmentForgeMat)),
        Kit.HelpButton().TopRight(48, 32),
        Kit.Rules(ForgeRules, width: 860).BottomRight(48, 640),
        Kit.TopMask().Bottom(-Screen.Height / 2));

    /// <summary>
    /// The content node has to be named "Content" where the widget binds texts inside it, as it
    /// does in the affix well.
    /// </summary>
    private static Node ForgeWell(string name, Node content) =>
        Kit.Panel(name, Surface.DarkWell, content).FillX(Margin).Height(208).Top(128);

    private static Node Note(string name, string icon, string text) =>
        Kit.Column(name, gap: 10, Kit.Icon("Icon", icon, 116).Greyable(isOn: true), Kit.Label("Text", text, TextStyle.Pale));

    /// <summary>
    /// Sprite and caption come from the same quality, so the badge cannot show a name that belongs
    /// to another one.
    /// </summary>
    private static Node QualityBadge(Quality quality) =>
        Kit.Icon(quality.ToString(), QualityUtility.GetEquipmentQualitySprite(quality), 140)
            .Add(Kit.Label("Name", QualityUtility.GetItemQualityName(quality), TextStyle.Light.Sized(40)));
}
