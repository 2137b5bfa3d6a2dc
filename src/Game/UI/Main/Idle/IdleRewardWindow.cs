/*
 * Keeps the idle popup in step with the save and handles claiming, quick idling and the guide's
 * claim step. A loop redraws stages, rates, times and loot each second, and is restarted after a
 * claim or a quick idle. Opened with IdleRewardParams, the window can also run its guide list,
 * whose end arrives as an event and is treated as a tap on the claim button. The callback in the
 * parameters runs when the window is destroyed.
 */
namespace GameLogic;

/// <summary>Given by the beginner guide, which goes on when the window closes.</summary>
public sealed class IdleRewardParams
{
    /// <summary>
    /// Called from OnDestroy, which also happens when the program quits, so a handler that opens
    /// something must check for that first, as BeginnerGuide does.
    /// </summary>
    public Action? OnClosed { get; init; }
}

/// <summary>Shows and hands over what the heroes have brought home, and offers a quick idle for an advertisement.</summary>
public sealed class IdleRewardWindow : UIMaskWindow
{
    private const int LevelsPerStage = 10;
    /// <summary>
    /// A chapter holds ten stages of LevelsPerStage levels; StageTexts.Show relies on the one
    /// dividing the other.
    /// </summary>
    private const int LevelsPerChapter = 100;
    private const int SecondsPerHour = 3600;

