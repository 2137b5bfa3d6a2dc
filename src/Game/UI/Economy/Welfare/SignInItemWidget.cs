/*
 * Shows one day's reward and state in the sign-in grid and signs the day on a tap. SetItemData
 * reads the state afresh from the saved SignInRep, and the tap handler calls it again after
 * signing, so the widget itself remembers only its day number.
 */
namespace GameLogic;

/// <summary>One day of the sign-in week, which a tap signs when its turn has come.</summary>
public sealed class SignInItemWidget : UIWidget
{
    private Node _imgNormal = null!;
    private Node _imgHighlight = null!;
    private Node _imgShadow = null!;
    private Text _tmpDay = null!;
    private Text _tmpText = null!;
    private Image _imgItem = null!;
    private Node _psFx_Spread_Star01 = null!;
    private Node _goReddot = null!;
    private int _day;

    private static SignInRep SignIn => GameSaveMgr.Instance.Data.SignIn;

    public void SetItemData(int day)
    {
        _day = day;
        _tmpDay.Content = SmartFormatter.Format("第{0}天", day);
        // Without a reward for the day, the text and the icon stay as they were.
        if (SignIn.GetSignInRewardItem(day) is { } reward)
        {
            _tmpText.Content = $"{reward.Name}x{NumberFormatter.FormatBigNumber(reward.Count)}";
            _imgItem.SetSprite(reward.SpriteLocation);
        }

        // These two flags choose the look: a signed day is highlighted under the shadow, a due day
        // is highlighted with the red dot, and a day that is neither shows the normal face.
        var (isSigned, isDue) = (SignIn.IsSignedIn(day), SignIn.CanSignIn(day));
        _imgShadow.SetActive(isSigned);
        _imgNormal.SetActive(!isSigned && !isDue);
        _imgHighlight.SetActive(isSigned || isDue);
        _goReddot.SetActive(isDue);
        _psFx_Spread_Star01.SetActive(day == SignInRep.TotalDays);
    }

    protected override void ScriptGenerator()
    {
        _imgNormal = BindNode("_btnSignIn/_imgNormal");
        _imgHighlight = BindNode("_btnSignIn/_imgHighlight");
        _imgShadow = BindNode("_btnSignIn/_imgShadow");
        _tmpDay = Bind<Text>("_btnSignIn/_tmpDay");
        _tmpText = Bind<Text>("_btnSignIn/_tmpText");
        _imgItem = Bind<Image>("_btnSignIn/_imgItem");
        _psFx_Spread_Star01 = BindNode("_btnSignIn/_psFx_Spread_Star01");
        _goReddot = BindNode("_btnSignIn/_goReddot");
        BindButton("_btnSignIn", OnClickSignInBtn);
    }

    private void OnClickSignInBtn()
    {
        // A day already signed is left alone, so repeated taps do not sign it again.
        if (SignIn.IsSignedIn(_day))
            return;
        SignIn.SignIn(_day);
        SetItemData(_day);
    }
}
