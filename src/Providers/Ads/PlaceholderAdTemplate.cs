/*
 * Lays out the poster that PlaceholderAdWindow runs its countdown on. The window binds the
 * countdown text, the progress bar and the buttons by node name, so those names must match its
 * paths. _goWaiting is on show at first and _goEarned is hidden; the window swaps them once the
 * reward is earned.
 */
namespace Quorvane.Providers;

/// <summary>The placeholder ad: the camp's own recruiting poster.</summary>
internal static class PlaceholderAdTemplate
{
    /// <summary>
    /// The close button stands outside both groups, so the ad can be left before or after the swap.
    /// The right-hand figure's negative horizontal scale mirrors it to face the other way from its
    /// unflipped drawing.
    /// </summary>
    [Template(nameof(PlaceholderAdWindow))]
    private static Node Build() => Kit.Window(
        Kit.Backdrop(),
        Kit.Rays("Rays", 1300).Y(20),
        Kit.Image("Logo", "ui_logo").Size(840, 350).Top(230),
        Kit.Figure("Left", "hero_sharon_ui").At(-310, -130).Scaled(1.45f),
        Kit.Figure("Right", "hero_elsha_ui").At(310, -130).Scaled(-1.45f, 1.45f),
        Kit.Figure("Middle", "hero_spartan_ui").At(-20, -200).Scaled(1.9f),
        Kit.Sparkles("Sparkles", 900, 600).Y(60),
        Kit.Panel("Slogan", Surface.Band,
            Kit.Label("Headline", "勇者集结，放置也能变强！", TextStyle.Gold.Sized(54)).Y(30),
            Kit.Label("Sponsor", "本广告由营地后勤处赞助播出", TextStyle.Pale).Y(-44)).Size(1040, 190).Y(-380),
        Kit.Row("Status", gap: 18,
            Kit.Label("Mark", "广告", TextStyle.Light.Colored(Palette.Gold)),
            Kit.Label("_tmpCountdown", "", TextStyle.Light)).On(Surface.Glass).Pad(32, 18).TopLeft(36, 44),
        Kit.CloseButton().TopRight(36, 36),
        Kit.Column("_goWaiting", gap: 20,
            Kit.ProgressBar("_sliderProgress", BarColor.Gold).Width(700),
            Kit.Label("Hint", "提前关闭将无法获得奖励", TextStyle.Pale)).Bottom(220),
        Kit.Group("_goEarned", Kit.Button("_btnClaim", "领取奖励", Tone.Claim).Width(440).Bottom(210)).Hidden());
}
