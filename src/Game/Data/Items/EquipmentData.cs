namespace GameLogic;

/// <summary>A piece of equipment.</summary>
public sealed class EquipmentData
{
    // TODO(#5): the item.
}
