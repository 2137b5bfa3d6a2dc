/*
 * Loads a gem's attribute and level 1 amount by id, scales the amount by level, and counts the
 * gems it is worth. Equipment sums both results over its sockets. Level is a stored field, while
 * the table values are loaded again after deserialization.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A gem, which adds attack, defence or health to the piece it is set in.</summary>
public sealed class GemData : ItemData
{
    /// <summary>
    /// Marks an omitted argument, because a default parameter value must be a constant and cannot
    /// read Level.
    /// </summary>
    private const int CurrentLevel = -1;
    private const float GrowthPerLevel = Constant.AttributeMultiplier.GemPerLevelMultiplier;

    public int Level;

    public GemData()
    {
    }

    public GemData(int id)
        : base(id)
    {
        Level = 1;
        LoadDataFromDataTable();
    }

    public AttributeType Type { get; private set; }

    /// <summary>The amount at level 1.</summary>
    public double Value { get; private set; }

    public IReadOnlyList<EquipmentType> EquipmentTypeList { get; private set; } = [];

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbGem.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Type = row.Type;
        Value = row.Value;
        EquipmentTypeList = row.EquipmentTypeList;
    }

    public AttrStats GetAttrStats(int level = CurrentLevel)
    {
        // Other attribute types give empty stats, so such a gem adds nothing to its piece.
        if (Type is not (AttributeType.Attack or AttributeType.Defense or AttributeType.Health))
        {
            return new AttrStats();
        }

        int levelsGained = (level == CurrentLevel ? Level : level) - 1;
        // Growth is linear in the level 1 amount: a Value of 10 at level 3 gives 10 + 20 ×
        // GrowthPerLevel.
        return AttributeUtility.GetAttrStats(Type, Value + Value * levelsGained * GrowthPerLevel);
    }

    public double GetAttrValue(int level = CurrentLevel) => AttributeUtility.GetAttrValue(GetAttrStats(level), Type);

    public string GetAttrName() => AttributeUtility.GetAttrName(Type);

    /// <summary>How many level 1 gems went into this one, itself included.</summary>
    public long GetConvertGemCount()
    {
        // Starts at 1 for the gem itself; a level 3 gem then adds the costs of levels 1 and 2.
        long count = 1;
        for (int level = 1; level < Level; level++)
        {
            count += ExpUtility.CalculateGemLevelUpExp(level);
        }

        return count;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
