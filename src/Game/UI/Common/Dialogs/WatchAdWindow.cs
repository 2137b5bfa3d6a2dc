namespace GameLogic;

/// <summary>What an advertisement gives, and what to do when the player takes or leaves the offer.</summary>
public sealed class WatchAdParams
{
    public string Title { get; set; } = "广告播放器？";
    public string Message { get; set; } = "";

    /// <summary>Starts the advertisement; the prompt does not.</summary>
    public Action? OnConfirm { get; set; }

    public Action? OnClosed { get; set; }
}

/// <summary>The prompt before every rewarded advertisement, which offers to skip it once today's are all watched.</summary>
public sealed class WatchAdWindow : UIMaskWindow
{
    private Text _tmpTitle = null!;
    private Text _tmpMainMessage = null!;
    private Text _tmpSubMessage = null!;
    private Button _btnConfirm = null!;
    private Button _btnJump = null!;
    private WatchAdParams? _params;

    /// <summary>Asks, plays the advertisement and pays for it; a failure is shown as a toast.</summary>
    public static void Offer(string message, Action onReward) =>
        GameModule.UI.ShowUIAsync<WatchAdWindow>(new WatchAdParams { Message = message, OnConfirm = () => PlayAd(onReward) });

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _tmpMainMessage = Bind<Text>("Panel/_tmpMainMessage");
        _tmpSubMessage = Bind<Text>("Panel/_tmpSubMessage");
        _btnConfirm = BindButton("Panel/_btnConfirm", OnClickConfirmBtn);
        _btnJump = BindButton("Panel/_btnJump", OnClickJumpBtn);
        BindButton("Panel/_btnClose", OnClickCloseBtn);
        BindButton("_btnMask", OnClickMaskBtn);
    }

    protected override void OnCreate()
    {
        _params = UserData as WatchAdParams;
        if (_params != null)
            UpdateUI(_params);
    }

    private static void PlayAd(Action onReward) => AdsMgr.Instance.ShowAd(onReward, failure => FlashTextWindow.Show(failure));

    private void UpdateUI(WatchAdParams offer)
    {
        var adsLeft = GameSaveMgr.Instance.Data.Quest.GetAdWatchCountLeft();
        _tmpTitle.Content = offer.Title;
        _tmpMainMessage.Content = offer.Message;
        _tmpSubMessage.Content = adsLeft > 0 ? SmartFormatter.Format("今日再观看{0}次广告，可跳过所有广告", adsLeft) : "可跳过所有广告";
        _btnConfirm.Node.SetActive(adsLeft > 0);
        _btnJump.Node.SetActive(adsLeft <= 0);
    }

    private void OnClickConfirmBtn()
    {
        Close();
        _params?.OnConfirm?.Invoke();
    }

    private void OnClickJumpBtn() => OnClickConfirmBtn();

    private void OnClickMaskBtn() => OnClickCloseBtn();

    private void OnClickCloseBtn()
    {
        Close();
        _params?.OnClosed?.Invoke();
    }
}
