/*
 * Builds the node trees of the battle window and the buff tooltip. The windows and widgets find
 * these nodes by path, such as "Card/_imgQualityImage" in a hero card, so a renamed or moved node
 * must change in its binding too. Hero cards and buff icons are hidden templates that are cloned
 * at run time, and the speech bubble is one inside a hidden group. The card gap and margin come
 * from HeroBattleWindow, which computes the width of the strip from the same numbers.
 */
namespace GameLogic;

/// <summary>The looks of the battle display and the buff tooltip.</summary>
internal static class HeroBattleTemplates
{
    private const float StripHeight = 352;
    private const float CardHeight = 305;
    private const float CardBottom = 20;
    /// <summary>The square that a buff icon answers taps in; its plate is drawn <see cref="BuffInset"/> inside it.</summary>
    private const float BuffSize = Kit.MinTouch;

    private const float BuffInset = 6;
    private const float BuffGap = 4;
    private const float ButtonSize = 116;
    private const float ButtonBottom = 456;

    /// <summary>
    /// The top panels all start hidden, and HeroBattleWindow binds one by battle type. The hero row
    /// starts with width 0 because ArrangeCards sets it from the number of cards. The scroll area
    /// is 12 higher than the card, its bottom margin and one buff icon together; the icons stand 4
    /// above the card, which leaves 8 to spare.
    /// </summary>
    [Template(nameof(HeroBattleWindow))]
    private static Node Display() => Kit.Window(
        Kit.Group("_itemSpeechBubblePanelWidget", SpeechBubble().Hidden()),
        Kit.SafeArea(
            TopPanelTemplates.Common().Hidden(),
            TopPanelTemplates.DarkPortal().Hidden(),
            TopPanelTemplates.Boss().Hidden(),
            Kit.BottomBar(StripHeight).Add(EmptyPlaces()),
            Kit.ScrollSideways("_scrollViewHeroList",
                    Kit.Row("Content", HeroBattleWindow.CardGap, HeroCard().Hidden())
                        .Width(0).Pad(HeroBattleWindow.StripMargin, CardBottom).Align(Alignment.BottomLeft))
                .Height(CardBottom + CardHeight + BuffSize + 12).Bottom(),
            Kit.RoundButton("_btnIdleLock", "ui_battle_idle", "挂机", ButtonSize).BottomLeft(30, ButtonBottom),
            Kit.RoundButton("_btnBattleStatus", "ui_battle_pause", "暂停", ButtonSize).BottomRight(176, ButtonBottom),
            SpeedSwitch().BottomRight(30, ButtonBottom)),
        EliteBanner());

    /// <summary>
    /// The panel is untouchable so that a tap on it reaches the mask behind and closes the tooltip.
    /// Its width is fixed at 620, and BuffInfoWindow passes the panel's width on when it places the
    /// bubble and the arrow.
    /// </summary>
    [Template(nameof(BuffInfoWindow))]
    private static Node BuffInfo() => Kit.Window(
        Kit.Mask(),
        Kit.Stack("_rectPanel", gap: 4,
                Kit.Label("_tmpBuffName", "", TextStyle.Heading.Sized(36).Colored(Palette.Orange)).Align(Alignment.Left),
                Kit.Paragraph("_tmpBuffDescription", "", TextStyle.Body.Sized(30)),
                Kit.Image("_rectArrow", "ui_bubble_tail").Top(-28).Floating())
            .On(Surface.Bubble).Pad(34, 24).Width(620).Pivot(0.5f, 1).Untouchable());

    /// <summary>A buff bar that starts a new line after that many icons.</summary>
    internal static Node BuffBar(int columns) =>
        Kit.Grid("_itemHeroBattleBuffBarWidget", columns, BuffSize, BuffSize, gap: BuffGap, BuffIcon().Hidden()).Align(Alignment.TopLeft);

