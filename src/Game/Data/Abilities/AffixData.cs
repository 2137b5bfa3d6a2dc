/*
 * Holds an affix as an id plus values copied from its table row. The constructor with an id and
 * the deserialization hook both end in the same load, so the row's current values replace whatever
 * the object held.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>The special effect forged onto a piece of equipment.</summary>
public sealed class AffixData
{
    public int Id;

    public AffixData()
    {
    }

    public AffixData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public string ClassFullName { get; private set; } = "";
    public string Name { get; private set; } = "";

    /// <summary>What the wearer calls out when the affix acts; may be empty.</summary>
    public string Shout { get; private set; } = "";

    public string Description { get; private set; } = "";
    public IReadOnlyList<float> AffixParams { get; private set; } = [];

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbAffix.GetOrDefault(Id) is not { } row)
        {
            // An unknown id leaves the properties as they were, which for a new object means empty
            // texts and no parameters.
            return;
        }

        ClassFullName = row.ClassFullName;
        Name = row.Name;
        Shout = row.Shout;
        Description = row.Description;
        AffixParams = row.AffixParams;
    }

    public string GetFormatDescription() => AbilityParams.Describe(Description, AffixParams);

    /// <summary>
    /// Runs after the members are restored, because the lookup needs Id.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
