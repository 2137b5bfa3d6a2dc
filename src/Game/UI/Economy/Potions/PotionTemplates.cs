/*
 * Lays out the potion settings window, its potion cells and its battle type checkboxes. The
 * numbers of cells and checkboxes come from PotionSetWindow, which binds them by the names given
 * here.
 */
namespace GameLogic;

/// <summary>The potion settings.</summary>
internal static class PotionTemplates
{
    private const float CellSize = 180;

    /// <summary>
    /// The blocks are placed by hand, 20 apart: the well ends at 356 + 450 = 806, the switch runs
    /// from 826 to 930 and the checkboxes start at 950. Eight cells in four columns need two rows,
    /// 2 * 180 + 28 = 388 high, which fits the well.
    /// </summary>
    [Template(nameof(PotionSetWindow))]
    private static Node Settings() => Kit.Window(Kit.Mask(), Kit.Frame("药剂设置", height: 1340, name: "_rectPanel").Add(
        Kit.Panel("Details", Surface.DarkWell,
            Kit.ItemFrame(size: CellSize).Left(30),
            Kit.Label("_tmpName", "", TextStyle.Gold).Width(600).TopLeft(240, 26).Align(Alignment.Left),
            Kit.Paragraph("_tmpDesc", "", TextStyle.Pale.Colored(Palette.Parchment)).Size(610, 120).TopLeft(240, 98))
            .FillX(Kit.PopupMargin).Height(240).Top(Kit.PopupTop),
        Kit.Panel("Well", Surface.Well,
            Kit.Grid("Potions", columns: 4, CellSize, CellSize, gap: 28, Kit.Repeat(PotionSetWindow.CellCount, Cell)))
            .FillX(Kit.PopupMargin).Height(450).Top(356),
        Kit.Panel("AutoUse", Surface.Stripe,
            Kit.Label("Caption", "开战时自动使用", TextStyle.Heading).Left(32),
            Kit.Switch("_toggleAutoUse").Right(24)).FillX(Kit.PopupMargin).Height(104).Top(826),
        Kit.Grid("BattleTypes", columns: 3, cellWidth: 270, cellHeight: 88, gap: 6,
            PotionSetWindow.BattleTypes.Select(BattleToggle)).Align(Alignment.TopLeft).Top(950),
        Kit.Button("_btnConfirm", "保存").Bottom(Kit.PopupMargin)));

    private static Node Cell(int number) => Kit.Group($"_itemPotionSetItemWidget{number}",
        Kit.Group("_btnContent",
            Kit.ItemFrame(size: CellSize),
            Kit.SlotCount(),
            Kit.Selection("_imgSelected").Add(Kit.Tick("Tick", 60).TopRight(-6, -6))).Tappable());

    /// <summary>
    /// The index counts from 0 but the names from 1, as the window's binding loop expects.
    /// </summary>
    private static Node BattleToggle(BattleType battleType, int index) =>
        Kit.Checkbox($"_toggleBattleType{index + 1}", BattleCatalog.GetLocalizedBattleTypeName(battleType))
            .Width(270).Align(Alignment.Left);
}
