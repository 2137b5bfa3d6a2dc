/*
 * Creation reads the handle's two end positions, puts the game into its locked state and starts
 * the arrows, the periodic texts and the pointer listeners. From then on OnUpdate turns the ring,
 * and EverySecond refreshes the clock, battle and battery. Drag events move the handle, and
 * letting go either closes the window or sends the handle back. OnDestroy undoes the locked state,
 * so frame rate, sound and IsLocked depend on it being reached.
 */
namespace GameLogic;

/// <summary>A dark, silent screen at a low frame rate over the battles that go on; a slide to the right lifts it.</summary>
[Window(UILayer.IdleLock)]
public sealed class IdleLockWindow : UIWindow
{
    private const float RingDegreesPerSecond = 100;
    private const float LowBatteryLevel = 0.2f;
    private const float ArrowFadeSeconds = 0.75f;
    private const float SecondArrowStartAlpha = 0.125f;
    /// <summary>
    /// The share of the remaining way covered per drag event, not per second.
    /// </summary>
    private const float HandleFollowShare = 0.75f;
    private const float UnlockDistance = 10;
    private const float SlideBackSeconds = 0.3f;

    private static readonly Color LowBatteryColor = new(1, 0, 0);

    private Node _goStatusBattery = null!;
    private Slider _sliderBattery = null!;
    private Image _imgBatteryFill = null!;
    private Text _tmpBattery = null!;
    private Text _tmpClock = null!;
    private Text _tmpBattleInfo = null!;
    private Text _tmpBattleStatus = null!;
    private RectTransform _rectCircle = null!;
    private RectTransform _rectWakeUpHandle = null!;
    private RectTransform _rectWakeUpUnlockPos = null!;
    private Image _imgHandleArrow1 = null!;
    private Image _imgHandleArrow2 = null!;
    private Text _tmpPush = null!;
    private Tween? _arrowAnimationTween;
    /// <summary>
    /// Both ends are taken from the template in OnCreate; the drag, the release and the reset all
    /// rely on them.
    /// </summary>
    private Vector2 _handleOriginalPos;
    private Vector2 _handleTargetPos;

    protected override void ScriptGenerator()
    {
        _goStatusBattery = BindNode("SafeAreaPanel/_goStatusBattery");
        _sliderBattery = Bind<Slider>("SafeAreaPanel/_goStatusBattery/_sliderBattery");
        _imgBatteryFill = Bind<Image>("SafeAreaPanel/_goStatusBattery/_sliderBattery/Fill Area/_imgBatteryFill");
        _tmpBattery = Bind<Text>("SafeAreaPanel/_goStatusBattery/_tmpBattery");
        _tmpClock = Bind<Text>("SafeAreaPanel/_tmpClock");
        _tmpBattleInfo = Bind<Text>("SafeAreaPanel/_tmpBattleInfo");
        _rectCircle = BindRect("SafeAreaPanel/CircleImage1/_rectCircle");
        _tmpBattleStatus = Bind<Text>("SafeAreaPanel/CircleImage1/_tmpBattleStatus");
        _rectWakeUpHandle = BindRect("SafeAreaPanel/WakeUpPanel/_rectWakeUpHandle");
        _imgHandleArrow1 = Bind<Image>("SafeAreaPanel/WakeUpPanel/_rectWakeUpHandle/_imgHandleArrow1");
        _imgHandleArrow2 = Bind<Image>("SafeAreaPanel/WakeUpPanel/_rectWakeUpHandle/_imgHandleArrow2");
        _rectWakeUpUnlockPos = BindRect("SafeAreaPanel/WakeUpPanel/_rectWakeUpUnlockPos");
        _tmpPush = Bind<Text>("SafeAreaPanel/WakeUpPanel/_tmpPush");
    }

    protected override void OnCreate()
    {
        // Must come before ResetWakeUpBar, which writes this position back to the handle; unset,
        // it would be (0, 0) and put the handle in the middle of the track.
        _handleOriginalPos = _rectWakeUpHandle.AnchoredPosition;
        _handleTargetPos = _rectWakeUpUnlockPos.AnchoredPosition;
        SetPerformance(isLock: true);
        StartHandleArrowAnimation();
        ResetWakeUpBar();
        EverySecond(() =>
        {
            UpdateBattleInfo();
            UpdateBatteryInfo();
        });
        BindEvent();
    }

