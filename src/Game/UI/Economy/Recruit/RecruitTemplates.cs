/*
 * Lays out the tavern, the exchange popup and the scroll shop. Each Template method builds one
 * window from the smaller helpers below it, and the windows later find their controls by the node
 * names set here. Names in the exchange popup are derived from ExchangeType, and prices come from
 * the constants that the purchase code charges, so that text and behaviour stay together. Labels
 * created with empty text are there for values that are known only at run time.
 */
using ExchangeType = GameLogic.RecruitExchangeRewardWindow.ExchangeType;

namespace GameLogic;

/// <summary>The looks of the tavern and its two popups.</summary>
internal static class RecruitTemplates
{
    private const float CardHeight = 400;
    /// <summary>
    /// Lifts the cards 84 above the bottom bar. The label of remaining recruits uses that strip,
    /// from 4 to 80 above the bar.
    /// </summary>
    private const float CardBottom = Kit.BottomBarHeight + 84;

    // The window fills in {0}, the points for a hero, and {1}, the points for an exchange.
    private const string Rules =
        "1. 每招募一次获得 <color=#A6F254>{0}</color> 点积分，每 <color=#A6F254>{1}</color> 点积分可自选兑换一份奖励。\n"
        + "2. 累计积分越多，招募到稀有勇者的概率越高，兑换的碎片也越稀有；兑换不会减少累计积分。\n"
        + "3. 普通招募的次数于每日 <color=#A6F254>05:00</color> 重置。";

    [Template(nameof(RecruitWindow))]
    private static Node Tavern()
    {
        // Common root of the tavern's red dots; the regular recruit button and the exchange strip
        // each add their own ending to it.
        var tavern = ReddotPaths.BuildingTablet(BuildingID.Tavern);
        var scroll = Kit.IconOf(ItemID.RecruitScroll);
        // The cards and their margins take 24 + 344 + 668 + 24 = 1060 across, so widening one
        // means narrowing the other. The premium costs are fixed texts, one scroll per hero, while
        // the regular button's cost label is named so that it can be written at run time.
        var window = Kit.FullScreen("酒馆", "scene_tavern",
            Kit.TitleRow("TitleRow", Kit.DiamondBar(), Kit.RecruitKeyBar(), Kit.HelpButton()),
            Offer("Regular", "普通招募", "ui_recruit_regular", Surface.Card, width: 344).Left(24).Add(
                Kit.Button("_btnRegular5Recruit", "招募5次", Tone.Secondary, label: "Caption")
                    .WithCost("ui_ad", "_tmpRegular5Recruit").Width(296).Bottom(24).WithRedDot(tavern + "/WatchAd")),
            Offer("Premium", "高级招募", "ui_recruit_premium", Surface.GoldCard, width: 668).Right(24).Add(
                Kit.Sparkles("Sparkles", 560, 150).Y(60),
                Kit.Button("_btnPremium10Recruit", "招募10次").WithCost(scroll, "Cost", "10").Width(300).BottomLeft(24, 24),
                Kit.Button("_btnPremium100Recruit", "招募100次").WithCost(scroll, "Cost", "100").Width(300).BottomRight(24, 24)),
            Kit.Label("_tmpRegularRemainingCount", "", TextStyle.Light.Sized(32))
                .Size(700, 76).BottomLeft(32, Kit.BottomBarHeight + 4).Align(Alignment.Left),
            Exchange(tavern + "/ClaimReward").BottomRight(28, 14),
            RulePanel().TopRight(28, Kit.TitleBarHeight - 10),
            Kit.TopMask());
        // The patrons hang under the backdrop and not the window, which keeps them part of the
        // scene, behind the cards and bars.
        window.Find("Backdrop")!.Add(Patrons());
        return window;
    }

