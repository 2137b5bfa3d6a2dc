namespace GameLogic;

/// <summary>A quest in a list: its description, its progress, and the one control that its status calls for.</summary>
public abstract class QuestRowWidget : UILoopItemWidget, IListDataItem<QuestData>
{
    private Text _tmpQuestDesc = null!;
    private Slider _sliderQuestProgress = null!;
    private Text _tmpQuestProgress = null!;
    private TaskStatusView _status = null!;

    protected QuestData QuestData { get; private set; } = null!;

    public virtual void SetItemData(QuestData data)
    {
        QuestData = data;
        _tmpQuestDesc.Content = data.GetFormattedDescription();
        _sliderQuestProgress.Value = data.Progress;
        _tmpQuestProgress.Content = data.ProgressText;
        _status.Show(data.GetStatus());
    }

    protected override void ScriptGenerator()
    {
        _tmpQuestDesc = Bind<Text>("_tmpQuestDesc");
        _sliderQuestProgress = Bind<Slider>("_sliderQuestProgress");
        _tmpQuestProgress = Bind<Text>("_sliderQuestProgress/_tmpQuestProgress");
        _status = new TaskStatusView(BindInProgress(), BindButton("_btnClaim", OnClickClaimBtn).Node, BindNode("_goClaimed"));
    }

    /// <summary>Binds what shows while the quest is incomplete.</summary>
    protected abstract Node BindInProgress();

    /// <summary>The claim has refilled the list, so the row may show another quest by now.</summary>
    protected virtual void OnClaimed(QuestData quest)
    {
    }

    private void OnClickClaimBtn()
    {
        var quest = QuestData;
        if (GameSaveMgr.Instance.Data.Quest.ClaimQuestReward(quest))
            OnClaimed(quest);
    }
}

/// <summary>The row of a quest that pays activity points, with a button that leaves the window for where it is done.</summary>
public abstract class ActivityQuestRowWidget : QuestRowWidget
{
    private Text _tmpActivityPoints = null!;

    public override void SetItemData(QuestData data)
    {
        base.SetItemData(data);
        _tmpActivityPoints.Content = NumberFormatter.FormatBigNumber(data.RewardActivityPoint);
    }

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpActivityPoints = Bind<Text>("Badge/_tmpActivityPoints");
    }

    protected override Node BindInProgress() => BindButton("_btnGo", OnClickGoBtn).Node;

    protected override void OnClaimed(QuestData quest) =>
        FlashTextWindow.Show(SmartFormatter.Format("领取成功，获得{0}活跃点", quest.RewardActivityPoint));

    private void OnClickGoBtn()
    {
        OwnerWindow?.Close();
        QuestData.GoToDoQuest();
    }
}
