namespace GameLogic;

/// <summary>The look of the <see cref="GuideOverlay"/>, which lies over the windows and under the toasts.</summary>
internal static class GuideOverlayTemplate
{
    /// <summary>How far the art of the opening reaches past it on every side, in the shade, to be cut off at its edges.</summary>
    /// <remarks>
    /// Art fitted to the opening would have its size rounded to pixels, and so overlap the shade by a line of pixels at some
    /// sizes of the window, or leave one undimmed. Cut off, it ends on the pixel where the shade begins, as long as it
    /// reaches a pixel and a half past the edge, which this does in the smallest window.
    /// </remarks>
    private const float OpeningBleed = 10;

    // The corners of "ui_guide_opening" are painted in the same shade.
    private static readonly Color Shade = Color.Black.WithAlpha(0.62f);

    [Template(nameof(GuideOverlay))]
    private static Node Build()
    {
        var overlay = Kit.Window(
            Kit.Mask("Blocker"),
            Node.Rect("Shade").With<Surround>().Tinted(Shade).Size(0).BottomLeft(0, 0),
            Kit.Mask("_btnTarget").Size(0).BottomLeft(0, 0).Clipping()
                .Add(Kit.Image("Opening", "ui_guide_opening").Fill(-OpeningBleed)),
            Kit.Panel("Hint", Surface.Bubble,
                Kit.Icon("Narrator", "ui_narrator", 230).BottomLeft(-10, 6),
                Kit.Paragraph("_tmpText", "", TextStyle.Heading).Fill(20, left: 230, right: 36).Align(Alignment.Left))
                .Size(880, 170).Untouchable(),
            Kit.Figure("Hand", "ui_guide_hand").BottomLeft(0, 0));

        var canvas = overlay.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = (int)UILayer.Top * UIModule.LAYER_DEEP;
        canvas.SortingLayer = Constant.Sorting.DefaultSortingLayerId;
        overlay.Layer = UIModule.WINDOW_SHOW_LAYER;
        return overlay.With<GuideOverlay>().Hidden();
    }
}
