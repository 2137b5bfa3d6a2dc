/*
 * Adds to the shared quest row the score icon of the quest's group, a red dot while a reward waits
 * to be claimed, and a sound after the claim. Each override calls its base first, which fills,
 * binds or announces the rest.
 */
namespace GameLogic;

/// <summary>A daily or weekly quest.</summary>
public sealed class QuestItemWidget : ActivityQuestRowWidget
{
    private Image _imgScoreIcon = null!;
    private Node _goReddot = null!;

    public override void SetItemData(QuestData data)
    {
        base.SetItemData(data);
        // Set on every fill, because the same list serves the daily and the weekly tab.
        _imgScoreIcon.SetSprite(QuestWindow.ScoreIconOf(data.GroupType));
        _goReddot.SetActive(data.GetStatus() == TaskStatus.CompletedNotClaimed);
    }

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _imgScoreIcon = Bind<Image>("Badge/_imgScoreIcon");
        _goReddot = BindNode("Badge/_goReddot");
    }

    protected override void OnClaimed(QuestData quest)
    {
        base.OnClaimed(quest);
        AudioUtility.PlayUISound_Success();
    }
}
