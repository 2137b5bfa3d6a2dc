namespace GameLogic;

/// <summary>Dims and blocks the screen but for one opening, and points at that with a hand and a line of text.</summary>
public sealed class GuideOverlay : Component
{
    private const float OpeningMargin = 20;
    private const float HintDistance = 230;
    private const float HandReach = 150;

    private Rect _opening;

    /// <summary>The opening is a button of the overlay's own, so the control below it never sees the tap.</summary>
    public event Action? TargetTapped;

    public void PointAt(Rect target, string text)
    {
        Node.SetActive(true);
        var opening = new Rect(target.Min - new Vector2(OpeningMargin), target.Size + new Vector2(2 * OpeningMargin))
            .Intersect(new Rect(Vector2.Zero, Screen.Size));
        Part("Hint/_tmpText").GetComponent<Text>()!.Content = text;
        if (opening == _opening)
            return;

        _opening = opening;
        CutOpening();
        PlacePointers();
    }

    public void Withdraw() => Node.SetActive(false);

    protected override void OnCreate() => Part("_btnTarget").GetComponent<Button>()!.Clicked += () => TargetTapped?.Invoke();

    private Node Part(string path) => Node.Find(path)!;

    // The shade and the clip of the opening's art are placed alike, so they round their edges to the same pixels.
    private void CutOpening()
    {
        Place("Shade", _opening);
        Place("_btnTarget", _opening);
    }

    // The hand reaches in from the lower right and the hint stands above, unless the screen ends there.
    private void PlacePointers()
    {
        var tip = _opening.Center;
        var hand = Part("Hand").RectTransform;
        hand.AnchoredPosition = tip;
        hand.LocalScale = new Vector2(tip.X > Screen.Width - HandReach ? -1 : 1, tip.Y < HandReach ? -1 : 1);

        var hintY = tip.Y < Screen.Height / 2 ? _opening.YMax + HintDistance : _opening.Y - HintDistance;
        Part("Hint").RectTransform.AnchoredPosition = new Vector2(0, hintY - Screen.Height / 2);
    }

    private void Place(string path, Rect area)
    {
        var rect = Part(path).RectTransform;
        rect.AnchoredPosition = area.Min;
        rect.Size = area.Size;
    }
}
