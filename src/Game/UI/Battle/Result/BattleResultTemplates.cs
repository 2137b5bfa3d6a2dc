/*
 * Builds the node trees of the result window and the pause window, whose classes bind the nodes by
 * path. The result tree holds a win panel and a lose panel together; HeroBattleResultWindow shows
 * one of them and fills in the description, rewards and countdown. The description and the buttons
 * stand outside both panels, because both outcomes use them.
 */
namespace GameLogic;

/// <summary>The looks of the result and pause windows.</summary>
internal static class BattleResultTemplates
{
    /// <summary>
    /// Shared by the dark well, the reward scroll on top of it and the cards of the lose panel. The
    /// grid's minimum height uses it too, so all of them have to change together.
    /// </summary>
    private const float RewardsHeight = 372;

    /// <summary>
    /// The lose panel and the countdown label start hidden, and UpdateUI turns them on when they
    /// are needed. The scroll has the same margins and height as the well and is added after it, so
    /// the rewards are drawn over the laurels.
    /// </summary>
    [Template(nameof(HeroBattleResultWindow))]
    private static Node Result() => Kit.Window(
        Kit.Mask(),
        Kit.Group("_goWinPanel",
            Kit.Rays("Rays", 1000).Tinted(Palette.Gold.WithAlpha(0.55f)).Y(400),
            Kit.Image("Emblem", "ui_battle_victory").Y(440).PoppingIn(),
            Kit.Sparkles("Sparkles", 900, 460).Y(470),
            Board("战斗胜利").Add(
                Kit.Panel("Well", Surface.DarkWell,
                        Kit.Image("Light", "ui_glow").Tinted(Palette.Gold.WithAlpha(0.45f)).Fill(),
                        Kit.Image("Laurels", "ui_battle_laurels"))
                    .FillX(Kit.PopupMargin).Height(RewardsHeight).Bottom(Kit.PopupMargin),
                Kit.Scroll("Rewards", Rewards()).FillX(Kit.PopupMargin).Height(RewardsHeight).Bottom(Kit.PopupMargin))),
        Kit.Group("_goLosePanel",
            Kit.Image("Emblem", "ui_battle_defeat").Y(440).PoppingIn(),
            Board("战斗失败", ribbonIsGrey: true).Add(
                Kit.Row("Ways", gap: 20,
                    Way("_btnRecruitHero", "招募勇者", Kit.IconOf(ItemID.RecruitScroll)),
                    Way("_btnUpgradeHero", "升级勇者", "ui_battle_upgrade"),
                    Way("_btnIdleReward", "挂机奖励", "ui_battle_chest")).Bottom(Kit.PopupMargin))).Hidden(),
        Kit.Label("_tmpDesc", "", TextStyle.Gold.Sized(42)).Size(860, 70).Y(96),
        Kit.Row("Buttons", gap: 50,
            Kit.Button("_btnExit", "返回", Tone.Secondary),
            Kit.Button("_btnRestart", "再次挑战"),
            Kit.Button("_btnContinue", "下一关")).Y(-512),
        Kit.Label("_tmpAutoNextLevel", "", TextStyle.Light.Colored(Palette.Lime)).Y(-412).Hidden());

    [Template(nameof(HeroBattlePauseWindow))]
    private static Node Pause() => Kit.Window(
        Kit.Frame("战斗暂停", height: 470, closes: false).Add(
            Kit.Row("Buttons", gap: 26,
                Choice("_btnExitBattle", "退出战斗", "ui_battle_exit", Tone.Danger),
                Choice("_btnRestartBattle", "重新开始", "ui_battle_restart", Tone.Secondary),
                Choice("_btnResumeBattle", "继续战斗", "ui_battle_resume", Tone.Primary)).Bottom(66)));

    /// <summary>
    /// Looks up the Ribbon node that Kit.Frame is expected to have made. The lookup has no
    /// fallback, so a frame without a node of that name fails here, while the window is being
    /// built.
    /// </summary>
    private static Node Board(string title, bool ribbonIsGrey = false)
    {
        var board = Kit.Frame(title, height: 600, closes: false, surface: Surface.Night).Y(-80);
        board.Find("Ribbon")!.Greyable(ribbonIsGrey);
        return board;
    }

    // One line of rewards stands in the middle of the well; more than two scroll.
    private static Node Rewards()
    {
        var grid = Kit.Grid("_rectContent", columns: 5, Kit.SlotSize, Kit.SlotSize, gap: 12).Align(Alignment.Center).Pad(0, 20);
        // Makes the content at least as tall as the view. A short list is thus centred with
        // nothing to scroll, and the content grows only when its rows, gaps and padding need more
        // than 372.
        grid.GetComponent<ContentFitter>()!.MinSize = new Vector2(0, RewardsHeight);
        return grid;
    }

    /// <summary>
    /// The whole card is the button: the name that gets bound and the tap both belong to the outer
    /// panel, and the "Go" row is only a picture. Three cards of 280 with gaps of 20 take 880
    /// across.
    /// </summary>
    private static Node Way(string name, string caption, string icon) => Kit.Panel(name, Surface.NightCard,
        Kit.Glow("Glow", 270).Y(56),
        Kit.Icon("Icon", icon, 170).Y(56),
        Kit.Label("Text", caption, TextStyle.Light.Sized(40)).Bottom(84),
        Kit.Row("Go", gap: 6, Kit.Label("Text", "前往", TextStyle.Light.Colored(Palette.Lime)), Kit.Icon("Arrow", "ui_arrow_right", 30))
            .Bottom(28)).Size(280, RewardsHeight).Tappable();

    /// <summary>
    /// Here too the outer node carries the bound name and takes the tap, so the icon reacts as well
    /// as the face below it. ButtonLook only lends the look of a button. Three choices with gaps of
    /// 26 take 862.
    /// </summary>
    private static Node Choice(string name, string caption, string icon, Tone tone) => Node.Rect(name).Size(270, 290).Tappable().Add(
        Kit.Panel("Well", Surface.Well).Fill(8, top: 0, bottom: 40),
        Kit.Icon("Icon", icon, 150).Top(22),
        Kit.ButtonLook("Face", caption, tone).Size(270, 108).Bottom());
}
