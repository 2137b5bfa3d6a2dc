/*
 * Animates a renderer's alpha or whole colour through its properties, with the renderer as the
 * tween's target.
 */
namespace Quorvane.Engine;

/// <summary>Tweens of a renderer's tint.</summary>
public static class RendererTweens
{
    /// <summary>
    /// Alpha writes into Color, so both tweens change the same value.
    /// </summary>
    public static Tween TweenAlpha(this Renderer renderer, float end, float seconds) =>
        Tween.To(() => renderer.Alpha, alpha => renderer.Alpha = alpha, end, seconds).SetTarget(renderer);

    public static Tween TweenColor(this Renderer renderer, Color end, float seconds) =>
        Tween.To(() => renderer.Color, color => renderer.Color = color, end, seconds).SetTarget(renderer);
}
