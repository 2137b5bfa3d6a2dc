namespace GameLogic;

/// <summary>A savings plan of the diamond bank.</summary>
public sealed class DrDiamondStoragePlan(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 23;

    public override int Id { get; } = reader.ReadInt();
    public int PeriodDays { get; } = reader.ReadInt();

    /// <summary>Interest for each day, compounded daily.</summary>
    public float DayRate { get; } = reader.ReadFloat();

    public static DrDiamondStoragePlan DeserializeDrDiamondStoragePlan(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbdiamondstorageplan.csv.</summary>
public sealed class TbDiamondStoragePlan(ConfigByteReader reader)
    : ConfigTable<DrDiamondStoragePlan>(reader, DrDiamondStoragePlan.DeserializeDrDiamondStoragePlan);
