/*
 * Tracks which beginner guide steps are finished and tells callers which one is due. Each step
 * after the first waits for the flag of the step just before it in GuideID, so the numeric order
 * of the enum drives the sequence.
 */
namespace GameLogic;

/// <summary>The steps of the beginner guide, in the order in which they are offered.</summary>
public enum GuideID
{
    None,
    FirstMainLineBattle,
    FirstSetHeroFormation,
    SecondMainLineBattle,
    SecondSetHeroFormation,
    FirstClaimIdleReward,
    FirstUpgradeHero,
    FirstAttrAllocation,
    ThirdMainLineBattle,
    ThirdMainLineBattleEnd,
    Recruit,
}

/// <summary>How far the player has come in the beginner guide.</summary>
public sealed class GuideRep : Repository
{
    public readonly Dictionary<GuideID, bool> GuideStatusFlags = [];

    public bool IsGuideCompleted(GuideID guideID) => GuideStatusFlags.GetValueOrDefault(guideID);

    public void SetGuideCompleted(GuideID guideID, bool isCompleted = true) => GuideStatusFlags[guideID] = isCompleted;

    /// <summary>
    /// IsDue would ask for the flag of None, which is false unless somebody sets it, so the first
    /// step checks only its own flag.
    /// </summary>
    public bool CanIsFirstMainLineBattleGuide() => !IsGuideCompleted(GuideID.FirstMainLineBattle);

    public bool CanIsFirstSetHeroFormationGuide() => IsDue(GuideID.FirstSetHeroFormation);

    public bool CanIsSecondMainLineBattleGuide() => IsDue(GuideID.SecondMainLineBattle);

    public bool CanIsSecondSetHeroFormationGuide() => IsDue(GuideID.SecondSetHeroFormation);

    public bool CanIsFirstClaimIdleRewardGuide() => IsDue(GuideID.FirstClaimIdleReward);

    public bool CanIsFirstUpgradeHeroGuide() => IsDue(GuideID.FirstUpgradeHero);

    public bool CanIsFirstAttrAllocationGuide() => IsDue(GuideID.FirstAttrAllocation);

    public bool CanIsThirdMainLineBattleGuide() => IsDue(GuideID.ThirdMainLineBattle);

    public bool CanIsThirdMainLineBattleEndGuide() => IsDue(GuideID.ThirdMainLineBattleEnd);

    public bool CanIsRecruitGuide() => FeatureUtility.IsBuildingUnlock((int)BuildingID.Tavern) && IsDue(GuideID.Recruit);

    /// <summary>
    /// Subtracting 1 gives the step declared before: SecondMainLineBattle (3) looks at
    /// FirstSetHeroFormation (2). A member inserted in the enum therefore becomes a condition for
    /// the one after it.
    /// </summary>
    private bool IsDue(GuideID step) => IsGuideCompleted(step - 1) && !IsGuideCompleted(step);
}
