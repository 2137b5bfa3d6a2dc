/*
 * Draws one day's tab and reports taps on it. SevenDayPageWidget calls SetItemData on each refresh
 * of the tabs, passing the selected day and its SelectDay callback, so the tab holds no selection
 * of its own.
 */
namespace GameLogic;

/// <summary>The tab of one day of the seven-day event.</summary>
public sealed class SevenDayTabItemWidget : UIWidget
{
    private Node _imgNormal = null!;
    private Node _imgSelected = null!;
    private Node _imgLock = null!;
    private Text _tmpDay = null!;
    private Node _goReddot = null!;
    private int _day;
    private Action<int>? _onClick;

    public void SetItemData(int selectedDay, int day, Action<int> onClick)
    {
        var quests = GameSaveMgr.Instance.Data.Quest;
        _day = day;
        _onClick = onClick;
        // The lock is independent of the two looks below, and a locked tab still passes on its
        // tap; the callback decides what happens.
        _imgLock.SetActive(quests.DaysSinceStart < day);
        _imgSelected.SetActive(day == selectedDay);
        _imgNormal.SetActive(day != selectedDay);
        _tmpDay.Content = $"第{NumberFormatter.GetChineseNumber(day)}天";
        _goReddot.SetActive(quests.HasCompletedSevenDayQuestToClaimForDay(day));
    }

    protected override void ScriptGenerator()
    {
        _imgNormal = BindNode("_btnTabItem/_imgNormal");
        _imgSelected = BindNode("_btnTabItem/_imgSelected");
        _imgLock = BindNode("_btnTabItem/_imgLock");
        _tmpDay = Bind<Text>("_btnTabItem/_tmpDay");
        _goReddot = BindNode("_btnTabItem/_goReddot");
        // Reads both fields at the time of the tap, so one binding serves every later SetItemData;
        // before the first, a tap does nothing.
        BindButton("_btnTabItem", () => _onClick?.Invoke(_day));
    }
}
