/*
 * Plays a level as a list of waves on one map. When a wave other than the last is cleared,
 * CheckWinCondition suspends the battle and opens the portal; OnUpdateBattle then waits for the
 * living heroes to reach it and starts EnterNextWave, which swaps the enemies behind a faded
 * screen and lifts the suspension. Clearing the last wave wins. Both outcomes spend the rest bonus
 * and complete any beginner guide step that is due, and then either show the result window or move
 * on without it.
 */
namespace GameLogic;

/// <summary>A level of the main line: waves of minions and then an elite, with a walk through a portal between the waves.</summary>
public sealed class MainLineStrategy : CampaignStrategy
{
    // Heroes stop a little nearer to the portal than they need to come to count as arrived.
    private const float PortalStopMargin = 0.1f;
    /// <summary>
    /// Has to stay larger than PortalStopMargin. With the portal at x = 10, heroes count as arrived
    /// from 9.8 and stop at 9.9; were it the other way round, they would stop short of arriving and
    /// the next wave would not load.
    /// </summary>
    private const float PortalArrivalMargin = 0.2f;

    private List<MainLineWaveData> _hostileWaves = [];
    private int _currentWaveIndex;
    private bool _isWaitingForAlliesInPortal;
    private CancellationTokenSource? _cts;

    public override BattleType BattleType => BattleType.MainLine;
    public MainLineWaveData CurrentWave => _hostileWaves[_currentWaveIndex];
    public bool IsLastWave => _currentWaveIndex == _hostileWaves.Count - 1;

    protected override CampaignRep Campaign => Save.MainLine;

    private static bool IsGuideOver => Save.Guide.IsGuideCompleted(GuideID.ThirdMainLineBattleEnd);

    public int GetWaveIndex() => _currentWaveIndex;

