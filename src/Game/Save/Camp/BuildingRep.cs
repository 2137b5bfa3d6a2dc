/*
 * Keeps one BuildingData for each building and ties it to a figure in the camp scene. Both a new
 * game and a loaded one pass through InitializeAllBuildings, which fills in the data;
 * LoadBuildings then places the figures and needs the camp scene to be active. Buildings is the
 * lasting state, while _activeBuildings only records which figures have been set up.
 */
namespace GameLogic;

/// <summary>The camp's buildings, and their figures in the camp scene.</summary>
public sealed class BuildingRep : Repository
{
    private const string CampSceneName = "game";
    private const string AnchorsPath = "Camp/SceneObjects/Buildings/";

    public readonly Dictionary<int, BuildingData> Buildings = [];

    private readonly Dictionary<int, Building> _activeBuildings = [];

    public Building? GetBuilding(int buildingId) => _activeBuildings.GetValueOrDefault(buildingId);

    public BuildingData? GetBuildingData(int buildingId) => Buildings.GetValueOrDefault(buildingId);

    public IReadOnlyCollection<BuildingData> GetAllBuildings() => Buildings.Values;

    public void LoadBuildings()
    {
        foreach (var data in Buildings.Values)
            InstantiateBuilding(data);
    }

    public void InstantiateBuilding(BuildingData data)
    {
        // A building already registered is left alone, so LoadBuildings can be repeated without a
        // second figure; without an anchor nothing is placed.
        if (_activeBuildings.ContainsKey(data.Id) || GetBuildingParent(data.Name) is not { } anchor)
            return;

        // A figure already standing under the anchor is used before one is taken from the pool.
        var figure = anchor.Find(data.AssetLocation) ?? SceneObjectPoolMgr.Instance.Spawn(data.AssetLocation, anchor);
        if (figure.GetComponent<Building>() is not { } building)
            return;
        building.Initialize(data);
        _activeBuildings[data.Id] = building;
    }

    /// <summary>Null outside the camp scene, and for a building whose row has left the table and so has no name.</summary>
    public Node? GetBuildingParent(string buildingName) =>
        GameModule.Scene.ActiveSceneName == CampSceneName && !string.IsNullOrEmpty(buildingName)
            ? Node.FindRoot("/" + AnchorsPath + buildingName)
            : null;

    protected override void Initialize() => InitializeAllBuildings();

    protected override void OnDeserialized() => InitializeAllBuildings();

    private void InitializeAllBuildings()
    {
        // Only ids without data are added, so saved buildings keep their progress and rows new to
        // the table appear in older archives.
        foreach (var row in Tables.TbBuilding.DataList.Where(row => !Buildings.ContainsKey(row.Id)))
            Buildings[row.Id] = new BuildingData(row.Id);
    }
}
