/*
 * Builds the node trees of the dialogs, each registered under the name of its window class. The
 * windows find their texts and buttons by path, so names and nesting here must match their
 * bindings. Most wording is only a starting value, since the windows write titles and messages
 * from their parameters.
 */
namespace GameLogic;

/// <summary>The looks of the alert, the input and advertisement prompts, the rule popups and the story panel.</summary>
internal static class DialogTemplates
{
    /// <summary>
    /// Used by the rule popups alone; the other frames take the default width or set their own.
    /// </summary>
    private const float Width = 920;

    /// <summary>
    /// The message starts 280 from the left to clear the narrator, whose right edge is at 30 + 238
    /// = 268. The frame has no close button of its own, and AlertDialogWindow binds none.
    /// </summary>
    [Template(nameof(AlertDialogWindow))]
    private static Node Alert() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("温馨提醒", height: 660, closes: false).Add(
            Kit.Panel("Note", Surface.Card).Fill(Kit.PopupMargin, left: 230, top: Kit.PopupTop, bottom: Kit.PopupFooter + 12),
            Kit.Image("Narrator", "ui_narrator").Size(238, 272).BottomLeft(30, Kit.PopupFooter),
            Message("_tmpMessage", size: 38).Fill(76, left: 280, top: Kit.PopupTop + 16, bottom: Kit.PopupFooter + 32),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnCancel", "取消", Tone.Secondary),
                Kit.Button("_btnConfirm", "确认")).Bottom(58)));

    /// <summary>
    /// This frame keeps its default close button, which InputDialogWindow binds as Panel/_btnClose
    /// along with the mask.
    /// </summary>
    [Template(nameof(InputDialogWindow))]
    private static Node Input() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("请输入内容", height: 690).Add(
            Kit.PopupBanner("ui_banner_desk"),
            Kit.Input("_tinputContent", "请输入内容").FillX(Kit.PopupMargin).Top(Kit.BelowPopupBanner + 20),
            Kit.Button("_btnConfirm", "确认").Bottom(58)));

    /// <summary>
    /// The watch and skip buttons share one spot, and WatchAdWindow shows one of them by the number
    /// of advertisements left, so skip starts hidden. The sub-message has the stripe's height and
    /// offset so that it lies on the stripe.
    /// </summary>
    [Template(nameof(WatchAdWindow))]
    private static Node WatchAd() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("广告播放器？", height: 810).Add(
            Kit.PopupBanner("ui_banner_stage",
                Kit.Icon("Gift", "ui_gift", 110).At(-170, -50),
                Kit.Icon("Picture", "ui_ad", 180).Y(-12).Bobbing(5),
                Kit.Icon("Diamonds", "ui_diamonds_3", 130).At(176, -48),
                Kit.Sparkles("Sparkles", 480, 150)),
            Message("_tmpMainMessage", size: 38).FillX(56).Height(170).Top(Kit.BelowPopupBanner - 4),
            Kit.Panel("Stripe", Surface.Stripe).Size(880, 68).Bottom(210),
            Kit.Label("_tmpSubMessage", "", TextStyle.Body.Sized(32)).Size(840, 68).Bottom(210),
            Kit.Button("_btnConfirm", "观看广告").Width(400).WithAdMark().Bottom(58),
            Kit.Button("_btnJump", "跳过广告", Tone.Claim).Width(400).Bottom(58).Hidden()));

    /// <summary>
    /// Both rule looks come from Rules and differ only in surface and text style, so a change of
    /// layout there reaches both.
    /// </summary>
    [Template(nameof(RuleLightWindow))]
    private static Node LightRules() => Rules(Surface.Paper, TextStyle.Body.Sized(34));

    [Template(nameof(RuleDarkWindow))]
    private static Node DarkRules() => Rules(Surface.Night, TextStyle.Pale.Sized(34));

    // Taps on the panel fall through to the mask, which turns the page.
    [Template(nameof(StoryDialogWindow))]
    private static Node Story() => Kit.Window(
        Kit.Mask(),
        Kit.Image("Narrator", "ui_narrator").Size(385, 440).BottomLeft(50, 622),
        Kit.Frame(title: null, height: 400, width: 1020, closes: false).Bottom(280).Add(
            Kit.Ribbon("Ribbon", 440).TopRight(60, -70).Add(Kit.Label("Name", "营地向导", TextStyle.Button).Y(7)),
            Kit.Paragraph("_tmpStory", "", TextStyle.Body.Sized(42)).Fill(72, top: 76, bottom: 64),
            Kit.Image("_imgArrow", "ui_caret").BottomRight(76, 46)).Untouchable());

    /// <summary>
    /// Starts empty, because the window fills in the text when it opens.
    /// </summary>
    private static Node Message(string name, float size) => Kit.Paragraph(name, "", TextStyle.Body.Sized(size)).Align(Alignment.Center);

    /// <summary>
    /// The window sets the height of Content once the text is known, so none is given here. With no
    /// close button, the mask is the way out. The hint's offset of 610 lies 60 beyond half the
    /// panel's height of 1100.
    /// </summary>
    private static Node Rules(Surface surface, TextStyle style) => Kit.Window(
        Kit.Mask(),
        Kit.Frame("规则说明", height: 1100, Width, closes: false, surface: surface).Add(
            Kit.Scroll("_scrollRectContent", Node.Rect("Content").Add(Kit.Paragraph("_tmpContent", "", style).FillX().Top(10)))
                .Fill(70, top: Kit.PopupTop)),
        Kit.CloseHint().Y(-610));
}
