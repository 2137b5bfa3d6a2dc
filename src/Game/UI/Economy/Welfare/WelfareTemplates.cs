/*
 * Builds the node trees of the welfare window, its pages and some of their items. Each method
 * marked Template makes the tree for the type it names; the others are pieces used inside those
 * trees. The widgets find their nodes by path, such as Header/_tmpResetTime or Cell/_btnGo, so a
 * node renamed or moved here must be changed in its widget class too. Numbered nodes come from
 * Kit.Repeat, counted from 1.
 */
namespace GameLogic;

/// <summary>The welfare window and its six pages.</summary>
internal static class WelfareTemplates
{
    private const float TabWidth = 146;
    private const float TabRise = 34;
    private const float ContentWidth = Screen.Width - 2 * Kit.PageMargin;
    private const float DayWidth = 320;
    private const float DayHeight = 350;
    private const float DayGap = 24;
    private const int DaysInRow = 3;
    /// <summary>
    /// Each day takes its width plus a gap, and the gap after the last is taken off: 3 * (320 + 24)
    /// - 24 = 1008.
    /// </summary>
    private const float WeekWidth = DaysInRow * (DayWidth + DayGap) - DayGap;
    private const float PrizeRadius = 262;

    private static readonly ParticleSettings StarSpread = new()
    {
        Rate = 12,
        Lifetime = (0.9f, 1.5f),
        Size = (30, 62),
        Speed = (120, 260),
        Drag = 1,
        GrowIn = 0.3f,
    };

    /// <summary>
    /// Six tabs of 146 without gaps make a row 876 wide, which can scroll sideways. The bar is 34
    /// higher than Kit.BottomBarHeight, and the tabs are aligned to its bottom.
    /// </summary>
    [Template(nameof(WelfareWindow))]
    private static Node Welfare() => TabbedFeatureWindow.Build("福利",
        Kit.ScrollSideways("_scrollRectTabBar", Kit.Row("Content", gap: 0,
            Tab("SignIn", "签到", "ui_tab_sign_in"),
            Tab("Turntable", "转盘", "ui_tab_wheel"),
            Tab("SevenDay", "七日", "ui_tab_seven_day"),
            Tab("Recruit", "招募", Kit.IconOf(ItemID.RecruitScroll)),
            Tab("LevelChallenge", "闯关", "ui_tab_challenge"),
            Tab("TapTap", "关注", "ui_tab_follow")).Align(Alignment.Bottom))
            .FillX(192, 12).Height(Kit.BottomBarHeight + TabRise).Bottom());

    /// <summary>
    /// One key gives two names: SignIn makes the node TabSignIn and the red dot path
    /// MainWindow/Welfare/SignIn, so changing a key changes both.
    /// </summary>
    private static Node Tab(string page, string caption, string icon) =>
        Kit.Tab($"Tab{page}", caption, icon).Width(TabWidth).WithRedDot($"MainWindow/Welfare/{page}", inset: 4);

    [Template(nameof(SignInPageWidget))]
    private static Node SignIn() => Kit.Page("scene_welfare_sign_in",
        Actor("hero_floria", x: 690, y: 330, scale: 1.2f),
        Kit.Headline("每日签到", "天天来营地，好礼领不停").TopLeft(56, 104),
        Kit.TimeBand("Header", "_tmpResetTime").Top(Kit.BannerHeight),
        Kit.Group("Grid", Kit.Repeat(SignInRep.TotalDays, SignInDay)).Width(WeekWidth).FillY(450, 0));

    // The last day has the third row to itself.
    private static Node SignInDay(int day)
    {
        // Days count from 1, so 1 is taken off before dividing: day 5 gives row 1 and column 1,
        // day 7 row 2 and column 0.
        var (row, column) = Math.DivRem(day - 1, DaysInRow);
        var isLast = day == SignInRep.TotalDays;
        var face = Kit.Group("_btnSignIn",
            Kit.Image("_imgNormal", isLast ? "ui_sign_in_grand" : "ui_sign_in_day").Fill(),
            Kit.Image("_imgHighlight", isLast ? "ui_sign_in_grand_lit" : "ui_sign_in_day_lit").Fill(),
            Kit.Label("_tmpDay", "", TextStyle.Light.Sized(38)).Top(22),
            Kit.Icon("_imgItem", null, isLast ? 184 : 164).Y(-6),
            Kit.Label("_tmpText", "", TextStyle.Body.Sized(34)).FillX(20).Bottom(26),
            Kit.LightCover("_imgShadow", Kit.Tick("Tick", 130).At(70, -34)).Fill(3, top: 12),
            Kit.Particles("_psFx_Spread_Star01", StarSpread).Hidden(),
            Kit.RedDot().Top(0)).Tappable();
        // Day 5 lies 344 from the left and 374 from the top; day 7, at 0 and 748, takes the full
        // width of 1008. SignInPageWidget binds the items by this numbered name.
        return Node.Rect($"_itemSignInItemWidget{day}").Size(isLast ? WeekWidth : DayWidth, DayHeight)
            .TopLeft(column * (DayWidth + DayGap), row * (DayHeight + DayGap)).Add(face);
    }