    private static Node BuffIcon()
    {
        // Made apart from the tree so that its image can be set to a radial fill;
        // HeroBattleBuffItemWidget only changes FillAmount, which then sweeps the ring round.
        var timer = Kit.Image("_imgBuffCover", "battle_buff_ring").Fill(BuffInset);
        timer.GetComponent<Image>()!.Fill = FillMethod.Radial;
        // The plate lies 6 inside the square and the icon 14 (6 + 8), so the area that takes taps
        // is larger than the picture.
        return Node.Rect("_itemHeroBattleBuffItemWidget").Size(BuffSize).Add(
            Node.Rect("_btnContent").Fill().Tappable().Add(
                Kit.Image("Plate", "battle_buff_plate").Fill(BuffInset),
                Kit.Image("_imgBuffIcon").Fill(BuffInset + 8),
                timer,
                Kit.Label("_tmpBuffStack", "", TextStyle.LightSmall.Sized(28)).BottomRight(BuffInset - 2, BuffInset - 6)));
    }

    // The first line of buffs stands above the card, where the tooltip below it still fits on the screen; two icons
    // fill a line across the card.
    private static Node HeroCard() => Node.Rect("_itemHeroBattleHeroItemWidget").Size(Kit.CardWidth, CardHeight).Greyable().Add(
        Kit.HeroCard("Card", withLevel: false).Top(),
        Kit.ProgressBar("_sliderHpBar").Size(Kit.CardWidth, 32).Bottom(24),
        Kit.ProgressBar("_sliderCdBar", BarColor.Gold).Size(Kit.CardWidth, 24).Bottom(),
        BuffBar(columns: 2).TopLeft(0, -BuffSize - BuffGap));

    /// <summary>
    /// Each well is 8 smaller than a card and the gap 8 wider, so the step from one to the next
    /// equals that of the cards. The extra 4 at the left and the bottom centres a well behind its
    /// card.
    /// </summary>
    private static Node EmptyPlaces() => Kit.Row("Places", HeroBattleWindow.CardGap + 8,
            Kit.Repeat(BaseBattleStrategy.TeamSize, number => Kit.Panel($"Place{number}", Surface.DarkWell,
                Kit.Icon("Mark", "ui_battle_ally", 90).Greyable(isOn: true).Fading(0.14f)).Size(Kit.CardWidth - 8, Kit.CardHeight - 8)))
        .BottomLeft(HeroBattleWindow.StripMargin + 4, CardBottom + CardHeight - Kit.CardHeight + 4);

    /// <summary>
    /// The looks stand in the order of the speed index that HeroBattleWindow passes to the
    /// switcher, so the two must agree. Numbers start at 1: Speed1 takes multiples[0], "x1", and
    /// the icon ui_battle_speed_1. The button lies over the looks and takes the tap whichever one
    /// is showing.
    /// </summary>
    private static Node SpeedSwitch()
    {
        string[] multiples = ["x1", "x1.5", "x2"];
        var looks = Kit.Repeat(multiples.Length, number => Kit.Group($"Speed{number}",
            Kit.Icon("Disc", "ui_button_round", ButtonSize),
            Kit.Icon("Icon", $"ui_battle_speed_{number}", ButtonSize * 0.68f).Y(3),
            Kit.Label("Text", multiples[number - 1], TextStyle.LightSmall).Bottom(-20)));
        return Kit.Switcher("_cnsBattleMultiple", looks).Size(ButtonSize).Add(Kit.Mask("_btnBattleMultiple"));
    }

    /// <summary>
    /// The root has no size, so the bubble and its tail are placed from a single point. The tail is
    /// the tooltip's arrow image turned upside down by the scale of -1.
    /// </summary>
    private static Node SpeechBubble() => Node.Rect("_itemSpeechBubbleWidget").Size(0).Add(
        Kit.Row("Bubble", gap: 0, Kit.Label("_tmpContent", "", TextStyle.Body.Sized(30)))
            .On(Surface.Bubble).Pad(26, 20).Bottom(40).Untouchable(),
        Kit.Image("Tail", "ui_bubble_tail").Scaled(1, -1).Y(32));

    /// <summary>
    /// Starts transparent instead of hidden, because HeroBattleWindow only animates its alpha and
    /// does not switch the node on.
    /// </summary>
    private static Node EliteBanner() => Kit.Image("_canvasGroupDangerWarning", "ui_battle_danger").Y(260).Fading(0).Add(
        Kit.Row("Line", gap: 24,
            Kit.Icon("Left", "ui_battle_enemy", 104),
            Kit.Label("_tmpDangerWarning", "", TextStyle.Gold.Sized(64)),
            Kit.Icon("Right", "ui_battle_enemy", 104)));
}
