namespace GameLogic;

/// <summary>The card that shows the one quest most worth the player's attention.</summary>
public sealed class MainQuestWidget : UIWidget
{
    private Button _btnContent = null!;
    private Text _tmpQuestDesc = null!;

    protected override void ScriptGenerator()
    {
        _btnContent = BindButton("_btnContent", () => GameModule.UI.ShowUIAsync<QuestWindow>());
        _tmpQuestDesc = Bind<Text>("_btnContent/_tmpQuestDesc");
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(ITaskLogicEvent_Event.OnQuestProgressChanged, UpdateUI);
        AddUIEvent(ITaskLogicEvent_Event.OnQuestStatusChanged, UpdateUI);
    }

    protected override void OnCreate() => UpdateUI();

    /// <summary>The first quest that is not done with; watching an advertisement is asked for last.</summary>
    private static QuestData? GetCurrentQuestData(QuestGroupType group)
    {
        var quests = GameSaveMgr.Instance.Data.Quest.GetSortedQuests(group);
        return quests.Find(quest => quest.IsCompleted() ? !quest.IsRewardClaimed : quest.ConditionType != QuestConditionType.WatchAd)
            ?? quests.Find(quest => !quest.IsCompleted());
    }

    private void UpdateUI()
    {
        var quest = GetCurrentQuestData(QuestGroupType.Daily) ?? GetCurrentQuestData(QuestGroupType.Weekly);

        // The card, not the widget's own node: that one is the beginner guide's to show and hide.
        _btnContent.Node.SetActive(quest != null);
        if (quest == null)
            return;

        _tmpQuestDesc.Content = quest.GetFormattedDescription()
            + SmartFormatter.Format("\n<color=#FF6161>({0}/{1})</color>", quest.CurrentConditionValue, quest.ConditionValue)
            + (quest.IsCompleted() ? " <color=#2AEA13>已完成</color>" : "");
    }
}
