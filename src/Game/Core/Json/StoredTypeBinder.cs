using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace GameLogic;

/// <summary>Limits "$type" to the stored data classes, because archives and replies also come from outside.</summary>
internal sealed class StoredTypeBinder : ISerializationBinder
{
    private const string ModuleName = "GameLogic";

    // These names are in the players' archives: a class that is renamed must stay readable under its old name.
    private static readonly Dictionary<string, Type> StoredTypes = new()
    {
        ["GameLogic.ItemData"] = typeof(ItemData),
        ["GameLogic.EquipmentData"] = typeof(EquipmentData),
        ["GameLogic.GemData"] = typeof(GemData),
        ["GameLogic.GlyphData"] = typeof(GlyphData),
        ["GameLogic.PotionData"] = typeof(PotionData),
        ["GameLogic.HerbSeedData"] = typeof(HerbSeedData),
        ["GameLogic.AlchemyRecipeData"] = typeof(AlchemyRecipeData),
        ["GameLogic.TreasureData"] = typeof(TreasureData),
        ["GameLogic.HeroData"] = typeof(HeroData),
        ["GameLogic.MonsterData"] = typeof(MonsterData),
    };

    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == ModuleName && StoredTypes.TryGetValue(typeName, out var type) ? type : throw NotStored(typeName);

    // Refusing to write keeps the last good archive, where writing would replace it with one that cannot be read.
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = ModuleName;
        typeName = StoredTypes.FirstOrDefault(stored => stored.Value == serializedType).Key ?? throw NotStored(serializedType.Name);
    }

    private static JsonSerializationException NotStored(string typeName) => new($"{typeName} is not a stored data class.");
}
