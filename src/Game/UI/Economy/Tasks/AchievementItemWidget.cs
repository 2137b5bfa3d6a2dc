/*
 * Fills one row of the achievement list from an AchievementData. SetItemData sets every part anew,
 * so a row can be given another achievement, and keeps the data for the claim button. A tap only
 * passes the claim on; the row changes when AchievementWindow refills the list.
 */
namespace GameLogic;

/// <summary>One achievement with its progress.</summary>
public sealed class AchievementItemWidget : UILoopItemWidget, IListDataItem<AchievementData>
{
    private Text _tmpAchievementName = null!;
    private Text _tmpAchievementDesc = null!;
    private Slider _sliderAchievementProgress = null!;
    private Text _tmpAchievementProgress = null!;
    private GreyFilter _medal = null!;
    private TaskStatusView _status = null!;
    private AchievementData _achievementData = null!;

    public void SetItemData(AchievementData data)
    {
        _achievementData = data;
        _tmpAchievementName.Content = data.Name;
        _tmpAchievementDesc.Content = SmartFormatter.Format(data.Description, data.ConditionValue);
        _sliderAchievementProgress.Value = data.Progress;
        _tmpAchievementProgress.Content = data.ProgressText;
        // The filter greys the medal out, hence the negation: it is on until the achievement is
        // completed.
        _medal.IsOn = !data.IsCompleted();
        _status.Show(data.GetStatus());
    }

    protected override void ScriptGenerator()
    {
        _tmpAchievementName = Bind<Text>("_tmpAchievementName");
        _tmpAchievementDesc = Bind<Text>("_tmpAchievementDesc");
        _sliderAchievementProgress = Bind<Slider>("_sliderAchievementProgress");
        // The progress text sits inside _goGo, the node shown for the unfinished state, so it is
        // hidden along with that node.
        _tmpAchievementProgress = Bind<Text>("_goGo/_tmpAchievementProgress");
        _medal = Bind<GreyFilter>("Medal");
        _status = new TaskStatusView(BindNode("_goGo"), BindButton("_btnClaim", OnClickClaimBtn).Node, BindNode("_goClaimed"));
    }

    private void OnClickClaimBtn() => GameSaveMgr.Instance.Data.Achievement.ClaimAchievementReward(_achievementData);
}
