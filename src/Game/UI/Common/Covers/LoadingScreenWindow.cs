/*
 * Covers the screen at once with a random tip and a bar that runs on a timer, not on measured
 * loading. Static calls wait for the window and then run InternalShow or InternalHide. Both go
 * through the base class's single tween, so a hide also ends the creep.
 */
namespace GameLogic;

/// <summary>The picture, the tip and the creeping bar that are shown while the game is entered.</summary>
[Window(UILayer.ScreenFade)]
public sealed class LoadingScreenWindow : CoverWindow
{
    /// <summary>
    /// The creep stops here; the last 5% is filled only by InternalHide.
    /// </summary>
    private const float WaitingProgress = 0.95f;
    private const float CreepSeconds = 1.5f;
    private const float AutoHideDelay = 0.5f;
    private const float FadeSeconds = 0.1f;

    private readonly List<string> _loadingPhrases = [];
    private Text _tmpDesc = null!;
    private Text _tmpLoadingProgress = null!;
    private Slider _sliderProgress = null!;

    public static void Init() => GameModule.UI.ShowUIAsync<LoadingScreenWindow>();

    public static void ShowAsync(bool isAutoHide = false) =>
        WithWindowAsync<LoadingScreenWindow>(window => window.InternalShow(isAutoHide)).Forget();

    public static void HideAsync(float delayHide = 0) =>
        WithWindowAsync<LoadingScreenWindow>(window => window.InternalHide(delayHide)).Forget();

    public void UpdateProgress(float progress)
    {
        _sliderProgress.Value = progress;
        // Halves round to the even number: 12.5 shows as 12% and 37.5 as 38%.
        _tmpLoadingProgress.Content = SmartFormatter.Text($"{(int)MathF.Round(progress * 100, MidpointRounding.ToEven)}%");
    }

    protected override void ScriptGenerator()
    {
        _tmpDesc = Bind<Text>("SafeAreaPanel/_tmpDesc");
        _sliderProgress = Bind<Slider>("SafeAreaPanel/_sliderProgress");
        _tmpLoadingProgress = Bind<Text>("SafeAreaPanel/_sliderProgress/_tmpLoadingProgress");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitDatas();
    }

    private void InitDatas()
    {
        // InternalShow calls this again, so a list that was empty at creation gets another try;
        // the count check keeps phrases from being added twice.
        if (_loadingPhrases.Count == 0)
            _loadingPhrases.AddRange(ConfigSystem.Instance.Tables.TbLoadingPhrases.DataList.Select(row => row.Content));
    }

    private void InternalShow(bool isAutoHide)
    {
        InitDatas();
        _tmpDesc.Content = _loadingPhrases.Count > 0 ? _loadingPhrases[MersenneTwister.Instance.Next(_loadingPhrases.Count)] : "加载中...";
        Interactable = true;
        CanvasGroupBg.Alpha = 1;
        UpdateProgress(0);

        // With auto-hide the cover lasts about 2.1 seconds: 1.5 of creep, 0.5 of delay and 0.1 of
        // fade.
        var creep = Tween.To(() => _sliderProgress.Value, UpdateProgress, WaitingProgress, CreepSeconds);
        Run(creep).SetEase(Ease.OutQuad).SetTarget(_sliderProgress);
        if (isAutoHide)
            creep.OnComplete(() => InternalHide(AutoHideDelay));
    }

    private void InternalHide(float delayHide)
    {
        // FadeOut replaces a running creep, so no later step of it can pull the bar back from
        // 100%.
        FadeOut(delayHide, FadeSeconds);
        UpdateProgress(1);
    }
}
