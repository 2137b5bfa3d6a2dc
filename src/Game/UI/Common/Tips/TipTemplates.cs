namespace GameLogic;

/// <summary>The looks of the toast, the combat-power change and the touch ring; none of them catches a tap.</summary>
internal static class TipTemplates
{
    [Template(nameof(FlashTextWindow))]
    private static Node Toast() => Kit.Window(
        Kit.Stack("_rectPanel", gap: 0, Kit.Paragraph("_tmpTip", "", TextStyle.Light.Sized(38)).Align(Alignment.Center))
            .On(Surface.Band).Pad(110, 24).Y(260)).Fading().Untouchable();

    /// <summary>Across the top of the screen, over the titles, where it hides neither the hero being raised, nor the
    /// buttons being tapped, nor a popup's own counts.</summary>
    [Template(nameof(CpChangeWindow))]
    private static Node CombatPower() => Kit.Window(
        Kit.Panel("_rectPanel", Surface.Band,
            Kit.Row("Group", gap: 18,
                Kit.Icon("Icon", "ui_power", 92),
                Kit.Label("Caption", "战力", TextStyle.Button),
                Kit.Label("_tmpCurrentCp", "", TextStyle.Gold.Sized(60)),
                Kit.Label("_tmpChangeCp", "", TextStyle.Button))).Height(124).Top(24)).Fading().Untouchable();

    [Template(nameof(TouchEffectWindow))]
    private static Node TouchEffect() => Kit.Window();

    // On unscaled time: a paused game does not take the ring back, so it must fade by itself.
    [Template(TouchEffectWindow.RingEffect)]
    private static Node Ring() => Kit.Figure("Ring", TouchEffectWindow.RingEffect, animation: null);
}
