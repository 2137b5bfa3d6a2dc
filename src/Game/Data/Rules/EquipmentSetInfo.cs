namespace GameLogic;

/// <summary>An equipment set as a hero's screen shows it.</summary>
public sealed record EquipmentSetInfo(
    string SetName,
    IReadOnlyList<EquipmentInSet> Equipments,
    bool Is3SetActive,
    bool Is5SetActive,
    string Effect3Description,
    string Effect5Description);

/// <summary>One member of a set, and whether the hero wears it.</summary>
public sealed record EquipmentInSet(string Name, EquipmentType Type, bool IsEquipped)
{
    public string TypeName => EquipmentUtility.GetEquipmentTypeName(Type);
}
