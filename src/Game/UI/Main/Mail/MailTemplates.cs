namespace GameLogic;

/// <summary>The looks of the mailbox, its rows and an opened mail.</summary>
internal static class MailTemplates
{
    private const float RowTextLeft = 172;

    [Template(nameof(MailWindow))]
    private static Node Mailbox() => Kit.Popup("邮件", height: 1240,
        Kit.Panel("CornerImage", Surface.Well, Kit.LoopList("_loopListMail", gap: 12).Fill(14))
            .Fill(Kit.PopupMargin, top: Kit.PopupTop, bottom: Kit.PopupFooter),
        Kit.EmptyNote("_imgEmptyData", "暂时没有邮件").Y(50),
        Kit.Row("Group", gap: 56,
            Kit.Button("_btnDeleteReadMails", "删除已读", Tone.Secondary),
            Kit.Button("_btnClaimAllRewards", "一键领取", Tone.Claim)).Bottom(Kit.PopupMargin));

    [Template(nameof(MailItemWidget))]
    private static Node Row() => Node.Rect(nameof(MailItemWidget)).Size(852, 170).Add(
        Kit.Panel("_imgUnread", Surface.GoldCard),
        Kit.Panel("_imgRead", Surface.Card),
        Kit.Icon("Image", "ui_letter_sealed", 116).Left(30).Y(2).Add(Kit.RedDot().TopRight(-10, 4)),
        Kit.Label("_tmpTitle", "", TextStyle.Heading).FillX(RowTextLeft, 100).Y(28).Align(Alignment.Left),
        Kit.Label("_tmpTime", "", TextStyle.Small.Sized(30)).FillX(RowTextLeft, 100).Y(-28).Align(Alignment.Left),
        Kit.Icon("Arrow", "ui_chevron", 52).Right(32).Y(2),
        Kit.Mask("_btnCell"));

    [Template(nameof(MailDetailWindow))]
    private static Node Detail() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("", height: 1020, width: 920).Add(
            Kit.Scroll("_scrollRectContent", Node.Rect("Content").Add(Letter())).Fill(62, top: Kit.PopupTop)
                .Add(Kit.Icon("Watermark", "ui_letter_open", 170).BottomRight(16, 16).Tinted(Color.White.WithAlpha(0.1f))),
            Kit.Group("_goItems",
                Attachments().Bottom(202),
                Kit.Button("_btnClaim", "领取", Tone.Claim).Bottom(Kit.PopupMargin + 4),
                Kit.IconLabel("_goClaimed", "ui_tick", "Text", "已领取", TextStyle.Gain.Sized(44)).Bottom(88)).Hidden()));

    private static Node Letter() => Kit.Paragraph("_tmpContent", "", TextStyle.Body.Sized(34)).FillX().Top(24);

    private static Node Attachments()
    {
        var row = Kit.Row("Content", gap: MailDetailWindow.ItemPitch - MailDetailWindow.ItemSize).Width(MailDetailWindow.MinItemsWidth);
        return Kit.ScrollSideways("_scrollRectItems", row).On(Surface.Well).Size(MailDetailWindow.MinItemsWidth, 188);
    }
}
