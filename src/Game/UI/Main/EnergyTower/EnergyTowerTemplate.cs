/*
 * Builds the popup's node tree once the template for the window's name is asked for; all content
 * is left blank for EnergyTowerWindow to fill. The window finds its controls by path, so node
 * names here and bind paths there must change together.
 */
namespace GameLogic;

/// <summary>The energy tower's popup: the tower under the stars, its gauge and what its next level brings.</summary>
internal static class EnergyTowerTemplate
{
    private const float RowMargin = 32;

    /// <summary>
    /// The well's 364 is exactly its content: four rows of 78, three gaps of 8 and 14 of padding at
    /// top and bottom. A change to RowCount or the row height has to be carried into it.
    /// </summary>
    [Template(nameof(EnergyTowerWindow))]
    private static Node Build() => Kit.Popup("能量塔", height: 1300,
        Kit.Image("Scene", "ui_main_tower_night").Top(Kit.PopupTop).Add(
            Kit.Rays("Rays", 440).Tinted(Palette.Sky).Y(20),
            Kit.Figure("Tower", "building_energy_tower").Bottom(62),
            Kit.Sparkles("Stars", 780, 320).Y(60)),
        Kit.ProgressBar("_sliderExp", BarColor.Blue, "_tmpExp").FillX(Kit.PopupMargin).Height(54).Top(636),
        Kit.Panel("ContainerImage", Surface.Well, Kit.Stack("Content", gap: 8, Kit.Repeat(EnergyTowerWindow.RowCount, Row)).Pad(14))
            .FillX(Kit.PopupMargin).Height(364).Top(712),
        Kit.Button("_btnConfirm", "注入能量").Width(400).WithCost(Kit.IconOf(ItemID.EnergyCrystal), "_tmpCount")
            .WithRedDot(ReddotPaths.BuildingTablet(BuildingID.EnergyTower) + "/Confirm").Bottom(Kit.PopupMargin + 6));

    /// <summary>
    /// The number completes the name prefix by which the window binds its row widgets.
    /// </summary>
    private static Node Row(int number) => Kit.Panel($"_itemEnergyTowerAttributeItemWidget{number}", Surface.Card,
        Kit.Label("_tmpAttrName", "", TextStyle.Muted).Left(RowMargin).Y(3),
        Kit.Row("_rectAttrValue", gap: 32,
            Kit.Label("_tmpAttrValue1"),
            Kit.Icon("_rectArrow", "ui_arrow_right", 36),
            Kit.Label("_tmpAttrValue2", "", TextStyle.Gain)).Pad(RowMargin, 0).Right().Y(3)).Height(78);
}
