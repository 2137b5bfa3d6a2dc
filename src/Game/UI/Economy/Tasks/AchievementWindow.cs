/*
 * Lists the achievements in sorted order and lets the player claim a single row or the lot.
 * Neither claim touches the list directly: the progress and status events lead to RefreshList,
 * which fetches the whole sorted list again.
 */
namespace GameLogic;

/// <summary>The lifetime achievements, to be claimed one by one or all at once.</summary>
public sealed class AchievementWindow : UIMaskWindow
{
    private UILoopListWidget<AchievementItemWidget, AchievementData> _loopListQuest = null!;

    private static AchievementRep Achievements => GameSaveMgr.Instance.Data.Achievement;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Footer/_btnClaim", () => Achievements.ClaimAllUnclaimedRewards());
    }

    protected override void BindMemberProperty()
    {
        _loopListQuest = BindWidget<UILoopListWidget<AchievementItemWidget, AchievementData>>("Panel/Well/_loopListQuest");
        // The list makes its rows from this node, so it is set here, before OnCreate first fills
        // the list.
        _loopListQuest.ItemBase = BindNode("Panel/Well/_loopListQuest/_itemAchievementItemWidget");
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(ITaskLogicEvent_Event.OnAchievementProgressChanged, RefreshList);
        AddUIEvent(ITaskLogicEvent_Event.OnAchievementStatusChanged, RefreshList);
    }

    protected override void OnCreate() => RefreshList();

    /// <summary>
    /// The scroll position is kept, so a claim far down the list does not throw the player back to
    /// the top.
    /// </summary>
    private void RefreshList() => _loopListQuest.SetDatas(Achievements.GetSortedAchievements(), resetPos: false);
}
