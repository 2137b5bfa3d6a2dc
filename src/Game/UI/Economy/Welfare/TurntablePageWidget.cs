/*
 * Runs the wheel page, from the draws left to the paid prize. A tap goes to OnClickSpinBtn, which
 * offers an ad, shows a message or calls Spin; Spin picks a segment, turns the wheel to it and
 * ends in OnSpinCompleted, which hands the segment to TurntableRep. UpdateUI redraws the counts
 * and the countdown each second and after a spin. The wheel's angle, the order of the labels and
 * the prize list must all share one segment index.
 */
namespace GameLogic;

/// <summary>The lucky wheel. The prize is chosen before it turns, but granted and counted only when it has stopped.</summary>
public sealed class TurntablePageWidget : ChildPageBase
{
    public const int SegmentCount = 8;
    /// <summary>
    /// 360 / 8 gives 45 degrees. WelfareTemplates places the segments by the same value, so the
    /// picture and the stopping angle agree.
    /// </summary>
    public const float SegmentDegrees = FullTurn / SegmentCount;

    private const float FullTurn = 360;
    private const int LeastTurns = 2;
    private const int ExtraTurnChoices = 3;
    private const float SpinSeconds = 3;
    /// <summary>
    /// This and the next are child positions in _cnsBtns, so they must follow the order of the
    /// buttons in the template.
    /// </summary>
    private const int FreeDrawChild = 0;
    private const int AdDrawChild = 1;
    private const string DrawsLeftFormat = "转转（{0}/{1}）";

    private readonly List<TurntableItemWidget> _turntableItemWidgets = [];
    private RectTransform _rectSpin = null!;
    private Node _rectItems = null!;
    private ChildNodeSwitcher _cnsBtns = null!;
    private Text _tmpFreeDraw = null!;
    private Text _tmpAdDraw = null!;
    private Node _goReddot = null!;
    private bool _isSpinning;

    private static TurntableRep Turntable => GameSaveMgr.Instance.Data.Turntable;

    protected override void ScriptGenerator()
    {
        _rectSpin = BindRect("Wheel/_rectSpin");
        _rectItems = BindNode("Wheel/_rectSpin/_rectItems");
        _cnsBtns = Bind<ChildNodeSwitcher>("_cnsBtns");
        _tmpFreeDraw = Bind<Text>("_cnsBtns/_btnFreeDraw/_tmpFreeDraw");
        _tmpAdDraw = Bind<Text>("_cnsBtns/_btnAdDraw/_tmpAdDraw");
        _goReddot = BindNode("_cnsBtns/_goReddot");
        BindButton("Wheel/_btnSpin", OnClickSpinBtn);
        BindButton("_cnsBtns/_btnFreeDraw", OnClickSpinBtn);
        BindButton("_cnsBtns/_btnAdDraw", OnClickSpinBtn);
    }

    protected override void BindMemberProperty()
    {
        // Children are taken in order, so list index 0 is the segment at the top of the resting
        // wheel. Needs _rectItems from ScriptGenerator.
        foreach (var segment in _rectItems.Children)
            _turntableItemWidgets.Add(CreateWidgetByType<TurntableItemWidget>(segment));
    }

    protected override void OnCreate()
    {
        foreach (var (label, prize) in _turntableItemWidgets.Zip(Turntable.GetPrizeItems()))
            label.SetItemData(prize);
        EverySecond(UpdateUI);
    }

    // A spin that is cut short is neither paid nor counted, so the player may spin again.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _rectSpin.KillTweens();
        _rectSpin.LocalRotation = 0;
    }

    private void UpdateUI()
    {
        const int freeDraws = TurntableRep.MaxDailyFreeDrawCount;
        const int adDraws = TurntableRep.MaxDailyADDrawCount;
        _cnsBtns.SetActiveChild(Turntable.IsFreeDrawsExhausted() ? AdDrawChild : FreeDrawChild);
        _tmpAdDraw.Content = SmartFormatter.Format(DrawsLeftFormat, adDraws - Turntable.TodayAdDrawCount, adDraws);
        // The waiting time replaces the count while it is above zero. Otherwise, with a limit of 2
        // and one draw used, the label shows 1/2.
        _tmpFreeDraw.Content = Turntable.GetNextFreeDrawCountdown() is > 0 and var countdown
            ? "冷却 " + DateTimeUtility.FormatTimeCompact(countdown)
            : SmartFormatter.Format(DrawsLeftFormat, freeDraws - Turntable.TodayFreeDrawCount, freeDraws);
        _goReddot.SetActive(Turntable.CanDraw());
    }

    private void OnClickSpinBtn()
    {
        if (_isSpinning)
            return;
        // Checked before the cooldown, since the wait matters only while free draws are left. With
        // no wait either, the last branch spins at once.
        if (Turntable.IsFreeDrawsExhausted())
        {
            if (Turntable.IsAdDrawsExhausted())
                FlashTextWindow.Show("今日次数已用完，转不了了！");
            else
                WatchAdWindow.Offer("观看广告，可免费转转一次！是否观看？", Spin);
        }
        else if (Turntable.GetNextFreeDrawCountdown() is > 0 and var countdown)
        {
            FlashTextWindow.Show($"还剩{DateTimeUtility.FormatTimeCompact(countdown)}秒冷却");
        }
        else
        {
            Spin();
        }
    }

    private void Spin()
    {
        // Checked here as well because the ad offer holds Spin as a callback, which may come when
        // the page is gone or another spin is running.
        if (_isSpinning || IsDestroyed)
            return;
        _isSpinning = true;
        var segment = Turntable.GetSegmentIndexByProbability();
        var turns = LeastTurns + Randomness.Range(0, ExtraTurnChoices);
        // Drops the full turns of the last spin but keeps the visible angle: 2 turns to segment 3
        // end at 855, which becomes 135. The target below is counted from zero, so from 855 a new
        // target of 720 would lie behind the wheel.
        _rectSpin.LocalRotation %= FullTurn;
        _rectSpin.TweenRotate(turns * FullTurn + segment * SegmentDegrees, SpinSeconds, beyond360: true)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => OnSpinCompleted(segment));
    }

    private void OnSpinCompleted(int segment)
    {
        _isSpinning = false;
        // Comes before UpdateUI, which reads the draw counts that this result changes.
        Turntable.HandleDrawResult(segment);
        UpdateUI();
    }
}

/// <summary>The prize on one segment of the wheel.</summary>
public sealed class TurntableItemWidget : UIWidget
{
    private Image _imgItem = null!;
    private Text _tmpCount = null!;

    public void SetItemData(ItemData prize)
    {
        _imgItem.SetSprite(prize.SpriteLocation);
        _tmpCount.Content = NumberFormatter.FormatBigNumber(prize.Count);
    }

    protected override void ScriptGenerator()
    {
        _imgItem = Bind<Image>("_imgItem");
        _tmpCount = Bind<Text>("_tmpCount");
    }
}
