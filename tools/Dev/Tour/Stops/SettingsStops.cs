/*
 * Supplies tour stops that mostly open one window from Saves.Middle, and a few that work through a
 * longer flow by tapping. The cloud stops build on each other: Upload starts with
 * BindAndOpenCloud, and cloud_download starts with Upload. Single letters are made on the spot and
 * passed as window parameters, whereas the mailbox stops change the save's own mail and are
 * therefore marked Spoils.
 */
using Quorvane.Providers;

namespace Quorvane.Dev;

/// <summary>The settings and what they lead to, the mailbox, the idle lock and the placeholder ad.</summary>
public sealed class SettingsStops : ITourArea
{
    public IEnumerable<TourStop> Stops =>
    [
        TourStop.Of<SettingsWindow>("settings"),
        new("settings_early", Saves.Early, game => game.Show<SettingsWindow>()),
        new("cloud_empty", Saves.Early, BindAndOpenCloud) { Spoils = true, SettleSeconds = 2 },
        new("cloud_uploaded", Saves.Middle, Upload) { Spoils = true, SettleSeconds = 2 },
        new("cloud_download", Saves.Middle, game =>
        {
            Upload(game);
            // Closes the windows in the reverse of the order in which BindAndOpenCloud opened
            // them, so the sync window then opens over the main screen.
            game.Tap(nameof(CloudSyncWindow), "_btnClose");
            game.Tap(nameof(SettingsWindow), "_btnClose");
            game.Show<CloudSyncWindow>(new CloudSyncParams());
        }) { Spoils = true, SettleSeconds = 2 },
        TourStop.Of<MailDetailWindow>("mail_items", _ => Letter(10000)),
        TourStop.Of<MailDetailWindow>("mail_plain", _ => Letter(10002)),
        TourStop.Of<MailDetailWindow>("mail_claimed", _ => Letter(10003, isClaimed: true)),
        new("mail_full", Saves.Middle, game => OpenMailbox(game, mail => mail.IsRead = mail.IsClaimed = mail.Id < 10002))
            { Spoils = true },
        new("mail_empty", Saves.Middle, game =>
        {
            // Marks each mail read and claimed first, so that the delete button has the whole
            // mailbox to remove.
            OpenMailbox(game, mail => mail.IsRead = mail.IsClaimed = true);
            game.Tap(nameof(MailWindow), "_btnDeleteReadMails");
        }) { Spoils = true },
        TourStop.Of<IdleLockWindow>("lock"),
        TourStop.Of<PlaceholderAdWindow>("ad_playing") with { SettleSeconds = 1.2 },
        TourStop.Of<PlaceholderAdWindow>("ad_earned") with { SettleSeconds = PlaceholderAdWindow.Seconds + 0.5 },
    ];

    private static MailDetailParams Letter(int id, bool isClaimed = false) =>
        new() { MailData = new MailData(id) { IsClaimed = isClaimed } };

    private static void OpenMailbox(Driver game, Action<MailData> prepare)
    {
        // Runs before the window is shown, so it opens on the prepared mail. For mail_full the
        // chained assignment sets both flags: id 10001 becomes read and claimed, 10002 stays
        // unread and unclaimed.
        game.Data.Mail.MailDatas.ForEach(prepare);
        game.Show<MailWindow>();
    }

    private static void BindAndOpenCloud(Driver game)
    {
        game.Show<SettingsWindow>();
        game.Tap(nameof(SettingsWindow), "_btnCloudSync");
        // Finds the button by its visible caption, so a change to that text breaks the cloud
        // stops.
        game.TapCaption("绑定");
    }

    private static void Upload(Driver game)
    {
        BindAndOpenCloud(game);
        game.Tap(nameof(CloudSyncWindow), "_btnUpload");
        game.TapCaption("确认");
        // The upload is done only when this exact toast appears; going on sooner could picture or
        // close the window halfway.
        game.WaitUntil(() => game.LastToast == "存档上传成功");
    }
}
