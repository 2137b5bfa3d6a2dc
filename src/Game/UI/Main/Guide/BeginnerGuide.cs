namespace GameLogic;

/// <summary>The main screen's share of the beginner guide: which story and which list come next, and what their ends open.</summary>
/// <remarks>The battles, the formation editor, the idle window and the hero hall complete the steps that lead through them.</remarks>
internal sealed class BeginnerGuide(
    GuideDataList mainLineBattle, GuideDataList setHeroFormation, GuideDataList claimIdleReward, GuideDataList firstUpgradeHero)
{
    private const int WelcomeStory = 10000;
    private const int FormationStory = 10002;
    private const int IdleRewardStory = 10004;
    private const int UpgradeStory = 10005;
    private const int FarewellStory = 10006;
    private const int TavernStory = 10007;

    private static GuideRep Progress => GameSaveMgr.Instance.Data.Guide;

    /// <summary>Tells of the tavern, if it has opened since the rest of the guide ended.</summary>
    public static void OfferRecruitStep()
    {
        if (Progress.CanIsRecruitGuide())
            StoryDialogWindow.Show(TavernStory, () => Progress.SetGuideCompleted(GuideID.Recruit));
    }

    public void OfferDueStep()
    {
        if (Progress.CanIsFirstMainLineBattleGuide())
            TellThenShow(WelcomeStory, mainLineBattle);
        else if (Progress.CanIsFirstSetHeroFormationGuide())
            TellThenShow(FormationStory, setHeroFormation);
        else if (Progress.CanIsSecondSetHeroFormationGuide())
            GuideMgr.Instance.Show(setHeroFormation);
        else if (Progress.CanIsFirstClaimIdleRewardGuide())
            TellThenShow(IdleRewardStory, claimIdleReward);
        else if (Progress.CanIsThirdMainLineBattleEndGuide())
            StoryDialogWindow.Show(FarewellStory, () => Progress.SetGuideCompleted(GuideID.ThirdMainLineBattleEnd));
        else
            OfferRecruitStep();
    }

    /// <remarks>The formation editor and the idle window report the same names again, which only re-shows them.</remarks>
    public void OnGuideFinished(string guideName)
    {
        switch (guideName)
        {
            case GuideName.MainLineBattle:
                BattleLauncher.StartBattle(BattleType.MainLine);
                break;
            case GuideName.SetHeroFormation:
                OpenFormationEditor();
                break;
            case GuideName.ClaimIdleReward:
                GameModule.UI.ShowUIAsync<IdleRewardWindow>(new IdleRewardParams { OnClosed = OfferUpgradeStep });
                break;
            case GuideName.FirstUpgradeHero when GameSaveMgr.Instance.Data.Hero.GetOwnedAndMergeableHeroes().Count > 0:
                GameModule.UI.ShowUIAsync<HeroHallWindow>(new HeroHallParams { OnClosed = OfferThirdBattle });
                break;
        }
    }

    private static void TellThenShow(int storyId, GuideDataList list) =>
        StoryDialogWindow.Show(storyId, () => GuideMgr.Instance.Show(list));

    private static void OpenFormationEditor()
    {
        if (Progress.CanIsFirstSetHeroFormationGuide())
            Progress.SetGuideCompleted(GuideID.FirstSetHeroFormation);
        else if (Progress.CanIsSecondSetHeroFormationGuide())
            Progress.SetGuideCompleted(GuideID.SecondSetHeroFormation);
        GameModule.UI.ShowUIAsync<HeroFormationWindow>(
            new HeroFormationParams { BattleType = BattleType.MainLine, IsNeedGuide = true });
    }

    // These two also run when their window closes with the program.
    private void OfferUpgradeStep()
    {
        if (!Application.IsQuitting && Progress.CanIsFirstUpgradeHeroGuide())
            TellThenShow(UpgradeStory, firstUpgradeHero);
    }

    private void OfferThirdBattle()
    {
        if (!Application.IsQuitting && Progress.CanIsThirdMainLineBattleGuide())
            GuideMgr.Instance.Show(mainLineBattle);
    }
}
