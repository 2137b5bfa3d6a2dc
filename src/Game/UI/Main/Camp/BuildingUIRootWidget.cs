/*
 * Keeps one name plate for each building that has been announced or was already there when the
 * layer was created. Both ways lead through OnInitBuilding, and an unlock shows the plate again
 * with its new state. Taps arrive as events with a building id, which either opens a window from
 * the table or tells the player the unlock condition.
 */
namespace GameLogic;

/// <summary>The layer of name plates over the camp, which also turns a tap on a building into its window.</summary>
public sealed class BuildingUIRootWidget : UIWidget
{
    /// <summary>The fishing hut opens nothing.</summary>
    private static readonly Dictionary<BuildingID, Type> Windows = new()
    {
        [BuildingID.HerbWorkshop] = typeof(HerbWorkshopWindow),
        [BuildingID.AlchemyWorkshop] = typeof(AlchemyWorkshopWindow),
        [BuildingID.Research] = typeof(ResearchWindow),
        [BuildingID.Tavern] = typeof(RecruitWindow),
        [BuildingID.CampInventory] = typeof(BagWindow),
        [BuildingID.TradeDepot] = typeof(RandomShopWindow),
        [BuildingID.TreasurePavilion] = typeof(TreasurePavilionWindow),
        [BuildingID.TreasureCave] = typeof(TreasureHuntWindow),
        [BuildingID.EnergyTower] = typeof(EnergyTowerWindow),
    };

    /// <summary>
    /// Keyed by building id.
    /// </summary>
    private readonly Dictionary<int, BuildingTabletWidget> _tabletWidgets = [];

    protected override void RegisterEvent()
    {
        AddUIEvent(IBuildingUIEvent_Event.OnInitBuilding, OnInitBuilding);
        AddUIEvent(IBuildingUIEvent_Event.OnClickBuilding, OnClickBuilding);
        // An unlock can concern a building that has no plate yet; it is skipped here, and the
        // plate reads the current state when it is made.
        AddUIEvent(ICampLogicEvent_Event.OnBuildingUnlock, id => _tabletWidgets.GetValueOrDefault(id)?.Show(id));
    }

    // A building announces itself only once, which may have been before this window loaded.
    protected override void OnCreate()
    {
        var buildings = GameSaveMgr.Instance.Data.Building;
        // The saved data can list an id whose object does not exist yet. Such a building gets its
        // plate later, from its own announcement.
        foreach (var id in buildings.Buildings.Keys.Where(id => buildings.GetBuilding(id) != null))
            OnInitBuilding(id);
    }

    private static void OnClickBuilding(int buildingId)
    {
        // The lock is checked before the table, so a locked building shows its unlock text even if
        // it has no window.
        if (!FeatureUtility.IsBuildingUnlock(buildingId))
            FlashTextWindow.Show(FeatureUtility.UnlockText(FeatureUtility.GetBuildingUnlockLevel(buildingId)));
        else if (Windows.TryGetValue((BuildingID)buildingId, out var window))
            GameModule.UI.ShowUIAsync(window);
    }

    private void OnInitBuilding(int buildingId)
    {
        // The same building can come from OnCreate and again from its announcement. The second
        // call finds the plate and only refreshes it, so no duplicate appears.
        if (!_tabletWidgets.TryGetValue(buildingId, out var tablet))
            tablet = _tabletWidgets[buildingId] = CreateWidgetByType<BuildingTabletWidget>(Node);
        tablet.Show(buildingId);
    }
}
