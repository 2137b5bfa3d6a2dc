/*
 * Shows a single quest with its first reward and lets the player complete and claim it. OnCreate
 * looks the quest up, ShowQuest stores and draws it, and both buttons change it through QuestRep
 * and then call ShowQuest again to draw the new status.
 */
namespace GameLogic;

/// <summary>The one-time reward for visiting the game's page in the store; the tap itself counts.</summary>
public sealed class TapTapPageWidget : ChildPageBase
{
    private ItemSlotWidget _itemItemSlotWidget = null!;
    private TaskStatusView _status = null!;
    /// <summary>
    /// Stays null when the save holds no such quest; both buttons then do nothing.
    /// </summary>
    private QuestData? _questData;

    private static QuestRep Quests => GameSaveMgr.Instance.Data.Quest;

    protected override void ScriptGenerator() => _status = new TaskStatusView(
        BindButton("Cell/_btnGo", OnClickGoBtn).Node, BindButton("Cell/_btnClaim", OnClickClaimBtn).Node, BindNode("Cell/_goClaimed"));

    protected override void BindMemberProperty() => _itemItemSlotWidget = BindWidget<ItemSlotWidget>("Cell/_itemItemSlotWidget");

    protected override void OnCreate()
    {
        if (Quests.FollowTapTapQuest is { } quest)
            ShowQuest(quest);
    }

    private void ShowQuest(QuestData quest)
    {
        _questData = quest;
        _itemItemSlotWidget.SetItemData(ItemSlotData.Reward(quest.GetRewardItems().FirstOrDefault()));
        _status.Show(quest.GetStatus());
    }

    private void OnClickGoBtn()
    {
        if (_questData == null)
            return;
        // Progress is counted and drawn before the store opens, so neither waits for a result from
        // there.
        Quests.UpdateQuestProgress(QuestConditionType.FollowTapTap);
        ShowQuest(_questData);
        StoreSdkMgr.Instance.OpenReview();
    }

    private void OnClickClaimBtn()
    {
        if (_questData == null)
            return;
        Quests.ClaimQuestReward(_questData);
        ShowQuest(_questData);
    }
}