    /// <summary>
    /// Null when the window was opened without the guide's parameters; then no guide is shown and
    /// nothing is called on closing.
    /// </summary>
    private IdleRewardParams? _params;
    private StageTexts _previousStage;
    private StageTexts _currentStage;
    private StageTexts _nextStage;
    private Text _tmpGoldSpeed = null!;
    private Text _tmpHeroExpSpeed = null!;
    private Text _tmpCampExpSpeed = null!;
    private Text _tmpIdleRewardBonus = null!;
    private Slider _sliderProgress = null!;
    private Text _tmpMaxAllowedIdleTimeDesc = null!;
    private Text _tmpAccumulatedIdleTimeDesc = null!;
    private Button _btnQuickIdle = null!;
    private Node _goQuickIdleEmpty = null!;
    private Node _goNoRewards = null!;
    private UILoopGridWidget<ItemSlotWidget, ItemSlotData> _loopGridItems = null!;
    private GuideDataList _guideDataListClaimIdleReward = null!;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    public static void ShowRule() => AlertDialogWindow.Show(new AlertDialogParams
    {
        Cancelable = false,
        Message = "挂机收益根据主线战斗进度和挂机时长计算，在线挂机和离线挂机收益一致。",
        ConfirmText = "我知道了",
    });

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnRule", ShowRule);
        BindButton("Panel/Group/_btnConfirm", OnClickConfirmBtn);
        _btnQuickIdle = BindButton("Panel/Group/_btnQuickIdle", OnClickQuickIdleBtn);
        _goQuickIdleEmpty = BindNode("Panel/Group/_goQuickIdleEmpty");
        _previousStage = BindStage("Previous");
        _currentStage = BindStage("Current");
        _nextStage = BindStage("Next");
        _tmpGoldSpeed = Bind<Text>("Panel/Rates/Gold/_tmpGoldSpeed");
        _tmpHeroExpSpeed = Bind<Text>("Panel/Rates/HeroExp/_tmpHeroExpSpeed");
        _tmpCampExpSpeed = Bind<Text>("Panel/Rates/CampExp/_tmpCampExpSpeed");
        _tmpIdleRewardBonus = Bind<Text>("Panel/Road/Bonus/_tmpIdleRewardBonus");
        _sliderProgress = Bind<Slider>("Panel/_sliderProgress");
        _tmpMaxAllowedIdleTimeDesc = Bind<Text>("Panel/_sliderProgress/_tmpMaxAllowedIdleTimeDesc");
        _tmpAccumulatedIdleTimeDesc = Bind<Text>("Panel/_tmpAccumulatedIdleTimeDesc");
        _goNoRewards = BindNode("Panel/Well/_goNoRewards");
        _loopGridItems = BindWidget<UILoopGridWidget<ItemSlotWidget, ItemSlotData>>("Panel/Well/_loopGridItems");
        _guideDataListClaimIdleReward = Bind<GuideDataList>("_guideDataListClaimIdleReward");
    }

    /// <summary>
    /// The guide's overlay takes the tap on its target, so the claim button's own handler does not
    /// run; this event stands in for it.
    /// </summary>
    protected override void RegisterEvent() => AddUIEvent(GuideMgr.Finished, OnGuideFinished);

    protected override void OnCreate()
    {
        _params = UserData as IdleRewardParams;
        RestartLoop();
        if (_params != null && Save.Guide.CanIsFirstClaimIdleRewardGuide())
            GuideMgr.Instance.Show(_guideDataListClaimIdleReward);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _params?.OnClosed?.Invoke();
    }

    private StageTexts BindStage(string name) =>
        new(Bind<Text>($"Panel/Road/{name}/_tmp{name}Chapter"), Bind<Text>($"Panel/Road/{name}/_tmp{name}ChapterLevel"));

    /// <summary>
    /// The running loop is cancelled first, so that repeated claims do not leave several loops
    /// redrawing the same controls.
    /// </summary>
    private void RestartLoop()
    {
        CancelCancellationToken();
        EverySecond(() =>
        {
            UpdateStages();
            UpdateRates();
            UpdateTimes();
            UpdateRewards();
        });
    }

    private void UpdateStages()
    {
        // Integer division finds the first level of the current stage: level 37 gives 36 / 10 * 10
        // + 1 = 31, with 21 before it and 41 after. In the first stage the previous one would be
        // negative, so it is held at 0, which Show treats as "no stage".
        var stage = (Save.MainLine.Level - 1) / LevelsPerStage * LevelsPerStage + 1;
        _previousStage.Show(Math.Max(stage - LevelsPerStage, 0));
        _currentStage.Show(stage);
        _nextStage.Show(stage + LevelsPerStage);
    }

    private void UpdateRates()
    {
        var bonus = Save.IdleTime.GetIdleRewardBonus();
        // The tuple has camp experience before hero experience, unlike the order of the cards on
        // screen.
        var (gold, campExp, heroExp, _) = ExpUtility.GetIdleRewardCountPerSeconds(Save.MainLine.Level);
        _tmpGoldSpeed.Content = Hourly(gold);
        _tmpHeroExpSpeed.Content = Hourly(heroExp);
        _tmpCampExpSpeed.Content = Hourly(campExp);
        // P2 multiplies by 100 itself, so the bonus is passed as a fraction.
        _tmpIdleRewardBonus.Content = SmartFormatter.Format("挂机收益<color=#7BF53F>+{0:P2}</color>", bonus);

        // Rates are per second and without the bonus: a rate of 0.5 with a bonus of 0.25 shows
        // 1.25 * 0.5 * 3600 = 2250 an hour. Fractions are dropped.
        string Hourly(float rate) => NumberFormatter.FormatBigNumber((long)MathF.Floor((1 + bonus) * rate * SecondsPerHour)) + "/时";
    }

    private void UpdateTimes()
    {
        var idle = Save.IdleTime;
        _sliderProgress.Value = idle.GetIdleProgress();
        _tmpMaxAllowedIdleTimeDesc.Content = idle.GetMaxAllowedIdleTimeDesc();
        _tmpAccumulatedIdleTimeDesc.Content = idle.FormatIdleTimeWithPrivilegedBreakdown();
        // While the feature is locked both nodes are hidden; once unlocked, exactly one shows,
        // depending on whether a quick idle is left.
        _btnQuickIdle.Node.SetActive(FeatureUtility.IsQuickIdleUnlock() && idle.CanQuickIdle());
        _goQuickIdleEmpty.SetActive(FeatureUtility.IsQuickIdleUnlock() && !idle.CanQuickIdle());
    }

    private void UpdateRewards()
    {
        var rewards = Save.IdleTime.GetNormalIdleRewards();
        // The list is set again every second, so the scroll position is kept; resetting it would
        // pull the player back to the top while scrolling.
        _loopGridItems.SetDatas(rewards.ConvertAll(ItemSlotData.Reward), resetPos: false);
        _goNoRewards.SetActive(rewards.Count == 0);
    }

    /// <summary>
    /// Runs for a tap and for the end of the guide. When nothing is claimed it leaves the loop
    /// alone; otherwise the redraw comes first and then the tavern story, if that is due.
    /// </summary>
    private void OnClickConfirmBtn()
    {
        if (!Save.IdleTime.ClaimIdleRewards())
            return;
        RestartLoop();
        BeginnerGuide.OfferRecruitStep();
    }

    private void OnClickQuickIdleBtn()
    {
        // The button reflects the last redraw, so the allowance is asked for again at the tap.
        if (!Save.IdleTime.CanQuickIdle())
            return;

        var message = SmartFormatter.Format(
            "立即获得 <color={0}>4小时</color> 挂机收益，今日剩余 <color={1}>{2}</color> 次",
            Constant.Color.GreenDeep, Constant.Color.GreenDeep, Save.IdleTime.GetRemainingQuickIdleCount());
        // Nothing is counted or paid out here; that is left to the callback.
        WatchAdWindow.Offer(message, GrantQuickIdle);
    }

    /// <summary>
    /// Uses up one of today's quick idles, adds the rewards, reports the deed to quests and
    /// achievements, and then restarts the loop so that the button and the times follow the new
    /// count.
    /// </summary>
    private void GrantQuickIdle()
    {
        Save.IdleTime.TodayQuickIdleCount++;
        Save.Inventory.AddItemsAndDisplayRewards(Save.IdleTime.CalculateQuickIdleRewards());
        Save.ReportDeed(QuestConditionType.ClaimQuickIdle, AchievementConditionType.ClaimQuickIdle);
        RestartLoop();
    }

    /// <summary>
    /// The event carries the name of any finished guide, so others are ignored. The claim is made
    /// here in place of the swallowed tap, and the step is then marked complete whether or not the
    /// claim yielded anything.
    /// </summary>
    private void OnGuideFinished(string guideName)
    {
        if (guideName != GuideName.ClaimIdleReward)
            return;
        OnClickConfirmBtn();
        if (Save.Guide.CanIsFirstClaimIdleRewardGuide())
            Save.Guide.SetGuideCompleted(GuideID.FirstClaimIdleReward);
    }

    /// <summary>One of the three milestones of the main line at which the rates rise.</summary>
    private readonly record struct StageTexts(Text Chapter, Text Level)
    {
        /// <summary>
        /// Expects 0 or the first level of a stage. Level 231 gives chapter 230 / 100 + 1 = 3 and
        /// stage 30 / 10 + 1 = 4, shown as "4-1"; level 101 starts chapter 2 at "1-1". Zero needs
        /// its own case, because -1 / 100 rounds to 0 and would otherwise show as chapter 1.
        /// </summary>
        public void Show(int level)
        {
            Chapter.Content = SmartFormatter.Format("第{0}章", level == 0 ? 0 : (level - 1) / LevelsPerChapter + 1);
            Level.Content = level == 0 ? "0-0" : SmartFormatter.Format("{0}-1", (level - 1) % LevelsPerChapter / LevelsPerStage + 1);
        }
    }
}
