/*
 * Builds the node trees for the three kinds of top panel: common, dark portal and boss. The node
 * names are a contract with the widgets, which find their parts by path; TimedTopPanelWidget, for
 * one, binds _goBattleCooldown/_tmpBattleCooldown. Labels are built empty and get their text at
 * run time. Small helpers build the parts that repeat: titles, unit counts, wave marks and the
 * drawer of substitutes.
 */
namespace GameLogic;

/// <summary>The looks of the battle display's three top panels.</summary>
internal static class TopPanelTemplates
{
    private const float BarHeight = 190;
    private const int WaveCount = 4;
    private const float SeatSize = 108;

    /// <summary>
    /// The hostile bar is the ally bar mirrored by a scale of -1, so the two drain in opposite
    /// directions. Its pivot is moved to the centre first: mirrored about a corner, the bar would
    /// land on the far side of that corner.
    /// </summary>
    internal static Node Common() => Kit.Group("_itemHeroBattleTopPanelCommonWidget",
        Kit.TitleBar(BarHeight),
        Title("_tmpTitle"),
        Kit.ProgressBar("_sliderAllyUnitsHpBar").Size(390, 50).TopLeft(88, 103),
        Kit.ProgressBar("_sliderHostileUnitsHpBar", BarColor.Red).Size(390, 50).TopRight(88, 103).Pivot(0.5f, 0.5f).Scaled(-1, 1),
        Kit.Icon("Allies", "ui_battle_ally", 92).TopLeft(24, 80),
        Kit.Icon("Hostiles", "ui_battle_enemy", 92).TopRight(24, 80),
        Kit.Image("_goBattleCooldown", "ui_battle_timer").Top(80)
            .Add(Kit.Label("_tmpBattleCooldown", "", TextStyle.Gold.Sized(48)).FillX(26).Y(8)),
        Kit.Switcher("_cnsMainLineWave", Kit.Repeat(WaveCount, Waves)).Size(440, 80).Top(222));

    /// <summary>
    /// Clipping hides the drawer, which is parked beyond the right edge until it slides in.
    /// </summary>
    internal static Node DarkPortal() => Kit.Group("_itemHeroBattleTopPanelDarkPortalWidget",
        Kit.TitleBar(BarHeight),
        Title("_tmpTitle"),
        Count("Allies", "ui_battle_ally", "_tmpAllyRemaining").TopLeft(60, 96),
        Count("Hostiles", "ui_battle_enemy", "_tmpHostileRemaining").TopRight(50, 96),
        Drawer()).Clipping();

    internal static Node Boss() => Kit.Group("_itemHeroBattleTopPanelBossWidget",
        Kit.TitleBar(BarHeight),
        Title("_tmpBossName"),
        Kit.ProgressBar("_sliderBossHpBar", BarColor.Red).Size(830, 60).TopLeft(96, 98)
            .Add(Kit.Label("_tmpBossHp", "", TextStyle.Light).FillX(40)),
        Kit.Icon("Boss", "ui_battle_enemy", 108).TopLeft(24, 72),
        Kit.Icon("Chest", "ui_battle_chest", 124).TopRight(40, 56)
            .Add(Kit.Label("_tmpBoxCount", "", TextStyle.Gold.Sized(40)).BottomRight(-22, -6)),
        HeroBattleTemplates.BuffBar(columns: 8).TopLeft(30, 214),
        Kit.IconLabel("_goBattleCooldown", "ui_clock", "_tmpBattleCooldown", style: TextStyle.Gold.Sized(40))
            .On(Surface.Glass).Size(210, 76).TopRight(24, 208));

    private static Node Title(string name) => Kit.Label(name, "", TextStyle.Button).Size(720, 76).Top(8);

    private static Node Count(string name, string icon, string label) => Kit.BarTrack(name).Size(440, 64).Add(
        Kit.Icon("Icon", icon, 92).Left(-22),
        Kit.Label(label, "", TextStyle.Light.Sized(36)).FillX(80, 24));

    /// <summary>
    /// One complete picture for each value of the current wave, so that the switcher only has to
    /// choose one. With four waves the road is filled 0, 1/3, 2/3 and 1; the 1f keeps the division
    /// from being cut down to whole numbers.
    /// </summary>
    private static Node Waves(int current) => Kit.Group($"Wave{current}",
        Road((current - 1f) / (WaveCount - 1)),
        Kit.Row("Marks", gap: 40, Kit.Repeat(WaveCount, wave => WaveMark(wave, current))));

    private static Node Road(float walked)
    {
        var road = Kit.ProgressBar("Road", BarColor.Gold).Size(360, 26);
        road.GetComponent<Slider>()!.Value = walked;
        return road;
    }

    /// <summary>
    /// With wave 2 current, mark 1 gets the tick, marks 2 and 3 the power emblem and mark 4 the
    /// enemy emblem. The last mark keeps the enemy emblem when it is current itself; only the
    /// backdrop and the larger scale then tell it apart.
    /// </summary>
    private static Node WaveMark(int wave, int current)
    {
        var emblem = wave < current ? "ui_tick" : wave == WaveCount ? "ui_battle_enemy" : "ui_power";
        var mark = Kit.Icon($"Mark{wave}", wave == current ? "ui_battle_wave" : "ui_button_round", 80);
        return mark.Add(Kit.Icon("Emblem", emblem, 52).Y(2)).Scaled(wave == current ? 1.08f : 0.8f);
    }

    private static Node Drawer()
    {
        var seats = Kit.Repeat(HeroBattleTopPanelDarkPortalWidget.SubstituteCount, number =>
            Kit.Panel($"_itemHeroBattleTopPanelDarkPortalSubstituteItemWidget{number}", Surface.NightCard,
                Kit.Image("_imgAvatar").Fill(6, bottom: 10)));
        const float Width = HeroBattleTopPanelDarkPortalWidget.CollapsedX;
        // The negative right offset equals the width, so the closed drawer lies wholly outside the
        // panel. Only the expand button, set 96 to the left of the drawer's edge, reaches into
        // view.
        return Node.Rect("_rectSubstitutePanel").Size(Width, 396).TopRight(-Width, 220).Add(
            Kit.Panel("_btnExpand", Surface.NightBubble,
                    Kit.Icon("Icon", "ui_battle_ally", 60).TopLeft(20, 20),
                    Kit.Label("Text", "替补", TextStyle.LightSmall).BottomLeft(22, 18))
                .Size(140, 146).TopLeft(-96, 0).Tappable(),
            Kit.Panel("Ground", Surface.NightBubble).Fill(right: -40),
            Kit.Grid("Seats", columns: 2, SeatSize, SeatSize, gap: 12, seats).X(6));
    }
}
