/*
 * Sways a gift icon and shows either today's online time or that a reward is ready. UpdateUI reads
 * the save once a second and switches label and sparkle together. A click claims what is ready and
 * restarts that loop.
 */
namespace GameLogic;

/// <summary>The swaying gift that counts today's time in the game and hands out its rewards.</summary>
public sealed class MainOnlineTimeRewardWidget : UIWidget
{
    private const float SwayDegrees = 3;
    private const float SwaySeconds = 1;

    private RectTransform _rectRoot = null!;
    private Text _tmpOnlineTime = null!;
    private Node _psSparkle = null!;
    private Tween? _swayTween;

    private static OnlineTimeRep OnlineTime => GameSaveMgr.Instance.Data.OnlineTime;

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _rectRoot = BindRect("_btnContent/_rectRoot");
        _tmpOnlineTime = Bind<Text>("_btnContent/Time/_tmpOnlineTime");
        _psSparkle = BindNode("_btnContent/_psFx_Sparkle_LongStar01_ClearWhite");
    }

    protected override void OnCreate()
    {
        // Starting at -3 and turning to 3 swings the icon evenly about upright. The yoyo brings it
        // back, so a full sway takes two seconds.
        _rectRoot.LocalRotation = -SwayDegrees;
        _swayTween = _rectRoot.TweenRotate(SwayDegrees, SwaySeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, yoyo: true);
        EverySecond(UpdateUI);
    }

    /// <summary>
    /// The sway has no end of its own, so it is stopped along with the widget.
    /// </summary>
    protected override void OnDestroy() => _swayTween?.Kill();

    private void UpdateUI()
    {
        var canClaim = OnlineTime.CanClaimOnlineTimeReward();
        _tmpOnlineTime.Content = canClaim ? "可领取" : OnlineTime.GetTodayOnlineTimeText();
        _psSparkle.SetActive(canClaim);
    }

    private void OnClickContentBtn()
    {
        // Asked again on the click, because the label shows the state of the last tick.
        if (!OnlineTime.CanClaimOnlineTimeReward())
        {
            FlashTextWindow.Show("暂无可领取奖励");
            return;
        }

        OnlineTime.ClaimOnlineTimeRewards();
        CancelCancellationToken();
        EverySecond(UpdateUI);
    }
}
