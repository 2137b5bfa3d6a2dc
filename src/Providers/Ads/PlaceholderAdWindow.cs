namespace Quorvane.Providers;

/// <summary>Takes an ad's place: it covers the game, counts down to the reward, and reports to the action it is opened with.</summary>
[Window(UILayer.IdleLock)]
public sealed class PlaceholderAdWindow : UIWindow
{
    public const float Seconds = 3;

    private Text _tmpCountdown = null!;
    private Slider _sliderProgress = null!;
    private Node _goWaiting = null!;
    private Node _goEarned = null!;
    private bool _isClosing;

    protected override void ScriptGenerator()
    {
        _tmpCountdown = Bind<Text>("Status/_tmpCountdown");
        _goWaiting = BindNode("_goWaiting");
        _sliderProgress = Bind<Slider>("_goWaiting/_sliderProgress");
        _goEarned = BindNode("_goEarned");
        BindButton("_btnClose", CloseAsync);
        BindButton("_goEarned/_btnClaim", CloseAsync);
    }

    protected override void OnCreate()
    {
        _sliderProgress.TweenValue(1, Seconds).SetEase(Ease.Linear).SetUnscaled();
        PlayAsync(GetCancellationTokenOnDestroy()).Forget();
    }

    private async Task PlayAsync(CancellationToken token)
    {
        Report(AdEvent.Shown);
        for (var left = (int)Seconds; left > 0; left--)
        {
            _tmpCountdown.Content = SmartFormatter.Text($"{left}秒后获得奖励");
            await Tasks.DelayUnscaled(1, token);
        }

        _tmpCountdown.Content = "已获得奖励";
        _goWaiting.SetActive(false);
        _goEarned.SetActive(true);
        Report(AdEvent.Rewarded);
    }

    private async Task CloseAsync()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        CancelCancellationToken();
        Report(AdEvent.Closed);

        // The reward step runs on the next frame and tests nothing again, so input stays blocked until then.
        await Tasks.NextFrame();
        Close();
    }

    private void Report(AdEvent adEvent) => (UserData as Action<AdEvent>)?.Invoke(adEvent);
}
