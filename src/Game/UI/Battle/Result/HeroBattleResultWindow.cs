/*
 * Shows the outcome handed over in HeroBattleResultParams and reports the player's choice through
 * its actions. OnCreate fills the window once: a win lists the rewards and may start a countdown
 * to the next level, a loss offers three ways to grow stronger. All buttons, the mask and the
 * countdown end in Leave, which closes the window and then runs the matching action.
 */
namespace GameLogic;

/// <summary>Ends a battle with its rewards or with ways to grow stronger; only its callbacks grant anything.</summary>
/// <remarks>Every way out closes the window first, which drops the countdown and any tap still on its way.</remarks>
public sealed class HeroBattleResultWindow : UIMaskWindow
{
    private const int CountdownSeconds = 3;

    private Node _goWinPanel = null!;
    private Node _goLosePanel = null!;
    private Node _rectContent = null!;
    private Text _tmpDesc = null!;
    private Text _tmpAutoNextLevel = null!;
    private Button _btnRestart = null!;
    private Button _btnContinue = null!;
    private HeroBattleResultParams? _params;
    private int _remainingTime = CountdownSeconds;
    /// <summary>
    /// Set only when a countdown starts; OnDestroy uses it to stop the repeating timer.
    /// </summary>
    private int _timerId;

    protected override void ScriptGenerator()
    {
        _goWinPanel = BindNode("_goWinPanel");
        _goLosePanel = BindNode("_goLosePanel");
        _rectContent = BindNode("_goWinPanel/Panel/Rewards/Viewport/_rectContent");
        _tmpDesc = Bind<Text>("_tmpDesc");
        _tmpAutoNextLevel = Bind<Text>("_tmpAutoNextLevel");
        // A tap beside the panel counts as leaving, just like the exit button.
        BindButton("_btnMask", OnClickExitBtn);
        BindButton("Buttons/_btnExit", OnClickExitBtn);
        _btnRestart = BindButton("Buttons/_btnRestart", OnClickRestartBtn);
        _btnContinue = BindButton("Buttons/_btnContinue", OnClickContinueBtn);
        BindButton("_goLosePanel/Panel/Ways/_btnRecruitHero", OnClickRecruitHeroBtn);
        BindButton("_goLosePanel/Panel/Ways/_btnUpgradeHero", OnClickUpgradeHeroBtn);
        BindButton("_goLosePanel/Panel/Ways/_btnIdleReward", OnClickIdleRewardBtn);
    }

    protected override void OnCreate()
    {
        _params = UserData as HeroBattleResultParams;
        if (_params != null)
            UpdateUI(_params);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameModule.Timer.RemoveTimer(_timerId);
    }

    /// <summary>
    /// A loss returns early, so it neither lists rewards nor starts a countdown, and its
    /// description is a fixed hint instead of the one passed in.
    /// </summary>
    private void UpdateUI(HeroBattleResultParams result)
    {
        _btnRestart.Node.SetActive(result.IsShowRestartBtn);
        _btnContinue.Node.SetActive(result.IsShowContinueBtn);
        _goWinPanel.SetActive(result.IsWin);
        _goLosePanel.SetActive(!result.IsWin);
        _tmpDesc.Content = result.IsWin ? result.Description : "通过以下方式可以提升战力";
        if (!result.IsWin)
            return;

        RefreshList(result.RewardItems);
        // The countdown stands in for a tap on the continue button, so it runs only where that
        // button is shown and the player has switched the setting on. Being unscaled, it keeps
        // counting while game time is stopped or slowed.
        if (result.IsShowContinueBtn && Prefs.GetBool(Constant.Setting.IsAutoNextLevel))
        {
            _tmpAutoNextLevel.Node.SetActive(true);
            ShowCountdown();
            _timerId = GameModule.Timer.AddTimer(OnTimerExec, seconds: 1, isLoop: true, isUnscaled: true);
        }
    }

    /// <summary>
    /// Adds slots without removing earlier ones, which fits its single call for each window.
    /// </summary>
    private void RefreshList(IEnumerable<ItemData> rewards)
    {
        foreach (var item in rewards)
            CreateWidgetByType<ItemSlotWidget>(_rectContent).SetItemData(ItemSlotData.Reward(item));
    }

    private void ShowCountdown() => _tmpAutoNextLevel.Content = SmartFormatter.Format("{0}秒后自动进入下一关", _remainingTime);

    /// <summary>
    /// The label shows 3 at first, then 2, 1 and 0 after one second each. On reaching 0 it
    /// continues at once, and the closing window removes the timer.
    /// </summary>
    private void OnTimerExec()
    {
        _remainingTime--;
        ShowCountdown();
        if (_remainingTime <= 0)
            OnClickContinueBtn();
    }

    private void Leave(Action? callback)
    {
        Close();
        callback?.Invoke();
    }

    private void OnClickExitBtn() => Leave(_params?.ExitAction);

    private void OnClickRestartBtn() => Leave(_params?.RestartAction);

    private void OnClickContinueBtn() => Leave(_params?.ContinueAction);

    /// <summary>
    /// Leaves the battle through the exit action before it opens anything, so the tavern window is
    /// not opened ahead of that action. If the tavern is still locked, the player is told the level
    /// that unlocks it.
    /// </summary>
    private void OnClickRecruitHeroBtn()
    {
        const int Tavern = (int)BuildingID.Tavern;
        OnClickExitBtn();
        if (FeatureUtility.IsBuildingUnlock(Tavern))
            GameModule.UI.ShowUIAsync<RecruitWindow>();
        else
            FlashTextWindow.Show(FeatureUtility.UnlockText(FeatureUtility.GetBuildingUnlockLevel(Tavern)));
    }

    /// <summary>
    /// Without any owned or mergeable hero to show, the button only leaves the battle.
    /// </summary>
    private void OnClickUpgradeHeroBtn()
    {
        OnClickExitBtn();
        if (GameSaveMgr.Instance.Data.Hero.GetOwnedAndMergeableHeroes().Count > 0)
            GameModule.UI.ShowUIAsync<HeroHallWindow>();
    }

    private void OnClickIdleRewardBtn()
    {
        OnClickExitBtn();
        GameModule.UI.ShowUIAsync<IdleRewardWindow>();
    }
}
