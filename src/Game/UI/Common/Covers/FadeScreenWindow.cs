/*
 * Darkens the screen over 0.6 seconds and clears it again over the same time, through static calls
 * that wait for the window to be ready. Showing and hiding share the base class's single tween, so
 * the later call replaces the earlier.
 */
namespace GameLogic;

/// <summary>Fades the screen to dark and back, to hide a change of scene.</summary>
[Window(UILayer.ScreenFade)]
public sealed class FadeScreenWindow : CoverWindow
{
    private const float FadeSeconds = 0.6f;

    public static void Init() => GameModule.UI.ShowUIAsync<FadeScreenWindow>();

    public static void ShowAsync(bool isAutoHide = false, float delayHide = 0) =>
        WithWindowAsync<FadeScreenWindow>(window => window.InternalShow(isAutoHide, delayHide)).Forget();

    public static void HideAsync(float delayHide = 0) =>
        WithWindowAsync<FadeScreenWindow>(window => window.InternalHide(delayHide)).Forget();

    private void InternalShow(bool isAutoHide, float delayHide)
    {
        // Touches are blocked from the start of the fade, not from full darkness.
        Interactable = true;
        CanvasGroupBg.Alpha = 0;
        var fade = Run(CanvasGroupBg.TweenAlpha(1, FadeSeconds));
        if (isAutoHide)
            fade.OnComplete(() => InternalHide(delayHide));
    }

    private void InternalHide(float delayHide) => FadeOut(delayHide, FadeSeconds);
}
