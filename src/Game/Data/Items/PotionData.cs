/*
 * Adds one attribute and its strength to the common item values, copied from the TbPotion row by
 * the id constructor and again after deserialization.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A potion, which raises one attribute of a hero for one battle.</summary>
public sealed class PotionData : ItemData
{
    public PotionData()
    {
    }

    /// <summary>
    /// The base constructor must set Id first, because the TbPotion lookup depends on it.
    /// </summary>
    public PotionData(int id)
        : base(id) => LoadDataFromDataTable();

    public AttributeType AttrType { get; private set; }
    public float AttrValue { get; private set; }

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbPotion.GetOrDefault(Id) is { } row)
        {
            AttrType = row.AttrType;
            AttrValue = row.AttrValue;
        }
    }

    /// <summary>
    /// Null when the type is AttributeType.None, so callers must allow for it.
    /// </summary>
    public AttrStats? GetAttrStats() => AttrType == AttributeType.None ? null : AttributeUtility.GetAttrStats(AttrType, AttrValue);

    public string GetFormatDescription() => SmartFormatter.SmartFormat(Description, AttrValue);

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