    /// <summary>
    /// Built without a close button: the player leaves by the cancel button or the mask, and the
    /// window reports both to its caller. The three cards take 3 * 268 + 2 * 32 = 868 across. The
    /// price per lot in the heading is the constant that the exchange multiplies by.
    /// </summary>
    [Template(nameof(RecruitExchangeRewardWindow))]
    private static Node ExchangeReward() => Kit.Window(Kit.Mask(), Kit.Frame("积分兑换", height: 960, closes: false).Add(
        Kit.Row("Choices", gap: 32,
            Choice(ExchangeType.HeroShard, "勇者碎片"),
            Choice(ExchangeType.HeroExp, "勇者经验"),
            Choice(ExchangeType.HeroLimitBreak, "突破石")).Top(Kit.PopupTop + 10),
        Kit.Heading(SmartFormatter.Format("兑换份数（每份{0}积分）", RecruitRep.RecruitScorePerCount), TextStyle.Body).Top(486),
        CountPickerWidget.Build("CountPicker").Top(570),
        Kit.Row("Group", gap: 56, Kit.Button("_btnCancel", "取消", Tone.Secondary), Kit.Button("_btnConfirm", "兑换"))
            .Bottom(Kit.PopupMargin)));

    /// <summary>
    /// The cost label sits inside the confirm button, where the window writes cost and balance. The
    /// item panel carries the quality frame and the owned count as separate nodes, because the
    /// window fills each of them on opening.
    /// </summary>
    [Template(nameof(RecruitScrollBuyWindow))]
    private static Node BuyScrolls() => Kit.Popup("购买卷轴", height: 920,
        Kit.Panel("Item", Surface.DarkWell,
            Kit.ItemFrame("_imgItemQuality", 176, "_imgItemIcon").Left(22),
            Kit.Label("_tmpItemName", "", TextStyle.Button).TopLeft(226, 34),
            Kit.Label("_tmpItemQuality", "", TextStyle.Light).TopRight(32, 42),
            Kit.Row("Owned", gap: 12, Kit.Label("Caption", "拥有", TextStyle.Pale), Kit.Label("_tmpItemCount", "", TextStyle.Light))
                .BottomLeft(226, 38),
            Kit.Row("Price", gap: 10,
                Kit.Label("Caption", "单价", TextStyle.Pale),
                Kit.IconLabel("Amount", Kit.IconOf(ItemID.Diamond), "Text",
                    SmartFormatter.Format("{0}", RecruitScrollBuyWindow.ScrollPrice))).BottomRight(32, 36))
            .FillX(Kit.PopupMargin).Height(220).Top(Kit.PopupTop),
        Kit.Paragraph("_tmpItemDesc", "", TextStyle.Muted).Size(860, 110).Top(326).Align(Alignment.Center),
        Kit.Heading("购买数量", TextStyle.Body).Top(440),
        CountPickerWidget.Build("CountPicker").Top(520),
        Kit.Button("_btnConfirm", "购买").WithCost(Kit.IconOf(ItemID.Diamond), "_tmpCostCount").Width(480).Bottom(Kit.PopupMargin));

    /// <summary>
    /// Positions are measured from the top left of the backdrop, so they have to be revised if the
    /// scene picture changes. The barmaid is pushed 92 below the edge of a clipping group, which
    /// cuts her off there as if she stood behind the bar.
    /// </summary>
    private static Node[] Patrons() =>
    [
        Kit.Figure("Hearth", "prop_hearth_fire").TopLeft(160, 850),
        Kit.Group("Bar", Kit.Figure("Barmaid", "prop_barmaid").Scaled(1.75f).Bottom(-92))
            .Size(520, 420).TopLeft(400, 380).Clipping(),
        Kit.Figure("LeftLantern", "prop_lantern").TopLeft(360, 200),
        Kit.Figure("RightLantern", "prop_lantern").TopLeft(985, 200),
        Patron("hero_sharon", x: 190, y: 1190, facesLeft: false),
        Patron("hero_turner", x: 480, y: 1215, facesLeft: false),
        Patron("hero_elsha", x: 900, y: 1200, facesLeft: true),
    ];

