/*
 * Builds the trees for MailWindow, MailItemWidget and MailDetailWindow, whose bindings rely on the
 * names and nesting used here. State is left to those classes: a row holds the looks for read and
 * unread at once, and the detail window holds both the claim button and the claimed mark. Sizes
 * the detail window calculates with are taken from its constants, so that the two agree.
 */
namespace GameLogic;

/// <summary>The looks of the mailbox, its rows and an opened mail.</summary>
internal static class MailTemplates
{
    /// <summary>
    /// The envelope ends at 30 + 116 = 146, so the text starts 26 to the right of it.
    /// </summary>
    private const float RowTextLeft = 172;

    [Template(nameof(MailWindow))]
    private static Node Mailbox() => Kit.Popup("邮件", height: 1400,
        Kit.PopupBanner("ui_banner_mail", Kit.Icon("Postman", "ui_narrator", 200).At(-250, -6).Bobbing(5)),
        Kit.Panel("CornerImage", Surface.Well, Kit.LoopList("_loopListMail", gap: 12).Fill(14))
            .Fill(Kit.PopupMargin, top: Kit.BelowPopupBanner, bottom: Kit.PopupFooter),
        Kit.EmptyNote("_imgEmptyData", "暂时没有邮件").Y(-60),
        Kit.Row("Group", gap: 56,
            Kit.Button("_btnDeleteReadMails", "删除已读", Tone.Secondary),
            Kit.Button("_btnClaimAllRewards", "一键领取", Tone.Claim)).Bottom(Kit.PopupMargin));

    /// <summary>
    /// The two cards share one place, and the widget shows one of them at a time. The red dot hangs
    /// on the envelope, hence its path "Image/_goReddot". The mask "_btnCell" is the row's tap
    /// target.
    /// </summary>
    [Template(nameof(MailItemWidget))]
    private static Node Row() => Node.Rect(nameof(MailItemWidget)).Size(852, 170).Add(
        Kit.Panel("_imgUnread", Surface.GoldCard),
        Kit.Panel("_imgRead", Surface.Card),
        Kit.Icon("Image", "ui_letter_sealed", 116).Left(30).Y(2).Add(Kit.RedDot().TopRight(-10, 4)),
        Kit.Label("_tmpTitle", "", TextStyle.Heading).FillX(RowTextLeft, 100).Y(28).Align(Alignment.Left),
        Kit.Label("_tmpTime", "", TextStyle.Small.Sized(30)).FillX(RowTextLeft, 100).Y(-28).Align(Alignment.Left),
        Kit.Icon("Arrow", "ui_chevron", 52).Right(32).Y(2),
        Kit.Mask("_btnCell"));

    /// <summary>
    /// "_goItems" starts hidden and is shown only for a mail with goods. The lower edge of the
    /// letter's scroll area is provisional: the window sets it to 405 or 50, depending on those
    /// goods.
    /// </summary>
    [Template(nameof(MailDetailWindow))]
    private static Node Detail() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("", height: 1020).Add(
            Kit.Image("Paper", "ui_letter_paper").Fill(40, top: 84),
            Kit.Scroll("_scrollRectContent", Node.Rect("Content").Add(Letter())).Fill(84, top: Kit.PopupTop + 12)
                .Add(Kit.Image("Stamp", "ui_postage_stamp").BottomRight(0, 16)),
            Kit.Group("_goItems",
                Attachments().Bottom(214),
                Kit.Button("_btnClaim", "领取", Tone.Claim).Bottom(Kit.PopupMargin + 26),
                Kit.IconLabel("_goClaimed", "ui_tick", "Text", "已领取", TextStyle.Gain.Sized(44)).Bottom(106)).Hidden()));

    /// <summary>
    /// Starts 24 below the content's top; the window makes the content 50 taller than the text,
    /// which leaves 26 beneath it.
    /// </summary>
    private static Node Letter() => Kit.Paragraph("_tmpContent", "", TextStyle.Body.Sized(34)).FillX().Top(24);

    private static Node Attachments()
    {
        // The width is only a starting value, equal to the view's; the window widens the row once
        // it knows the number of items.
        var row = Kit.Row("Content", gap: MailDetailWindow.ItemPitch - MailDetailWindow.ItemSize).Width(MailDetailWindow.MinItemsWidth);
        return Kit.ScrollSideways("_scrollRectItems", row).On(Surface.Well).Size(MailDetailWindow.MinItemsWidth, 188);
    }
}