    public bool IsNeedStopMove(BattleUnit allyUnit) =>
        !allyUnit.IsAlive
        || (_isWaitingForAlliesInPortal && allyUnit.Position.X >= Battle.MapPortalX - PortalStopMargin)
        || (IsLastWave && !HasAliveHostileUnit());

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        ResetBattleData();
        _hostileWaves = Save.MainLine.GetHostileWavesForCurrentLevel();
        LoadBattleMapSprite(Campaign.MapSprite);
        LoadAllyUnits();
        LoadMainLineMinions(CurrentWave);
        ActivateAllUnitsAI();
        ApplyRestReduction();
        ResearchMgr.Instance.AddAllResearches();
        ShowBattleDisplay();
    }

    public override void OnUpdateBattle()
    {
        // The clock stands still for the walk, and runs during the wave change.
        if (!_isWaitingForAlliesInPortal)
        {
            base.OnUpdateBattle();
        }
        else if (!GetAllyUnits().Exists(static unit => unit.IsAlive && unit.Position.X < Battle.MapPortalX - PortalArrivalMargin))
        {
            // Cleared before the change begins, so that the next update does not start a second
            // one.
            _isWaitingForAlliesInPortal = false;
            _cts = new CancellationTokenSource();
            EnterNextWave(_cts.Token).Forget();
        }
    }

    public override void OnEndBattle()
    {
        base.OnEndBattle();
        ResetBattleData();
    }

    /// <summary>Clearing any wave but the last opens the portal instead.</summary>
    protected override bool CheckWinCondition()
    {
        // The suspension test matters while the old wave lies dead: without it, each evaluation
        // before the new wave is loaded would open the portal again.
        if (IsBattleSuspended || HasAliveHostileUnit())
        {
            return false;
        }

        if (IsLastWave)
        {
            return true;
        }

        _isWaitingForAlliesInPortal = true;
        IsBattleSuspended = true;
        OpenPortal("Portal_MainLine");
        return false;
    }

    protected override void OnBattleWin()
    {
        SpendRest();
        var rewards = Campaign.GetPerLevelRewardItemDatas();
        var (guideStep, guideGift) = DueGuideStep();
        if (guideGift != null)
        {
            rewards.Add(guideGift);
        }

        // Decided once and used again below, so that the rewards go either through the window or
        // through MoveOnAfterUnshownWin. While the guide is not over, the window is shown whatever
        // the setting says.
        bool isShown = WantsResultWindow || !IsGuideOver;
        if (isShown)
        {
            ShowWinResult(GetTitle(), rewards, canContinue: IsGuideOver);
        }

        // Raised only after the title and rewards have been taken for the level just won, and
        // before an unshown win moves on to the next battle.
        Campaign.Level++;
        Save.Quest.UpdateQuestProgress(QuestConditionType.MainLineLevel, 1);
        Save.Quest.UpdateQuestProgress(QuestConditionType.MainLineChapter, Save.MainLine.CurrentChapter);

        Complete(guideStep);
        if (!isShown)
        {
            MoveOnAfterUnshownWin(rewards);
        }
    }

    protected override void OnBattleLose()
    {
        SpendRest();
        bool isShown = WantsResultWindow || !IsGuideOver;
        if (isShown)
        {
            ShowLoseResult(canRestart: IsGuideOver);
        }

        // The guide needs its hero whether the battle was won or not.
        var (guideStep, guideGift) = DueGuideStep();
        Complete(guideStep);
        if (guideGift != null)
        {
            // A loss has no reward list to carry the gift, so it goes straight into the inventory.
            Save.Inventory.AddItem(guideGift);
        }

        if (!isShown)
        {
            ExitNextFrame().Forget();
        }
    }

    /// <summary>The step of the beginner guide that this battle is, if any, and the hero that comes with it.</summary>
    private static (GuideID Step, ItemData? Gift) DueGuideStep()
    {
        // The first step that is due wins, in guide order. Ask before calling Complete, since the
        // answer depends on the guide's progress.
        if (Save.Guide.CanIsFirstMainLineBattleGuide())
        {
            return (GuideID.FirstMainLineBattle, ItemUtility.CreateItem(ItemID.HeroSting, 1));
        }

        if (Save.Guide.CanIsSecondMainLineBattleGuide())
        {
            return (GuideID.SecondMainLineBattle, ItemUtility.CreateItem(ItemID.HeroGily, 1));
        }

        return (Save.Guide.CanIsThirdMainLineBattleGuide() ? GuideID.ThirdMainLineBattle : GuideID.None, null);
    }

    private static void Complete(GuideID step)
    {
        if (step != GuideID.None)
        {
            Save.Guide.SetGuideCompleted(step);
        }
    }

    private void ResetBattleData()
    {
        _cts?.Cancel();
        _cts = null;
        _currentWaveIndex = 0;
        _isWaitingForAlliesInPortal = false;
        IsBattleSuspended = false;
    }

    private async Task EnterNextWave(CancellationToken token)
    {
        try
        {
            FadeScreenWindow.ShowAsync(isAutoHide: false, 0);
            await Tasks.DelayUnscaled(FadeWaitSeconds, token);

            // The battle may have been lost behind the fade.
            if (CurrentStage == BattleStage.InProgress)
            {
                LoadNextWave();
            }
        }
        finally
        {
            // Lifted only after LoadNextWave has filled the field, and also when the change is
            // cancelled or skipped, or the battle would stay suspended behind a dark screen.
            IsBattleSuspended = false;
            FadeScreenWindow.HideAsync(0);
        }
    }

    private void LoadNextWave()
    {
        _currentWaveIndex++;
        GameModule.UI.CloseUI<HeroBattleWindow>();
        Battle.RecycleEffectsAndTexts();
        // Must precede the loading below, or ApplyRestReduction would reach the old wave too and
        // the elite announcement could not count on its list.
        UnloadHostileUnits();
        ClosePortal();
        if (IsLastWave)
        {
            LoadMonsters([CurrentWave.EliteId], Save.MainLine.MonsterLevel);
        }
        else
        {
            LoadMainLineMinions(CurrentWave);
        }

        foreach (var hero in GetAllyUnits().Where(unit => unit.IsAlive))
        {
            hero.Movement.SetBattleStartPos();
            hero.Animation.FadeIn();
        }

        // Heroes already active are passed over by BattleUnit.Activate, so they keep their buffs
        // and do not drink a second potion.
        ActivateAllUnitsAI();
        ApplyRestReduction();

        // At once, so that the display is there to announce the elite.
        GameModule.UI.ShowUI<HeroBattleWindow>();
        if (IsLastWave)
        {
            GameEvent.Get<IBattleLogicEvent>().OnMainLineBattleLoadedElite(GetHostileUnits()[^1]);
        }
    }
}
