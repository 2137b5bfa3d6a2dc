/*
 * Builds the launcher's nodes in code, with most of the art drawn from SVG text held here. Svg
 * wraps each drawing with its size and border, Shape parses such a string into a sprite on a new
 * node, and PushButton lays a LightLabel over one. Painting alone asks the package for a picture
 * and copes without it. The makers return their node, so that the caller can pass it on to Place
 * or add it to a parent.
 */
namespace GameLogic;

/// <summary>The pieces of the launcher's screens. They are not the kit's, whose art may be what is missing.</summary>
internal static class LauncherLook
{
    /// <summary>
    /// The footer's fill repeats this colour as #2E2340, so the two match only if they are changed
    /// together.
    /// </summary>
    public static readonly Color Night = Color.FromRgb(0x2E2340);
    public static readonly Color Dimming = new(0, 0, 0, 0.6f);

    /// <summary>
    /// The outer rounding ends 47 units from the edge and the inner one 48 (20 + 28), both inside
    /// the border of 60, so the middle 40 units hold only straight edges.
    /// </summary>
    public static readonly string PanelShape = Svg(160, 160, border: 60, """
        <rect x="3" y="3" width="154" height="154" rx="44" fill="#7A4A2C" stroke="#2B1D2E" stroke-width="6"/>
        <rect x="20" y="20" width="120" height="120" rx="28" fill="#FDF3DC" stroke="#C9973F" stroke-width="4"/>
        """);

    /// <summary>
    /// The tails are drawn first and the band covers their inner 28 units: 72 to 100 on the left,
    /// 540 to 568 on the right.
    /// </summary>
    public static readonly string RibbonShape = Svg(640, 130, border: 0, """
        <path d="M100 34H8l28 46-28 46h92zM540 34h92l-28 46 28 46h-92z"
              fill="#962635" stroke="#2B1D2E" stroke-width="6" stroke-linejoin="round"/>
        <rect x="72" y="4" width="496" height="104" rx="18" fill="#E0524A" stroke="#2B1D2E" stroke-width="6"/>
        """);

    public static readonly string FooterShape = Svg(64, 64, border: 16, """
        <rect width="64" height="64" fill="#2E2340" fill-opacity=".92"/>
        <rect width="64" height="8" fill="#C9973F"/>
        """);

    public static readonly string TrackShape = Svg(64, 44, border: 20, """<rect width="64" height="44" rx="20" fill="#1C1526"/>""");

    public static readonly string FillShape = Svg(48, 28, border: 13, """<rect width="48" height="28" rx="13" fill="#F7A928"/>""");

    public static readonly string GoldButtonShape = ButtonShape(face: "#F7A928", shade: "#CF7414");
    public static readonly string BlueButtonShape = ButtonShape(face: "#3D86DD", shade: "#2659A6");

    private static readonly Color Ink = Color.FromRgb(0x2B1D2E);
    private static readonly Color BodyText = Color.FromRgb(0x5B3A2A);

    /// <summary>Centres a node of that size at an offset from its parent's centre.</summary>
    public static Node Place(Node node, float x, float y, float width, float height)
    {
        node.RectTransform.Size = new Vector2(width, height);
        node.RectTransform.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A screen's root, which takes every click that its controls do not.</summary>
    public static Node FullScreen(Color color)
    {
        var node = Node.Rect("Screen").With<PointerInput>().With<Image>(image => image.Color = color);
        node.RectTransform.Stretch();
        return node;
    }

    /// <summary>A picture from the package, or nothing where that cannot supply it.</summary>
    public static Node Painting(string location)
    {
        var node = Node.Rect(location);
        try
        {
            // The component is added only once the sprite is there, so a missing or failing asset
            // leaves an empty node that can still be placed.
            if (GameModule.Resource.TryLoadAsset<Sprite>(location) is { } sprite)
                node.AddComponent<Image>().Sprite = sprite;
        }
        catch (Exception exception)
        {
            Log.Warning($"The launcher goes without \"{location}\": {exception.Message}");
        }

        return node;
    }

    public static Node Shape(string name, string svg, Action<Image>? configure = null) => Node.Rect(name).With<Image>(image =>
    {
        image.Sprite = Sprite.Parse(name, svg);
        configure?.Invoke(image);
    });

    public static Node LightLabel(string name, float size, string content = "", Alignment alignment = Alignment.Center) =>
        Label(name, size, text =>
        {
            text.Content = content;
            text.Alignment = alignment;
            text.OutlineColor = Ink;
            // A tenth of the font size: 4.4 for the default button caption of 44.
            text.OutlineWidth = size / 10;
        });

    public static Node BodyLabel(string name) => Label(name, size: 36, text => text.Color = BodyText);

    public static Node PushButton(string name, string caption, string shape, float size = 44)
    {
        var label = LightLabel("Caption", size, caption);
        label.RectTransform.Stretch();
        // Lifts the label's lower edge by 12, which raises its centre by 6: on a button 96 high,
        // from 48 to 54 above the bottom. That is the middle of the face, which ButtonShape draws
        // from 6 to 78 below the top.
        label.RectTransform.OffsetMin = new Vector2(0, 12);
        return Shape(name, shape).With<Button>(button => button.PressedOffset = new Vector2(0, -6)).Add(label);
    }

    public static Node Row(string name, float gap) => Node.Rect(name).With<HorizontalLayout>(row =>
    {
        row.Spacing = gap;
        row.Alignment = Alignment.Center;
    });

    private static Node Label(string name, float size, Action<Text> configure) => Node.Rect(name).With<Text>(text =>
    {
        text.FontSize = size;
        text.Bold = true;
        text.ShrinkToFit = true;
        // Comes last, so that a caller can override the shared settings above.
        configure(text);
    });

    /// <summary>
    /// The face ends at 78 and the plate's stroke begins at 90, which leaves a 12-unit strip of
    /// shade as the button's lower side. The stroke, 6 wide, straddles the edge of its rectangle,
    /// so an inset of 3 makes it reach exactly from 0 to 96.
    /// </summary>
    private static string ButtonShape(string face, string shade) => Svg(96, 96, border: 42, $"""
        <rect x="3" y="3" width="90" height="90" rx="28" fill="{shade}" stroke="#2B1D2E" stroke-width="6"/>
        <rect x="6" y="6" width="84" height="72" rx="25" fill="{face}"/>
        <rect x="18" y="13" width="60" height="24" rx="12" fill="#FFFFFF" fill-opacity=".35"/>
        """);

    private static string Svg(int width, int height, int border, string body) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-border="{border} {border} {border} {border}">
          {body}
        </svg>
        """;
}
