/*
 * Builds the node trees for the quest window, its row and the achievement window. Methods marked
 * with Template are keyed by the name of the class whose look they supply, and the private helpers
 * only return pieces of those trees. Names such as _btnDaily or _loopListQuest are how code finds
 * a node, so renaming one here means changing the path that looks it up. Both kinds of row share
 * one width and the same text insets, and take their claim button and claimed mark from
 * TaskPieces.
 */
namespace GameLogic;

/// <summary>The quest and achievement windows and their rows.</summary>
internal static class TaskTemplates
{
    private const float Height = 1620;
    private const float ContentWidth = Kit.PopupWidth - 2 * Kit.PopupMargin;
    private const float RowWidth = 852;
    /// <summary>
    /// Insets from the two sides of a row. A row 852 wide leaves 852 - 166 - 256 = 430 for text and
    /// progress bar.
    /// </summary>
    private const float TextLeft = 166;
    private const float TextRight = 256;

    /// <summary>
    /// The lit plate _rectTabItemCover starts at the daily tab's offset and the score icon is the
    /// daily one, so the two have to agree on the tab shown first.
    /// </summary>
    [Template(nameof(QuestWindow))]
    private static Node Quests() => Kit.Popup("任务", Height,
        Kit.Group("TabBar",
            TabPlate("DailyPlate", "ui_pill_off").X(-QuestWindow.TabOffset),
            TabPlate("WeeklyPlate", "ui_pill_off").X(QuestWindow.TabOffset),
            TabPlate("_rectTabItemCover", "ui_pill_on").X(-QuestWindow.TabOffset),
            Tab("Daily", "每日任务").X(-QuestWindow.TabOffset),
            Tab("Weekly", "每周任务").X(QuestWindow.TabOffset)).Height(92).Top(Kit.PopupTop),
        TaskPieces.ActivityTrack<QuestActivityRewardWidget>(ContentWidth, QuestWindow.ScoreIconOf(QuestGroupType.Daily)).Top(206),
        Kit.Panel("Well", Surface.Well, Kit.LoopList("_loopListQuest", gap: 12).Fill(14))
            .Fill(Kit.PopupMargin, top: 420, bottom: 112),
        Kit.IconLabel("Reset", "ui_clock", "_tmpResetTime", "", TextStyle.Body.Sized(32)).Bottom(Kit.PopupMargin));

    private static Node TabPlate(string name, string sprite) => Kit.Image(name, sprite).Size(416, 92);

    private static Node Tab(string group, string caption) => Kit.Mask($"_btn{group}").Size(416, 92).Add(
        Kit.Label("Text", caption, TextStyle.Light.Sized(38)),
        Kit.RedDot($"_goReddot{group}"));

    /// <summary>
    /// The badge ends at 22 + 122 = 144, which leaves a gap of 22 before the text at TextLeft.
    /// </summary>
    [Template(nameof(QuestItemWidget))]
    private static Node QuestRow() => Kit.Panel("Row", Surface.Card,
        Kit.Panel("Badge", Surface.NightCard,
            Kit.Icon("_imgScoreIcon", null, 88).Y(8),
            Kit.SlotCount("_tmpActivityPoints"),
            Kit.RedDot()).Size(122).Left(22).Y(2),
        TaskPieces.Description(TextLeft, TextRight),
        TaskPieces.Progress(TextLeft, TextRight),
        TaskPieces.GoButton(),
        TaskPieces.ClaimButton(),
        TaskPieces.ClaimedMark()).Size(RowWidth, 178);

    /// <summary>
    /// Unlike the quest list, this list is handed its row directly, so AchievementRow needs no
    /// Template key of its own.
    /// </summary>
    [Template(nameof(AchievementWindow))]
    private static Node Achievements() => Kit.Popup("成就", Height,
        Kit.Image("Banner", "ui_achievement_banner").Top(Kit.PopupTop).Add(
            Kit.Sparkles("Sparkles", 340, 160).X(240),
            Kit.Headline("荣誉殿堂", "每一步冒险，都值得纪念").Left(36)),
        Kit.Panel("Well", Surface.Well, Kit.LoopList("_loopListQuest", gap: 12, row: AchievementRow()).Fill(14))
            .Fill(Kit.PopupMargin, top: 332, bottom: Kit.PopupFooter),
        Kit.Row("Footer", gap: 0, Kit.Button("_btnClaim", "一键领取").WithRedDot("MainWindow/Achievement/ClaimReward"))
            .Bottom(Kit.PopupMargin));

    /// <summary>
    /// TextRight keeps 256 free on the right for the box _goGo, which is 210 wide. The description
    /// may run 16 further than the name.
    /// </summary>
    private static Node AchievementRow() => Kit.Panel("_itemAchievementItemWidget", Surface.Card,
        Kit.Icon("Medal", "ui_achievement_medal", 128).Left(22).Greyable(),
        Kit.Label("_tmpAchievementName", "", TextStyle.Body).FillX(TextLeft, TextRight).Height(52).Top(16).Align(Alignment.Left),
        Kit.Label("_tmpAchievementDesc", "", TextStyle.Small).FillX(TextLeft, TextRight - 16)
            .Height(44).Top(68).Align(Alignment.Left),
        Kit.ProgressBar("_sliderAchievementProgress", BarColor.Gold).FillX(TextLeft, TextRight).Height(30).Bottom(30),
        Kit.Panel("_goGo", Surface.Stripe,
            Kit.Label("Caption", "进行中", TextStyle.Small).Y(22),
            Kit.Label("_tmpAchievementProgress", "", TextStyle.Body.Sized(32)).FillX(8).Y(-18))
            .Size(210, 100).Right(TaskPieces.RowMargin),
        TaskPieces.ClaimButton(),
        TaskPieces.ClaimedMark()).Size(RowWidth, 180);
}
