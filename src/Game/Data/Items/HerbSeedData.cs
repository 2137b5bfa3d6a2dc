using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A kind of seed, which can be planted without end once it is unlocked.</summary>
public sealed class HerbSeedData : ItemData
{
    public bool IsUnlocked;

    public HerbSeedData()
    {
    }

    public HerbSeedData(int id)
        : base(id) => LoadDataFromDataTable();

    public int HerbId { get; private set; }

    /// <summary>The ripe plant in its soil bin.</summary>
    public string HerbSpriteLocation { get; private set; } = "";

    public string HerbIconSpriteLocation { get; private set; } = "";

    public void LoadDataFromDataTable()
    {
        var tables = ConfigSystem.Instance.Tables;
        if (tables.TbHerbSeed.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        HerbId = row.HerbId;
        HerbSpriteLocation = row.HerbSpriteLocation;
        if (tables.TbItem.GetOrDefault(HerbId) is { } herb)
        {
            HerbIconSpriteLocation = herb.SpriteLocation;
        }
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
