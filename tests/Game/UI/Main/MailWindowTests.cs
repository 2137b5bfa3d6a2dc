/*
 * Drives the mailbox through taps and checks both the mail data and what the windows show. The
 * first test takes one mail from unread to read, claimed and deleted, then claims the rest in
 * bulk; the second opens a hand-made mail to measure the scroll areas.
 */
namespace Quorvane.Tests;

/// <summary>The mailbox and an opened mail.</summary>
public sealed class MailWindowTests
{
    private const string Mailbox = nameof(MailWindow);
    private const string Detail = nameof(MailDetailWindow);

    [Fact]
    public void MailsAreReadClaimedOnceAndDeleted()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        var mails = game.Data.Mail.MailDatas;
        var (first, count) = (mails[0], mails.Count);
        game.Show<MailWindow>();
        // Finds the row by the mail's title; the later steps reuse this node.
        var row = Controls.ShownTexts(game.Find(Mailbox)).First(text => text.Content == first.Title).Node.Parent!;

        game.Tap(row.Find("_btnCell")!);
        game.Tap(Detail, "_btnClose");
        game.Tap(Mailbox, "_btnDeleteReadMails");
        // Reading is not enough for deletion: the mail's reward is unclaimed, so the mail stays
        // and keeps its red dot.
        Assert.Equal((true, count, true), (first.IsRead, mails.Count, row.Find("Image/_goReddot")!.ActiveSelf));

        game.Tap(row.Find("_btnCell")!);
        game.Tap(Detail, "_btnClaim");
        GameModule.UI.CloseUI<RewardWindow>();
        Assert.True(game.IsShown(Detail, "_goClaimed") && !game.IsShown(Detail, "_btnClaim"));
        game.Tap(Detail, "_btnClose");
        Assert.False(row.Find("Image/_goReddot")!.ActiveSelf);

        game.Tap(Mailbox, "_btnClaimAllRewards");
        GameModule.UI.CloseUI<RewardWindow>();
        // The total covers the single claim and the bulk claim together.
        Assert.Equal(1000, game.Data.Resource.Diamond);
        game.Tap(Mailbox, "_btnDeleteReadMails");
        // One mail survives the deletion, and it is still listed while the first is gone.
        Assert.Contains(Assert.Single(mails).Title, game.TextOf(Mailbox));
        Assert.DoesNotContain(first.Title, game.TextOf(Mailbox));
    }

    [Fact]
    public void ALongMailAndManyAttachmentsScroll()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        var mail = new MailData { Content = new string('长', 600) };
        // Six different item ids, 90000 to 90005, give six separate attachments.
        for (var i = 0; i < 6; i++)
            mail.ItemDatas.AddItem(90000 + i, 1);
        game.Show<MailDetailWindow>(new MailDetailParams { MailData = mail });

        Assert.Equal(976, game.Find(Detail, "_scrollRectItems/Viewport/Content").RectTransform.Size.X);
        // The scrolled area follows the text's height plus 50, so long text stays reachable to its
        // end.
        Assert.Equal(
            game.Find(Detail, "_tmpContent").RectTransform.Size.Y + 50,
            game.Find(Detail, "_scrollRectContent/Viewport/Content").RectTransform.Size.Y);
    }
}
