/*
 * Redraw shows the piece's attributes without gems beside those of the next level, and the bag's
 * stock beside the price of that level. Holding the button repeats EquipUpgrade until TryLevelUp
 * refuses, and fresh figures come only with the next UpdateUI call.
 */
namespace GameLogic;

/// <summary>The smithy's first tab, which previews a piece's next level and buys it.</summary>
public sealed class EquipEnhanceUpgradePanelWidget : EquipEnhancePanelWidget
{
    private List<AttributeChangeRowWidget> _attrChangeRowWidgets = [];
    private ExButton _exBtnConfirm = null!;
    private Text _tmpCount = null!;

    protected override void ScriptGenerator()
    {
        _attrChangeRowWidgets = BindWidgets<AttributeChangeRowWidget>(
            "AttrPanel/_itemAttributeChangeRowWidget", EquipAttributeRows.Count);
        _exBtnConfirm = BindHoldButton("_exBtnConfirm", EquipUpgrade);
        _tmpCount = Bind<Text>("_exBtnConfirm/Layout/_tmpCount");
    }

    protected override void Redraw()
    {
        AttributeChangeRowWidget.Fill(_attrChangeRowWidgets, EquipAttributeRows.Of(Piece, withNextLevel: true));
        _tmpCount.Content = CostText((int)ItemID.EquipmentUpgradeMat, ExpUtility.CalculateEquipmentLevelUpExp(Piece.Level));
    }

    private void EquipUpgrade()
    {
        // Without this stop, a held button would keep retrying a level-up that has just been
        // refused.
        if (!EquipmentProgression.TryLevelUp(Piece))
            _exBtnConfirm.StopLongPress();
    }
}
