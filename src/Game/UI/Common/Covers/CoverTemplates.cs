/*
 * Builds the node trees of the two covers; LoadingScreenWindow binds its text and bar by the names
 * given here, so a node renamed here must be renamed in that window's bindings too.
 */
namespace GameLogic;

/// <summary>The looks of the fade and the loading screen.</summary>
internal static class CoverTemplates
{
    [Template(nameof(FadeScreenWindow))]
    private static Node Fade() => Kit.Window().With<Image>().Tinted(Palette.Ink).Fading();

    [Template(nameof(LoadingScreenWindow))]
    private static Node Loading() => Kit.Window(
        Kit.Backdrop("scene_loading"),
        Kit.Image("Shade", "ui_shade").FillX().Height(520).Bottom(),
        Kit.SafeArea(
            Kit.Paragraph("_tmpDesc", "", TextStyle.Light).Align(Alignment.Bottom).FillX(70).Bottom(226),
            Kit.ProgressBar("_sliderProgress", BarColor.Gold, "_tmpLoadingProgress").Size(880, 52).Bottom(146))).Fading();
}
