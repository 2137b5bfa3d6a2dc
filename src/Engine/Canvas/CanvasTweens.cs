/*
 * Each method gives the tween a getter and a setter for the live property, so the setter's own
 * rules hold at every step: a group's alpha stays within 0 and 1, and a slider raises ValueChanged
 * whenever a step changes its value.
 */
namespace Quorvane.Engine;

/// <summary>Tweens of groups, graphics and sliders; each has the component as its target.</summary>
public static class CanvasTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, to, duration).SetTarget(group);

    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, to, duration).SetTarget(graphic);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, to, duration).SetTarget(graphic);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, to, duration).SetTarget(slider);
}
