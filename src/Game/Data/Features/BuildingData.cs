/*
 * Names the camp's buildings by id and resolves such an id to a display name and asset through the
 * config table, on construction and again after deserialization.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>The ids of the camp's buildings.</summary>
public enum BuildingID
{
    /// <summary>
    /// QuestNavigator casts these members to int to ask for unlock levels, so the numbers must
    /// agree with the ids that the lookup knows.
    /// </summary>
    HerbWorkshop = 10000,
    AlchemyWorkshop = 10001,
    Research = 10002,
    Tavern = 10003,
    CampInventory = 10004,
    TradeDepot = 10005,
    TreasurePavilion = 10006,
    FishingHut = 10007,
    TreasureCave = 10008,
    EnergyTower = 10009,
}

/// <summary>A building of the camp.</summary>
public sealed class BuildingData
{
    public int Id;

    public BuildingData()
    {
    }

    public BuildingData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public string Name { get; private set; } = "";
    public string AssetLocation { get; private set; } = "";

    /// <summary>
    /// Asked anew at each read, so no stored flag can go stale.
    /// </summary>
    public bool IsUnlocked => FeatureUtility.IsBuildingUnlock(Id);

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbBuilding.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        AssetLocation = row.AssetLocation;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
