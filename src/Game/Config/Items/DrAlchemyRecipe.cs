namespace GameLogic;

/// <summary>A recipe item: the potion it makes and what goes into it.</summary>
public sealed class DrAlchemyRecipe(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 3;

    public override int Id { get; } = reader.ReadInt();
    public int PotionId { get; } = reader.ReadInt();
    public IReadOnlyList<ItemUsage> MaterialList { get; } = reader.ReadList(ItemUsage.Deserialize);

    public static DrAlchemyRecipe DeserializeDrAlchemyRecipe(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbalchemyrecipe.csv.</summary>
public sealed class TbAlchemyRecipe(ConfigByteReader reader)
    : ConfigTable<DrAlchemyRecipe>(reader, DrAlchemyRecipe.DeserializeDrAlchemyRecipe);
