/*
 * Hosts the main screen's widgets and switches them by tab, by guide progress and by the player's
 * privilege. Two timers run here: OnCreate starts a check each second that keeps the
 * auto-next-level switch in step with the privilege card, and OnRefresh restarts a loop that
 * redraws the rest buff. Tab events choose between the battle panel and the camp buildings, while
 * pans on the gesture area go on to the main camera. ScriptGenerator must run before
 * RegisterEvent, which uses the guide and the pan recognizer bound there.
 */
namespace GameLogic;

/// <summary>The main screen, which lies over the camp and the showcase fight for the whole run.</summary>
[Window(fullScreen: true, hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class MainWindow : UIWindow
{
    private const string SafeArea = "SafeAreaPanel/";
    private const string BattleUI = SafeArea + "_goBattleItemUI/";

    /// <summary>
    /// Filled once in BindMemberProperty; OnRefresh then shows or hides the whole list together,
    /// depending on whether the first main-line battle's guide is completed.
    /// </summary>
    private readonly List<Node> _goHiddenListFirstMainLineBattle = [];
    private BuildingUIRootWidget _buildingUIRoot = null!;
    private Node _goBattleItemUI = null!;
    private ChildNodeSwitcher _cnsAutoNextLevel = null!;
    private Text _tmpBuffEffect = null!;
    private PanRecognizer _panRecognizer = null!;
    private BeginnerGuide _guide = null!;

    /// <summary>Ends the rest-buff loop alone; the privilege loop runs on the window's own token.</summary>
    private CancellationTokenSource? _uiLoop;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    /// <summary>
    /// Lives in the preferences rather than in a field, so a read gives the stored value; the
    /// setter saves at once, so a change does not wait for some later save.
    /// </summary>
    private static bool IsAutoNextLevel
    {
        get => Prefs.GetBool(Constant.Setting.IsAutoNextLevel);
        set
        {
            Prefs.SetBool(Constant.Setting.IsAutoNextLevel, value);
            Prefs.Save();
        }
    }

    protected override void ScriptGenerator()
    {
        _panRecognizer = Bind<PanRecognizer>("GestureArea");
        _goBattleItemUI = BindNode(SafeArea + "_goBattleItemUI");
        _tmpBuffEffect = Bind<Text>(BattleUI + "RestBuff/_tmpBuffEffect");
        BindButton(BattleUI + "_btnStartMainLineBattle", OnClickStartMainLineBattleBtn);
        BindButton(BattleUI + "_goAutoNextLevel/_btnAutoNextLevel", OnClickAutoNextLevelBtn);
        _cnsAutoNextLevel = Bind<ChildNodeSwitcher>(BattleUI + "_goAutoNextLevel/_btnAutoNextLevel");
        _guide = new BeginnerGuide(
            mainLineBattle: Bind<GuideDataList>("_guideDataListMainLineBattle"),
            setHeroFormation: Bind<GuideDataList>("_guideDataListSetHeroFormation"),
            claimIdleReward: Bind<GuideDataList>("_guideDataListClaimIdleReward"),
            firstUpgradeHero: Bind<GuideDataList>("_guideDataListFirstUpgradeHero"));
    }

    protected override void BindMemberProperty()
    {
        // Starts hidden and is shown by OnMainTabBarItemChanged once the camp tab is chosen.
        _buildingUIRoot = BindWidget<BuildingUIRootWidget>("_itemBuildingUIRootWidget", visible: false);
        BindWidget<MainTopBarWidget>(SafeArea + "_itemMainTopBarWidget");
        _goHiddenListFirstMainLineBattle.AddRange(
            BindNode("_goBottomShadow"),
            BindWidget<MainOnlineTimeRewardWidget>(SafeArea + "_itemMainOnlineTimeRewardWidget").Node,
            BindWidget<MainRightSideWidget>(SafeArea + "_itemMainRightSideWidget").Node,
            BindWidget<MainIdleRewardPreviewWidget>(BattleUI + "_itemMainIdleRewardPreviewWidget").Node,
            BindWidget<MainClaimIdleRewardWidget>(BattleUI + "_itemMainClaimIdleRewardWidget").Node,
            BindWidget<MainQuestWidget>(BattleUI + "_itemMainQuestWidget").Node,
            BindWidget<MainTabBarWidget>(SafeArea + "_itemMainTabBarWidget").Node,
            BindNode(BattleUI + "_goAutoNextLevel"));
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(IMainUIEvent_Event.OnMainTabBarItemChanged, OnMainTabBarItemChanged);
        AddUIEvent(GuideMgr.Finished, _guide.OnGuideFinished);
        _panRecognizer.Recognized += OnPanRecognized;
    }

    protected override void OnCreate()
    {
        EverySecond(SyncAutoNextLevelWithPrivilege);
        StoreSdkMgr.Instance.CheckComplianceRemainingTimeAsync();
    }

    protected override void OnRefresh()
    {
        // The previous loop is stopped before a new one starts; otherwise a repeated refresh would
        // leave two loops writing the same text, and the older one could no longer be cancelled
        // through _uiLoop.
        StopUILoop();
        _uiLoop = new CancellationTokenSource();
        UpdateUIAsync(_uiLoop.Token).Forget();

        var isFirstBattleOver = Save.Guide.IsGuideCompleted(GuideID.FirstMainLineBattle);
        foreach (var node in _goHiddenListFirstMainLineBattle)
            node.SetActive(isFirstBattleOver);
        _guide.OfferDueStep();
    }

    protected override void OnDestroy()
    {
        StopUILoop();
        // This handler was attached with a plain +=, not through AddUIEvent, so it is detached by
        // hand.
        _panRecognizer.Recognized -= OnPanRecognized;
    }

    private static void OnClickStartMainLineBattleBtn() => BattleLauncher.StartBattle(BattleType.MainLine);

    private static void OnPanRecognized(PanGesture pan) => GameMgr.Instance.MainCameraControl.OnPanRecognized(pan);

    /// <summary>
    /// The two panels are tested separately, so a tab that is neither Battle nor Camp hides both.
    /// </summary>
    private void OnMainTabBarItemChanged(MainTabBarItemType type)
    {
        _goBattleItemUI.SetActive(type == MainTabBarItemType.Battle);
        _buildingUIRoot.Visible = type == MainTabBarItemType.Camp;
    }

    /// <summary>
    /// The level lock is tested before the card, so a player who lacks both is told the unlock
    /// level first. The setting flips only when both conditions hold, and the message reads it
    /// again after the sync, so it names the state that was really stored.
    /// </summary>
    private void OnClickAutoNextLevelBtn()
    {
        if (!FeatureUtility.IsAutoNextLevelUnlock())
        {
            FlashTextWindow.Show(FeatureUtility.UnlockText(FeatureUtility.GetAutoNextLevelUnlockLevel()));
        }
        else if (Save.PrivilegeCard.IsPrivilegeActive())
        {
            IsAutoNextLevel = !IsAutoNextLevel;
            SyncAutoNextLevelWithPrivilege();
            FlashTextWindow.Show(IsAutoNextLevel ? "自动进入下一关已开启" : "自动进入下一关已关闭");
        }
        else
        {
            FlashTextWindow.Show("特权卡未激活，无法开启自动进入下一关");
        }
    }

    private void SyncAutoNextLevelWithPrivilege()
    {
        // A lapsed card writes false into the stored setting instead of merely masking it, so
        // renewing the card does not by itself turn the option back on here. This comes before the
        // switcher is set, so the child shown (1 for on, 0 for off) matches the corrected value.
        if (IsAutoNextLevel && !Save.PrivilegeCard.IsPrivilegeActive())
            IsAutoNextLevel = false;
        _cnsAutoNextLevel.SetActiveChild(IsAutoNextLevel ? 1 : 0);
    }

    /// <summary>
    /// The token comes in as an argument because OnRefresh replaces _uiLoop while an older loop may
    /// still be waiting; each loop thus answers to its own source.
    /// </summary>
    private async Task UpdateUIAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var effect = Save.MainLine.GetCurrentBuffEffect();
            // The effect is a fraction: 0.15 reads as 15%. At zero or below the text's parent is
            // hidden, so the whole entry goes and the old text can stay.
            _tmpBuffEffect.Node.Parent!.SetActive(effect > 0);
            if (effect > 0)
                _tmpBuffEffect.Content = SmartFormatter.Format("休憩光环: 主线战斗敌人全属性降低{0:F0}%", effect * 100);
            await Tasks.DelayUnscaled(1, token);
        }
    }

    /// <summary>
    /// Can be called with no loop running and twice in a row, because the field is null after the
    /// first call. Cancelling comes before disposing, since a disposed source can no longer be
    /// cancelled.
    /// </summary>
    private void StopUILoop()
    {
        _uiLoop?.Cancel();
        _uiLoop?.Dispose();
        _uiLoop = null;
    }
}
