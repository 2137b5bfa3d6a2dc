namespace GameLogic;

/// <summary>The free rewards and the events of a new account, a page each; a tab stays when its event has ended.</summary>
public sealed class WelfareWindow : TabbedFeatureWindow
{
    protected override string TabStripPath => "_scrollRectTabBar/Viewport/Content";

    protected override IReadOnlyList<Type> PageTypes =>
    [
        typeof(SignInPageWidget), typeof(TurntablePageWidget), typeof(SevenDayPageWidget),
        typeof(RecruitPageWidget), typeof(LevelChallengePageWidget), typeof(TapTapPageWidget),
    ];
}
