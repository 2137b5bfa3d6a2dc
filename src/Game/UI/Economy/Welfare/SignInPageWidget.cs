/*
 * Fills the day items once when the page is created and then rewrites only the reset time each
 * second; a day signed by a tap is redrawn by its own SignInItemWidget.
 */
namespace GameLogic;

/// <summary>The seven days of the sign-in week.</summary>
public sealed class SignInPageWidget : ChildPageBase
{
    private List<SignInItemWidget> _itemWidgets = [];
    private Text _tmpResetTime = null!;

    protected override void ScriptGenerator() => _tmpResetTime = Bind<Text>("Header/_tmpResetTime");

    protected override void BindMemberProperty() =>
        _itemWidgets = BindWidgets<SignInItemWidget>("Grid/_itemSignInItemWidget", SignInRep.TotalDays);

    protected override void OnCreate()
    {
        // The index starts at 0 and days at 1, so the first item gets day 1 and the last
        // SignInRep.TotalDays.
        foreach (var (index, item) in _itemWidgets.Index())
            item.SetItemData(index + 1);
        EverySecond(() => _tmpResetTime.Content = "每日签到重置时间：" + GameSaveMgr.Instance.Data.SignIn.GetResetDailySignInTime());
    }
}
