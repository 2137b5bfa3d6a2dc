/*
 * Loads a treasure group and its tiered bonus by id, and works out the bonus in force from how
 * many of its treasures the save marks as activated.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A group of treasures that gives a bonus once two, three or five of them are activated.</summary>
public sealed class TreasureResonanceData
{
    public int Id;

    public TreasureResonanceData()
    {
    }

    public TreasureResonanceData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public string Name { get; private set; } = "";
    public Quality Quality { get; private set; }
    public IReadOnlyList<int> TreasureIds { get; private set; } = [];
    public AttributeType AttrType { get; private set; }

    /// <summary>The bonus of each tier; a tier replaces the one below it.</summary>
    public IReadOnlyList<float> AttrValues { get; private set; } = [];

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbTreasureResonance.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        Quality = row.Quality;
        TreasureIds = row.TreasureIds;
        AttrType = row.AttrType;
        AttrValues = row.AttrValues;
    }

    public AttrStats GetActiveAttrStats()
    {
        // Counted from the save at each call, so a newly activated treasure takes effect at the
        // next call without any update here.
        int activated = GameSaveMgr.Instance.Data.TreasurePavilion.GetResonanceTreasureDataList(this)
            .Count(treasure => treasure.Status == TreasureActivationStatus.Activated);
        var stats = new AttrStats();
        // The highest threshold has to be tested first, since five also satisfies the test for
        // three. Four activated treasures give AttrValues[1], and one gives 0. AttrValues must
        // hold an entry for the tier reached.
        stats.SetAttr(AttrType, activated switch
        {
            >= 5 => AttrValues[2],
            >= 3 => AttrValues[1],
            2 => AttrValues[0],
            _ => 0,
        });
        return stats;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
