/*
 * Binds the tower popup's controls, fills them from the save and spends crystals on request.
 * UpdateUI redraws everything from the current save, once on creation and again after each pour.
 * The window keeps no copy of the tower or the inventory, so a change must reach the save before
 * the redraw.
 */
namespace GameLogic;

/// <summary>Shows the energy tower's bonus to all heroes, and pours the player's crystals into it.</summary>
public sealed class EnergyTowerWindow : UIMaskWindow
{
    /// <summary>
    /// The template builds this many rows and the window binds as many; UpdateUI must supply one
    /// entry for each, since Zip silently stops at the shorter list.
    /// </summary>
    public const int RowCount = 4;

    private const long ExpPerCrystal = 100;

    private List<EnergyTowerAttributeItemWidget> _attributeItemWidgets = [];
    private Slider _sliderExp = null!;
    private Text _tmpExp = null!;
    private Text _tmpCount = null!;

    /// <summary>
    /// Read anew from the inventory at each use, so its value drops as soon as crystals are
    /// removed.
    /// </summary>
    private static long ItemCount => GameSaveMgr.Instance.Data.Inventory.GetItemCount(ItemID.EnergyCrystal);

    private static EnergyTowerRep EnergyTowerRep => GameSaveMgr.Instance.Data.EnergyTower;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnConfirm", OnClickConfirmBtn);
        _sliderExp = Bind<Slider>("Panel/_sliderExp");
        _tmpExp = Bind<Text>("Panel/_sliderExp/_tmpExp");
        _tmpCount = Bind<Text>("Panel/_btnConfirm/Layout/_tmpCount");
    }

    protected override void BindMemberProperty() =>
        _attributeItemWidgets = BindWidgets<EnergyTowerAttributeItemWidget>(
            "Panel/ContainerImage/Content/_itemEnergyTowerAttributeItemWidget", RowCount);

    protected override void OnCreate() => UpdateUI();

    /// <summary>
    /// The bonus is a fraction: 0.125 becomes "12.50%".
    /// </summary>
    private static string BonusText(int level) =>
        SmartFormatter.Format("{0:F2}%", 100 * EnergyTowerRep.GetEnergyTowerHeroAttrBonus(level));

    private void UpdateUI()
    {
        var tower = EnergyTowerRep;
        // A count of zero is shown in red.
        _tmpCount.Content = SmartFormatter.Format(ItemCount != 0 ? "{0}" : "<color=#FF0042>{0}</color>", ItemCount);
        _sliderExp.Value = tower.GetEnergyTowerLevelUpExpProgress();
        _tmpExp.Content = NumberFormatter.FormatBigNumber(tower.CurrentExp) + "/" + NumberFormatter.FormatBigNumber(tower.NextExp);

        var (now, next) = (BonusText(tower.Level), BonusText(tower.Level + 1));
        EnergyTowerAttributeItemData[] rows =
        [
            new("能量塔等级", SmartFormatter.Text($"{tower.Level}"), SmartFormatter.Text($"{tower.Level + 1}")),
            new("全勇者攻击", now, next),
            new("全勇者防御", now, next),
            new("全勇者生命", now, next),
        ];
        // Each row returns its own arrow position; the spread lays out all rows before AlignArrows
        // gets the positions together.
        ArrowRowWidget.AlignArrows(_attributeItemWidgets, [.. _attributeItemWidgets.Zip(rows, (widget, row) => widget.SetItemData(row))]);
    }

    private void OnClickConfirmBtn()
    {
        // Pours in all crystals at once. The count is held here because ItemCount changes with the
        // removal below, while the experience and the toast still need the old amount: 3 crystals
        // give 300.
        var crystals = ItemCount;
        if (crystals <= 0)
        {
            FlashTextWindow.Show("能量符石不足");
            return;
        }

        GameSaveMgr.Instance.Data.Inventory.RemoveItem((int)ItemID.EnergyCrystal, crystals);
        EnergyTowerRep.AddEnergyTowerExp(crystals * ExpPerCrystal);
        FlashTextWindow.Show(SmartFormatter.Format("成功注入 {0} 点能量", crystals * ExpPerCrystal));
        UpdateUI();
        AudioUtility.PlayUISound_Success();
        // Sent after the experience is added, so listeners that read the tower's bonus find the
        // new one. It goes out even if the level stayed the same.
        GameEvent.Get<IHeroLogicEvent>().OnAllHeroDataChanged();
    }
}