    /// <summary>
    /// A negative horizontal scale mirrors the figure, so one sprite serves both directions: facing
    /// left gives -1.5 by 1.5. The group has no size, which makes x and y the point about which it
    /// is mirrored, and the shadow comes first so that it lies under the figure.
    /// </summary>
    private static Node Patron(string hero, float x, float y, bool facesLeft)
    {
        const float scale = 1.5f;
        return Kit.Group(hero, Kit.Image("Shadow", "unit_shadow"), Kit.Figure("Figure", hero))
            .Size(0).TopLeft(x, y).Scaled(facesLeft ? -scale : scale, scale);
    }

    /// <summary>
    /// The title is a sibling of the ribbon and not its child, because the ribbon is shrunk to 0.72
    /// (440 becomes about 317 wide) and would shrink the text with it. Ribbon and title have
    /// negative tops, so they stick out above the card.
    /// </summary>
    private static Node Offer(string name, string title, string picture, Surface surface, float width) => Kit.Panel(name, surface,
        Kit.Image("Picture", picture).Top(44),
        Kit.Ribbon("Ribbon", 440).Scaled(0.72f).Top(-34),
        Kit.Label("Title", title, TextStyle.Light.Sized(36)).Height(72).Top(-32)).Size(width, CardHeight).Bottom(CardBottom);

    /// <summary>
    /// The whole strip is one button, so a tap on the bar or the chest counts as well. The track
    /// ends at 8 + 664 = 672 and the chest, 140 wide at the right edge of 820, begins at 680, so
    /// they do not overlap.
    /// </summary>
    private static Node Exchange(string reddotPath) => Node.Rect("_btnClaim").Size(820, 140).Add(
        Kit.Label("Caption", "积分兑换", TextStyle.Light.Colored(Palette.Gold)).TopLeft(16, 16),
        Kit.Label("Hint", "招募积分攒满即可自选奖励", TextStyle.Pale.Sized(28)).TopRight(160, 22),
        Kit.BarTrack("Track").Size(664, 44).BottomLeft(8, 22).Add(Kit.BarFill("_imgProgressFill", BarColor.Gold)),
        Kit.Icon("Chest", "ui_recruit_chest", 140).Right().WithRedDot(reddotPath, inset: 2),
        Kit.Panel("Badge", Surface.NightBubble, Kit.Label("_tmpClaimCount", "", TextStyle.Gold.Sized(34)).Fill(4))
            .Size(76, 54).BottomRight(-14, -4)).Tappable();

    /// <summary>
    /// Puts the player's score above the rules in the same panel.
    /// </summary>
    private static Node RulePanel()
    {
        var rules = Kit.Rules(Rules, width: 820);
        var score = Kit.Group("Score",
            Kit.Label("Caption", "当前积分", TextStyle.Light).Left(),
            Kit.Label("_tmpProgress", "", TextStyle.Gold).Right()).Size(740, 64);
        // The rule text still holds the placeholders {0} and {1}; its own name lets the window
        // find it and write the finished text.
        rules.Find("Text")!.Named("_tmpRule");
        rules.Add(score);
        // Add puts the score last, after the text, so it is moved to the first place.
        score.SiblingIndex = 0;
        return rules;
    }

    /// <summary>
    /// The three names are built from the enum value, just as RecruitExchangeRewardWindow builds
    /// its binding paths, so the patterns must change together. The gold panel is the first child,
    /// so that when it is shown it lies behind caption, icon and count.
    /// </summary>
    private static Node Choice(ExchangeType type, string caption) => Kit.Panel($"_btn{type}", Surface.Card,
        Kit.Panel($"_img{type}Selected", Surface.GoldCard, Kit.Selection("Outline"), Kit.Tick("Tick").TopRight(-18, -22)),
        Kit.Label("Caption", caption).Top(20),
        Kit.ItemFrame("Frame", 170, "Icon").Top(82),
        Kit.Label($"_tmp{type}Count", "", TextStyle.Heading).Size(240, 60).Bottom(22)).Size(268, 344).Tappable();
}
