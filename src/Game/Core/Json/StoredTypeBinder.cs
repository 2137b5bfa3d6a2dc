using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace GameLogic;

/// <summary>Limits "$type" to the stored data classes, because archives and replies also come from outside.</summary>
internal sealed class StoredTypeBinder : ISerializationBinder
{
    private const string ModuleName = "GameLogic";

    // These names are in the players' archives: a class that is renamed must stay readable under its old name.
    private static readonly HashSet<string> StoredTypeNames =
    [
        "GameLogic.ItemData",
        "GameLogic.EquipmentData",
        "GameLogic.GemData",
        "GameLogic.GlyphData",
        "GameLogic.PotionData",
        "GameLogic.HerbSeedData",
        "GameLogic.AlchemyRecipeData",
        "GameLogic.TreasureData",
        "GameLogic.HeroData",
        "GameLogic.MonsterData",
    ];

    public Type BindToType(string? assemblyName, string typeName)
    {
        var isStored = assemblyName == ModuleName && StoredTypeNames.Contains(typeName);
        var type = isStored ? typeof(StoredTypeBinder).Assembly.GetType(typeName) : null;
        return type ?? throw NotStored(typeName);
    }

    // Refusing to write keeps the last good archive, where writing would replace it with one that cannot be read.
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = ModuleName;
        typeName = serializedType.FullName ?? serializedType.Name;
        if (!StoredTypeNames.Contains(typeName))
            throw NotStored(typeName);
    }

    private static JsonSerializationException NotStored(string typeName) => new($"{typeName} is not a stored data class.");
}
