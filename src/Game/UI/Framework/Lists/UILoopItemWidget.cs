namespace GameLogic;

/// <summary>A widget on one of a recycling view's item objects; it shows one data element after another.</summary>
public abstract class UIRecycledItemWidget : SelectItemBase
{
    public LoopItem LoopItem { get; set; } = null!;

    /// <summary>For owners that drive a view themselves. The lists leave it at 0 and use the select index.</summary>
    public int Index { get; set; }

    public virtual void UpdateItem(int index) => Index = index;
}

/// <summary>A row of a recycling list.</summary>
public abstract class UILoopItemWidget : UIRecycledItemWidget;

/// <summary>A cell of a recycling grid.</summary>
public abstract class UILoopGridItemWidget : UIRecycledItemWidget;