    /// <summary>
    /// _rectItems hangs inside _rectSpin so that the prizes turn with the wheel, while the rim,
    /// lights, pointer and hub beside it stay still. In _cnsBtns the free button must come before
    /// the ad button, as TurntablePageWidget selects them by position.
    /// </summary>
    [Template(nameof(TurntablePageWidget))]
    private static Node Turntable() => Kit.Page("scene_welfare_wheel",
        Kit.Headline("幸运转盘", "每天免费转2次，看广告再转2次").Align(Alignment.Center).Top(70),
        Kit.Group("Wheel",
            Kit.Image("_rectSpin", "ui_wheel")
                .Add(Kit.Group("_rectItems", Kit.Repeat(TurntablePageWidget.SegmentCount, WheelSegment))),
            Kit.Image("Rim", "ui_wheel_rim"),
            Kit.Figure("Lights", "ui_wheel_lights"),
            Kit.Image("Pointer", "ui_wheel_pointer").Y(428),
            Kit.Image("_btnSpin", "ui_wheel_hub").Tappable().Add(Kit.Label("Text", "开转", TextStyle.Title).Y(4)))
            .Size(920).Top(300),
        Actor("hero_dino", x: 150, y: 1470, scale: 1.15f),
        Actor("hero_sharon", x: 930, y: 1470, scale: 1.15f, facesLeft: true),
        Kit.Switcher("_cnsBtns",
            Kit.Button("_btnFreeDraw", "").Fill(),
            Kit.Button("_btnAdDraw", "", Tone.Secondary).Size(480, 136).WithAdMark()).Add(Kit.RedDot()).Size(480, 136).Bottom(74));

    // Clockwise from the top, so that turning the wheel counter-clockwise brings each under the pointer in order.
    private static Node WheelSegment(int number)
    {
        // Segment 3 lies at 2 * 45 = 90 degrees. Its index is 2, so Spin turns the wheel by the
        // same 90 beyond the full turns, which brings it to the pointer.
        var degrees = (number - 1) * TurntablePageWidget.SegmentDegrees;
        // The angle runs clockwise from the top, so the sine gives the sideways offset and the
        // cosine the upward one: 90 degrees gives (262, 0). Rotating by the negative angle keeps
        // the top of each prize pointing outwards.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Node.Rect($"Segment{number}").At(PrizeRadius * sin, PrizeRadius * cos).Rotated(-degrees);
    }

    /// <summary>
    /// TurntablePageWidget creates one for each segment node, which already has its place and tilt,
    /// so only offsets within the segment are set here.
    /// </summary>
    [Template(nameof(TurntableItemWidget))]
    private static Node WheelPrize() => Node.Rect("Prize").Add(
        Kit.Icon("_imgItem", null, 124).Y(30),
        Kit.Label("_tmpCount", "", TextStyle.Light.Sized(38)).Y(-60));

    /// <summary>
    /// The day tabs and the quest well both start at 660 and end 40 above the bottom, so the two
    /// should be changed together.
    /// </summary>
    [Template(nameof(SevenDayPageWidget))]
    private static Node SevenDay() => Kit.Page("scene_welfare_seven_day",
        Actor("hero_elle", x: 760, y: 330, scale: 1.2f, facesLeft: true),
        Kit.Headline("七日奖励", "完成每日目标，开启活跃宝箱").TopLeft(56, 104),
        Kit.TimeBand("Image", "_tmpEndTime").Top(Kit.BannerHeight),
        TaskPieces.ActivityTrack<SevenDayActivityRewardWidget>(ContentWidth, QuestWindow.ScoreIconOf(QuestGroupType.SevenDay))
            .Top(446),
        Kit.Scroll("Days", Kit.Stack("Content", gap: 10, Kit.Repeat(QuestRep.SevenDayExpirationDays, DayTab)))
            .Width(180).Left(Kit.PageMargin).FillY(660, 40),
        Kit.PageWell(Kit.LoopList("_loopListQuest", gap: 12, row: SevenDayRow()).Fill(14))
            .Fill(left: 216, top: 660, right: Kit.PageMargin, bottom: 40));

    /// <summary>
    /// Holds the nodes for each state at once; SevenDayTabItemWidget switches them, and finds the
    /// tab by its numbered name.
    /// </summary>
    private static Node DayTab(int day) => Node.Rect($"_itemSevenDayTabItemWidget{day}").Height(119).Add(
        Kit.Group("_btnTabItem",
            Kit.Image("_imgNormal", "ui_pill_off").Fill(),
            Kit.Image("_imgSelected", "ui_pill_on").Fill(),
            Kit.Label("_tmpDay", "", TextStyle.Light),
            Kit.LightCover("_imgLock", Kit.Lock("Lock", 42).TopRight(2, 2)),
            Kit.RedDot().TopRight(2, 2)).Tappable());

