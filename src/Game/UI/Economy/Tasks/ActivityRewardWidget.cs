/*
 * Gives a chest its three looks and its tap, and leaves to the subclasses which points and which
 * claim are meant. SetItemData stores the threshold, which also identifies the chest in the
 * QuestRep calls. A tap tries the claim first and, if that is refused, opens a window with the
 * contents. The quest version chooses between daily and weekly by a property, while the seven-day
 * version has one set of calls.
 */
namespace GameLogic;

/// <summary>A chest on a track of activity points: a tap claims it if it is earned, and otherwise shows what is in it.</summary>
public abstract class ActivityRewardWidget : UIWidget
{
    private TaskStatusView _status = null!;
    private Text _tmpActivityPoints = null!;
    private int _threshold;

    protected static QuestRep Quests => GameSaveMgr.Instance.Data.Quest;

    public void SetItemData(int threshold)
    {
        _threshold = threshold;
        _status.Show(CanClaim(threshold), IsClaimed(threshold));
        _tmpActivityPoints.Content = SmartFormatter.Number(threshold);
    }

    protected override void ScriptGenerator()
    {
        _status = new TaskStatusView(
            BindNode("Status/_goNotEligible"), BindNode("Status/_goEligible"), BindNode("Status/_goClaimed"));
        _tmpActivityPoints = Bind<Text>("_tmpActivityPoints");
        // This button is separate from the three status nodes, so taps also arrive while the chest
        // is unearned or already claimed.
        BindButton("_btnClaim", OnClickClaimBtn);
    }

    protected abstract bool CanClaim(int threshold);

    protected abstract bool IsClaimed(int threshold);

    /// <summary>False, with nothing changed, when the chest cannot be claimed.</summary>
    protected abstract bool TryClaim(int threshold);

    protected abstract List<ItemData>? GetRewards(int threshold);

    private void OnClickClaimBtn()
    {
        // Nothing is redrawn here after a claim; in the quest window, the
        // OnActivityPointRewardClaimed event refreshes the track.
        if (TryClaim(_threshold))
            return;
        // A null from GetRewards becomes an empty list. The chest's world position is converted to
        // a screen point to tell the window where the chest is.
        GameModule.UI.ShowUIAsync<RewardItemsWindow>(new RewardItemsParams
        {
            RewardItems = GetRewards(_threshold) ?? [],
            TargetScreenPoint = ScreenPoints.FromWorld(Transform.Position.XY(), GameModule.UI.UICamera).WithZ(),
        });
    }
}

/// <summary>A chest of the daily or the weekly quests.</summary>
public sealed class QuestActivityRewardWidget : ActivityRewardWidget
{
    /// <summary>
    /// Has to be set before SetItemData, which already asks CanClaim and IsClaimed. QuestWindow
    /// sets it on every refresh, because both of its tabs share the same chests.
    /// </summary>
    public QuestGroupType QuestGroupType { get; set; }

    /// <summary>
    /// Any group other than Daily is treated as weekly by the four methods below.
    /// </summary>
    private bool IsDaily => QuestGroupType == QuestGroupType.Daily;

    protected override bool CanClaim(int threshold) =>
        IsDaily ? Quests.CanClaimDailyThreshold(threshold) : Quests.CanClaimWeeklyThreshold(threshold);

    protected override bool IsClaimed(int threshold) =>
        IsDaily ? Quests.IsClaimedDailyThreshold(threshold) : Quests.IsClaimedWeeklyThreshold(threshold);

    protected override bool TryClaim(int threshold) =>
        IsDaily ? Quests.ClaimDailyThreshold(threshold) : Quests.ClaimWeeklyThreshold(threshold);

    protected override List<ItemData>? GetRewards(int threshold) =>
        IsDaily ? Quests.GetDailyThresholdRewards(threshold) : Quests.GetWeeklyThresholdRewards(threshold);
}

/// <summary>A chest of the seven-day event.</summary>
public sealed class SevenDayActivityRewardWidget : ActivityRewardWidget
{
    protected override bool CanClaim(int threshold) => Quests.CanClaimSevenDayThreshold(threshold);

    protected override bool IsClaimed(int threshold) => Quests.IsClaimedSevenDayThreshold(threshold);

    protected override bool TryClaim(int threshold) => Quests.ClaimSevenDayThreshold(threshold);

    protected override List<ItemData>? GetRewards(int threshold) => Quests.GetSevenDayThresholdRewards(threshold);
}
