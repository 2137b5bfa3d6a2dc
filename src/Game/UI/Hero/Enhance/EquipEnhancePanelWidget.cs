namespace GameLogic;

/// <summary>One tab of the smithy: it works on the selected piece, and has a button with a cost.</summary>
public abstract class EquipEnhancePanelWidget : UIWidget
{
    protected const string UnavailableCaption = "不可操作";
    protected const string UnavailableCost = "?/?";

    /// <summary>The piece last passed in. The window shows no panel before it has passed one.</summary>
    protected EquipmentData Piece { get; private set; } = null!;

    protected static InventoryRep Bag => GameSaveMgr.Instance.Data.Inventory;

    public void UpdateUI(EquipmentData piece)
    {
        Piece = piece;
        Redraw();
    }

    protected static string CostText(int itemId, long need) => TextColorUtility.FormatConsumableText(Bag.GetItemCount(itemId), need);

    protected abstract void Redraw();
}