    /// <summary>
    /// Built into the list instead of being a template of its own; SevenDayPageWidget binds it by
    /// this name as the list's row.
    /// </summary>
    private static Node SevenDayRow() => Kit.Panel("_itemSevenDayQuestItemWidget", Surface.Card,
        Kit.ItemSlot("_itemItemSlotWidget", 124).Left(20).Y(2),
        TaskPieces.Description(160, 222),
        Kit.IconLabel("Badge", QuestWindow.ScoreIconOf(QuestGroupType.SevenDay), "_tmpActivityPoints", "", TextStyle.Body.Sized(32))
            .Left(158).Y(-28),
        TaskPieces.Progress(264, 226),
        TaskPieces.GoButton().Width(180),
        TaskPieces.ClaimButton().Width(180),
        TaskPieces.ClaimedMark().Width(180)).Size(808, 178);

    [Template(nameof(RecruitPageWidget))]
    private static Node Recruit() => QuestEvent("scene_welfare_recruit", "勇者招募", "招募、升星攒积分，赢取好礼",
        Actor("hero_muel", x: 640, y: 318, scale: 0.95f),
        Actor("hero_aurora", x: 975, y: 318, scale: 0.95f, facesLeft: true),
        Actor("hero_irin", x: 805, y: 336, scale: 1.15f));

    [Template(nameof(LevelChallengePageWidget))]
    private static Node LevelChallenge() => QuestEvent("scene_welfare_challenge", "闯关挑战", "一路向前，关关都有奖励",
        Actor("boss_dragon", x: 890, y: 330, scale: 0.52f, facesLeft: true),
        Actor("hero_spartan", x: 630, y: 336, scale: 0.95f));

    /// <summary>
    /// Common layout of the recruiting and level-clearing pages. TimedEventPageWidget binds
    /// Image/_tmpEndTime and QuestEventPageWidget binds the list, so both pages depend on the names
    /// used here.
    /// </summary>
    private static Node QuestEvent(string scene, string title, string subtitle, params IEnumerable<Node> actors) => Kit.Page(scene,
    [
        .. actors,
        Kit.Headline(title, subtitle).TopLeft(56, 104),
        Kit.TimeBand("Image", "_tmpEndTime").Top(Kit.BannerHeight),
        Kit.PageWell(Kit.LoopList("_loopListQuest", gap: 12).Fill(14)),
    ]);

    /// <summary>
    /// Serves both quest events. The reward slots sit inside _goGo, which RecruitQuestItemWidget
    /// returns as its in-progress node, so they show and hide with it. SlotCount keeps the slots
    /// built here equal to those bound there.
    /// </summary>
    [Template(nameof(RecruitQuestItemWidget))]
    private static Node QuestEventRow() => Kit.Panel("Row", Surface.Card,
        Kit.Icon("Icon", "ui_event_goal", 104).Left(20).Y(2),
        TaskPieces.Description(140, 310),
        TaskPieces.Progress(140, 310),
        Kit.Row("_goGo", gap: 10,
                Kit.Repeat(RecruitQuestItemWidget.SlotCount, number => Kit.ItemSlot($"_itemItemSlotWidget{number}", 126)))
            .Right(22).Y(2),
        TaskPieces.ClaimButton().Width(250),
        TaskPieces.ClaimedMark().Width(250)).Size(1000, 184);

    /// <summary>
    /// Both buttons and the claimed mark share the point (170, -62), because TapTapPageWidget gives
    /// them to one TaskStatusView that goes by the quest's status. The claim button starts hidden,
    /// so it does not cover the other before then.
    /// </summary>
    [Template(nameof(TapTapPageWidget))]
    private static Node Follow() => Kit.Page("scene_welfare_follow",
        Kit.Headline("关注有礼", "前往TapTap关注我们，营地的新消息第一时间送达").Align(Alignment.Center).Top(70),
        Kit.Sparkles("Sparkles", 760, 480).Top(480),
        Actor("hero_gily", x: 200, y: 1000, scale: 1.4f),
        Actor("hero_basil", x: 880, y: 1000, scale: 1.4f, facesLeft: true),
        Kit.Frame(null, height: 440, closes: false, name: "Cell").Bottom(70).Add(
            Kit.Heading("关注奖励").Top(44),
            Kit.Rays("Rays", 320).At(-220, -30),
            Kit.ItemSlot("_itemItemSlotWidget", 200).At(-220, -30),
            Kit.Label("Hint", "每位冒险者限领一次", TextStyle.Muted).At(170, 56),
            Kit.Button("_btnGo", "前往关注").At(170, -62),
            Kit.Button("_btnClaim", "领取", Tone.Claim).At(170, -62).Hidden(),
            TaskPieces.ClaimedMark().At(170, -62)));

    /// <summary>A figure whose feet stand on a point of the page's scene, measured from its top left corner.</summary>
    private static Node Actor(string location, float x, float y, float scale, bool facesLeft = false) =>
        Kit.Figure(location, location).TopLeft(x, y).Scaled(facesLeft ? -scale : scale, scale);
}
