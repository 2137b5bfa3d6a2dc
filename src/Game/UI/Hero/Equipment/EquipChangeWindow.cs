namespace GameLogic;

/// <summary>The slot that a piece is to be chosen for.</summary>
public sealed class EquipChangeParams
{
    public EquipmentType EquipmentType { get; init; }
    public int HeroId { get; init; }
}

// TODO(#14): the window.
/// <summary>Lists the bag's pieces for one slot of a hero.</summary>
public sealed class EquipChangeWindow : UIMaskWindow;
