namespace GameLogic;

/// <summary>What the info window shows, and where it was opened from.</summary>
public sealed class EquipInfoParams
{
    public required EquipmentData EquipmentData { get; init; }
    public ItemInfoSourceType SourceType { get; init; }
}

// TODO(#14): the window.
/// <summary>The details of one item.</summary>
public sealed class EquipInfoWindow : UIMaskWindow;