    /// <summary>
    /// At 100 degrees a second a turn takes 3.6 seconds. Unscaled time keeps the ring independent
    /// of the game's time scale, and the remainder keeps the angle from growing without end.
    /// </summary>
    protected override void OnUpdate() =>
        _rectCircle.LocalRotation = (_rectCircle.LocalRotation + RingDegreesPerSecond * Time.UnscaledDeltaTime) % 360;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SetPerformance(isLock: false);
        ResetWakeUpBar();
        StopHandleArrowAnimation();
    }

    /// <summary>
    /// Switches everything the lock touches in one place, both ways. IsLocked is set before the
    /// event is raised, so a listener that reads it finds the new state. Unlocking sets the volume
    /// to 1 and applies the preferred frame rate; no earlier values are remembered.
    /// </summary>
    private static void SetPerformance(bool isLock)
    {
        IdleLockMgr.Instance.IsLocked = isLock;
        if (isLock)
            GameModule.Base.FrameRate = FrameRates.IdleLock;
        else
            FrameRates.ApplyPreferred();
        GameModule.Audio.Volume = isLock ? 0 : 1;
        GameEvent.Get<ISettingsUIEvent>().OnIdleLockChanged();
    }

    /// <summary>
    /// Gives null for a battle type without a line of its own, on which UpdateBattleInfo leaves the
    /// last texts standing.
    /// </summary>
    private static (string Info, string Status)? DescribeBattle(GameSaveData save) => BattleMgr.Instance.BattleType switch
    {
        BattleType.Showcase => (save.MainLine.Title, "挂机中"),
        BattleType.MainLine => (save.MainLine.Title, "闯关中"),
        BattleType.RivalTower => (save.RivalTower.Title, "爬塔中"),
        BattleType.MysticRealm => (save.MysticRealm.Title, "战斗中"),
        BattleType.DarkPortal => (save.DarkPortal.Title, "战斗中"),
        BattleType.BossChallenge => (save.BossChallenge.GameplayName, "战斗中"),
        _ => null,
    };

    private void UpdateBattleInfo()
    {
        _tmpClock.Content = SmartFormatter.Format("{0:HH:mm}", DateTimeUtility.NowDateTime);
        if (DescribeBattle(GameSaveMgr.Instance.Data) is { } lines)
            (_tmpBattleInfo.Content, _tmpBattleStatus.Content) = lines;
    }

    /// <summary>
    /// Hides the whole gauge when the level is negative or the status unknown, and then leaves its
    /// contents untouched. A low level outranks charging: 0.15 on the charger still reads as low,
    /// in red. The limit itself counts as low, so 0.2 is red, while 0.56 off the charger shows
    /// "56%".
    /// </summary>
    private void UpdateBatteryInfo()
    {
        var (status, level) = Application.Battery;
        var isKnown = level >= 0 && status != BatteryStatus.Unknown;
        _goStatusBattery.SetActive(isKnown);
        if (!isKnown)
            return;

        var isLow = level <= LowBatteryLevel;
        _sliderBattery.Value = level;
        _tmpBattery.Content = isLow ? "电量低"
            : status == BatteryStatus.Charging ? "充电中"
            : SmartFormatter.Format("{0:F0}%", level * 100);
        _imgBatteryFill.Color = _tmpBattery.Color = isLow ? LowBatteryColor : Color.White;
    }

    /// <summary>
    /// Fades the arrows against each other in two steps of 0.75 seconds, so one loop lasts 1.5. The
    /// old tween is killed first, or two sequences would write the same alphas. The loop has no
    /// end, which is why OnDestroy has to stop it.
    /// </summary>
    private void StartHandleArrowAnimation()
    {
        StopHandleArrowAnimation();
        _imgHandleArrow1.Alpha = 1;
        _imgHandleArrow2.Alpha = SecondArrowStartAlpha;
        _arrowAnimationTween = new Sequence()
            .Append(_imgHandleArrow1.TweenAlpha(0, ArrowFadeSeconds)).Join(_imgHandleArrow2.TweenAlpha(1, ArrowFadeSeconds))
            .Append(_imgHandleArrow1.TweenAlpha(1, ArrowFadeSeconds)).Join(_imgHandleArrow2.TweenAlpha(0, ArrowFadeSeconds))
            .SetLoops(-1).SetUnscaled();
    }

    private void StopHandleArrowAnimation() => _arrowAnimationTween?.Kill();

    private void ResetWakeUpBar()
    {
        _rectWakeUpHandle.AnchoredPosition = _handleOriginalPos;
        _tmpPush.Node.SetActive(true);
    }

    private void BindEvent()
    {
        var trigger = _rectWakeUpHandle.Node.GetOrAddComponent<EventTrigger>();
        trigger.AddListener(PointerEventKind.Drag, OnWakeUpHandleDrag);
        trigger.AddListener(PointerEventKind.Up, OnWakeUpHandlePointerUp);
    }

    /// <summary>
    /// Moves the handle along X only, three quarters of the way to the pointer with each event.
    /// With the pointer held at 330, a handle at -330 goes to 165, then 288.75, then about 319.7.
    /// That is still 10.3 short of the mark, so a very quick swipe of three events does not unlock;
    /// a fourth brings it to about 327.4.
    /// </summary>
    private void OnWakeUpHandleDrag(PointerEvent pointer)
    {
        // The handle may be caught while it is still sliding back.
        _rectWakeUpHandle.KillTweens();
        _tmpPush.Node.SetActive(false);
        // If the conversion fails, the handle stays where it is with its hint hidden; the release
        // still slides it back or closes the window.
        if (!_rectWakeUpHandle.Node.Parent!.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var local))
            return;

        // Math.Clamp throws when its lower bound exceeds the upper, so the handle's start must not
        // lie to the right of the mark.
        var wanted = Math.Clamp(local.X, _handleOriginalPos.X, _handleTargetPos.X);
        var x = float.Lerp(_rectWakeUpHandle.AnchoredPosition.X, wanted, HandleFollowShare);
        _rectWakeUpHandle.AnchoredPosition = _handleOriginalPos with { X = x };
    }

    /// <summary>
    /// Unlocks on release only, and only when the handle is less than 10 from the mark: at X 321 it
    /// opens, at 320 it slides back. The hint returns when the slide is complete, through
    /// ResetWakeUpBar.
    /// </summary>
    private void OnWakeUpHandlePointerUp(PointerEvent pointer)
    {
        if (Vector2.Distance(_rectWakeUpHandle.AnchoredPosition, _handleTargetPos) < UnlockDistance)
            Close();
        else
            _rectWakeUpHandle.TweenAnchoredPosition(_handleOriginalPos, SlideBackSeconds).SetUnscaled().OnComplete(ResetWakeUpBar);
    }
}
