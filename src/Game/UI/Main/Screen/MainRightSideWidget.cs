/*
 * Opens windows from a column of buttons that a handle slides up and down. OnClickHandle steps
 * _currentPanelState through its three values and tweens the column to the matching height. Apart
 * from that, a one-second loop refreshes the privilege clock and decides whether the mail entry
 * shows. MainTemplates builds the nodes and takes HiddenY as the column's height, so the two must
 * agree.
 */
namespace GameLogic;

/// <summary>The column of entries at the right edge, which its handle slides away under the top bar in two steps.</summary>
public sealed class MainRightSideWidget : UIWidget
{
    /// <summary>The column's whole height in its own units.</summary>
    public const float HiddenY = 1090;

    /// <summary>
    /// Leaves 1090 - 870 = 220 units of the column below the top bar, which are drawn as 154 at the
    /// template's scale of 0.7.
    /// </summary>
    private const float PartiallyVisibleY = 870;
    private const float RaiseSeconds = 0.3f;
    private const float DropSeconds = 0.6f;
    private const string Content = "Rail/_rectRightSidePanel/Content/";

    private RectTransform _rectRightSidePanel = null!;
    private Text _tmpPrivilegeCardTime = null!;
    private Button _btnMail = null!;
    private PanelState _currentPanelState;
    private Tween? _moveTween;

    /// <summary>How much of the column is on the screen.</summary>
    public enum PanelState { FullyVisible, PartiallyVisible, Hidden }

    protected override void ScriptGenerator()
    {
        _rectRightSidePanel = BindRect("Rail/_rectRightSidePanel");
        BindButton(Content + "_btnRightSideHandle", OnClickHandle);
        BindEntry<SettingsWindow>("_btnSettings");
        BindEntry<QuestWindow>("_btnQuest");
        BindEntry<AchievementWindow>("_btnAchievement");
        BindEntry<WelfareWindow>("_btnWelfare");
        BindEntry<PrivilegeCardWindow>("_btnPrivilegeCard");
        _btnMail = BindEntry<MailWindow>("_btnMail");
        _tmpPrivilegeCardTime = Bind<Text>(Content + "Entries/_btnPrivilegeCard/_tmpPrivilegeCardTime");
    }

    protected override void OnCreate()
    {
        Reset();
        EverySecond(UpdateUI);
    }

    protected override void OnDestroy() => Reset();

    /// <summary>
    /// The button is returned for callers that need it later, as UpdateUI does to hide the mail
    /// entry.
    /// </summary>
    private Button BindEntry<T>(string name) where T : UIWindow, new() =>
        BindButton(Content + "Entries/" + name, () => GameModule.UI.ShowUIAsync<T>());

    private void Reset()
    {
        _moveTween?.Kill();
        _currentPanelState = PanelState.FullyVisible;
        _rectRightSidePanel.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The state moves on at once, not when the slide ends, so a quick second tap already aims at
    /// the step after.
    /// </summary>
    private void OnClickHandle()
    {
        (_currentPanelState, var y, var seconds, var ease) = _currentPanelState switch
        {
            PanelState.FullyVisible => (PanelState.PartiallyVisible, PartiallyVisibleY, RaiseSeconds, Ease.InCubic),
            PanelState.PartiallyVisible => (PanelState.Hidden, HiddenY, RaiseSeconds, Ease.InCubic),
            _ => (PanelState.FullyVisible, 0f, DropSeconds, Ease.OutCubic),
        };
        // The running slide is dropped first, or two tweens would pull the column to different
        // heights.
        _moveTween?.Kill();
        _moveTween = _rectRightSidePanel.TweenAnchoredY(y, seconds).SetEase(ease);
    }

    private void UpdateUI()
    {
        var save = GameSaveMgr.Instance.Data;
        _tmpPrivilegeCardTime.Content = PrivilegeCardWindow.RemainingTimeText(save.PrivilegeCard);
        // The entry goes away within a tick once no unread mail is left.
        _btnMail.Node.SetActive(FeatureUtility.IsGiftCodeUnlock() && save.Mail.HasUnreadMails());
    }
}
