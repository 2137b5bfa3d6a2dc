namespace GameLogic;

/// <summary>The one move that a tab bar's highlight, and whatever goes with it, makes when the tab changes.</summary>
internal static class TabMotion
{
    private const float Seconds = 0.25f;

    public static Tween SlideTo(this RectTransform rect, float x) =>
        rect.TweenAnchoredX(x, Seconds).SetEase(Ease.OutCubic).SetUnscaled();
}
