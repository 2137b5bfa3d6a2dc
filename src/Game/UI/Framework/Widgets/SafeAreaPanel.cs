/*
 * Anchors the panel to the safe area once on creation; flags set after that wait for the next
 * Refresh call.
 */
namespace GameLogic;

/// <summary>Keeps the chosen edges of its panel inside the screen's safe area.</summary>
public sealed class SafeAreaPanel : Component
{
    public bool ApplyTop { get; set; }

    public bool ApplyBottom { get; set; }

    public bool ApplyLeft { get; set; }

    public bool ApplyRight { get; set; }

    public void Refresh()
    {
        if (Transform is not RectTransform rect)
            return;

        var canvasSize = Node.GetComponentInParent<Canvas>()?.PixelRect.Size ?? Screen.Size;
        // On a canvas 1000 high, a safe area from 50 to 950 gives 0.05 and 0.95.
        var min = Screen.SafeArea.Min / canvasSize;
        var max = Screen.SafeArea.Max / canvasSize;
        // An edge not chosen stays on the parent's edge, 0 or 1.
        rect.SetAnchors(
            new Vector2(ApplyLeft ? min.X : 0, ApplyBottom ? min.Y : 0),
            new Vector2(ApplyRight ? max.X : 1, ApplyTop ? max.Y : 1));
    }

    protected override void OnCreate() => Refresh();
}
