namespace GameLogic;

/// <summary>A quest: its list, what it counts and its reward.</summary>
public sealed class DrQuest(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 16;

    public override int Id { get; } = reader.ReadInt();

    /// <summary>{0} receives the target, or the battle level of a level condition.</summary>
    public string Description { get; } = reader.ReadString();

    public QuestGroupType GroupType { get; } = (QuestGroupType)reader.ReadInt();

    /// <summary>The day, 1 to 7, that lists a seven-day quest.</summary>
    public int SubGroupDay { get; } = reader.ReadInt();

    /// <summary>The level that a level condition asks for.</summary>
    public int BattleLevel { get; } = reader.ReadInt();

    public QuestConditionMode ConditionMode { get; } = (QuestConditionMode)reader.ReadInt();
    public QuestConditionUpdateMode ConditionUpdateMode { get; } = (QuestConditionUpdateMode)reader.ReadInt();
    public QuestConditionType ConditionType { get; } = (QuestConditionType)reader.ReadInt();
    public int ConditionValue { get; } = reader.ReadInt();
    public IReadOnlyList<ItemUsage> RewardItemList { get; } = reader.ReadList(ItemUsage.Deserialize);
    public int RewardActivityPoint { get; } = reader.ReadInt();

    public static DrQuest DeserializeDrQuest(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbquest.csv.</summary>
public sealed class TbQuest(ConfigByteReader reader) : ConfigTable<DrQuest>(reader, DrQuest.DeserializeDrQuest);
