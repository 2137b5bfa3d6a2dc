namespace GameLogic;

/// <summary>One thing that the tower gives, now and at its next level.</summary>
public sealed record EnergyTowerAttributeItemData(string AttrName, string AttrValue1, string AttrValue2);

/// <summary>A row of the energy tower's comparison.</summary>
public sealed class EnergyTowerAttributeItemWidget : ArrowRowWidget
{
    /// <returns>The arrow's x in the row, with the values at x = 0.</returns>
    public float SetItemData(EnergyTowerAttributeItemData data)
    {
        (_tmpAttrName.Content, _tmpAttrValue1.Content, _tmpAttrValue2.Content) = data;
        return LayOutValues();
    }
}
