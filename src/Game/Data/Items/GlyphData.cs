using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A glyph, which raises one rate of the hero who has it in a socket.</summary>
public sealed class GlyphData : ItemData
{
    /// <summary>0 while the glyph is in the bag.</summary>
    public int EquippedHeroId;

    public GlyphData()
    {
    }

    public GlyphData(int id)
        : base(id) => LoadDataFromDataTable();

    public AttributeType AttrType { get; private set; }
    public float AttrValue { get; private set; }

    public bool IsEquipped => EquippedHeroId > 0;

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbGlyph.GetOrDefault(Id) is { } row)
        {
            AttrType = row.AttrType;
            AttrValue = row.AttrValue;
        }
    }

    public AttrStats? GetAttrStats() => AttrType == AttributeType.None ? null : AttributeUtility.GetAttrStats(AttrType, AttrValue);

    public string GetFormatDescription() => AttributeUtility.FormatPercentGain(AttrType, AttrValue);

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
