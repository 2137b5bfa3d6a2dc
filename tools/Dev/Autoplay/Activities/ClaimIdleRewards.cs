/*
 * Starts from the battle tab of the main window, where the buttons for the card, the idle income
 * and the mail are tapped. The card is handled in the morning only, the idle income on every
 * visit. Each window is closed before the next one is opened from the main window.
 */
namespace Quorvane.Dev;

/// <summary>Takes the idle income, the quick idles, the privilege card and the mail.</summary>
public sealed class ClaimIdleRewards : IActivity
{
    private const string Idle = nameof(IdleRewardWindow);
    private const string Card = nameof(PrivilegeCardWindow);

    public void Do(Player player)
    {
        var data = player.Data;
        player.OpenTab(MainTabBarItemType.Battle);
        if (player.IsMorning)
        {
            player.Tap(Player.Main, "_btnPrivilegeCard");
            player.Tap(Card, "_btnAddTime", "_btnClose");
        }

        player.Tap(Player.Main, "_btnClaimIdleReward");
        player.Tap(Idle, "_btnConfirm");
        player.TapWhile(Idle, "_btnQuickIdle", () => FeatureUtility.IsQuickIdleUnlock() && data.IdleTime.CanQuickIdle());
        player.Tap(Idle, "_btnClose");

        // Mail without unclaimed items is not worth opening, and a parcel whose button is not on
        // show waits for a later visit.
        var hasParcel = data.Mail.MailDatas.Exists(mail => mail.HasClaimableItems && !mail.IsClaimed);
        if (hasParcel && player.Game.IsShown(Player.Main, "_btnMail"))
        {
            player.Tap(Player.Main, "_btnMail");
            player.Tap(nameof(MailWindow), "_btnClaimAllRewards", "_btnClose");
        }
    }
}
