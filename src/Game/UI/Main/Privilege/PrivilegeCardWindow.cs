/*
 * Keeps two labels in step with the saved privilege card and trades a watched advertisement for
 * more hours. OnCreate starts a one-second loop that rewrites both labels. The button offers an
 * advertisement unless the card is at its limit, and AdPlayCompleted then adds the hours and
 * restarts the loop. RemainingTimeText is static so that MainRightSideWidget can show the same
 * clock.
 */
namespace GameLogic;

/// <summary>Shows how long the privilege card has run and has left, and extends it for an advertisement.</summary>
public sealed class PrivilegeCardWindow : UIMaskWindow
{
    /// <summary>
    /// The offer's text and the button's caption spell out +5 themselves, so they must change along
    /// with this number.
    /// </summary>
    private const int HoursPerAd = 5;

    private Text _tmpPrivilegeCardDurationTime = null!;
    private Text _tmpPrivilegeCardRemainingTime = null!;

    private static PrivilegeCardRep PrivilegeCardRep => GameSaveMgr.Instance.Data.PrivilegeCard;

    /// <summary>The time left as a clock, on which a full card reads 24 hours and not zero.</summary>
    public static string RemainingTimeText(PrivilegeCardRep card)
    {
        if (!card.IsPrivilegeActive())
            return "已过期";
        var left = card.GetRemainingDuration();
        // TotalHours counts whole days as hours, while left.Hours starts again at zero after each
        // day.
        return SmartFormatter.Format("{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnAddTime", OnClickAddTimeBtn);
        _tmpPrivilegeCardDurationTime = Bind<Text>("Panel/_tmpPrivilegeCardDurationTime");
        _tmpPrivilegeCardRemainingTime = Bind<Text>("Panel/_tmpPrivilegeCardRemainingTime");
    }

    protected override void OnCreate() => EverySecond(UpdatePrivilegeCardTime);

    private void UpdatePrivilegeCardTime()
    {
        var run = PrivilegeCardRep.GetDuration();
        _tmpPrivilegeCardDurationTime.Content = PrivilegeCardRep.IsPrivilegeActive()
            ? SmartFormatter.Format("已持续生效{0}天{1}小时{2}分{3}秒", run.Days, run.Hours, run.Minutes, run.Seconds)
            : "哎呀！大佬特权卡已过期！";
        _tmpPrivilegeCardRemainingTime.Content = "剩余时长: " + RemainingTimeText(PrivilegeCardRep);
    }

    private void OnClickAddTimeBtn()
    {
        if (PrivilegeCardRep.IsDurationLimitReached())
            FlashTextWindow.Show("大佬特权卡叠加时长已达上限！");
        else
            WatchAdWindow.Offer("给大佬特权卡续杯，一个条广告 <color=#46B94C>+5小时</color> 不亏！", AdPlayCompleted);
    }

    private void AdPlayCompleted()
    {
        FlashTextWindow.Show("大佬特权卡续杯成功！");
        PrivilegeCardRep.AddPrivilegeDuration(HoursPerAd);
        // The old loop is cancelled before the next one starts, so that two do not write the
        // labels side by side.
        CancelCancellationToken();
        EverySecond(UpdatePrivilegeCardTime);
        ReddotMgr.Instance.RefreshAllReddots();
        AudioUtility.PlayUISound_Success();
    }
}
