/*
 * Keeps a building's plate at the point of the screen where the building's tablet anchor appears.
 * Show picks the building by id, fills in name, lock and red dot, and places the plate. After that
 * OnUpdate compares the anchor and the camera with the positions stored by the last Place, and
 * places again only when one of them has moved.
 */
namespace GameLogic;

/// <summary>The name plate of one building, which follows it as the camp is panned.</summary>
public sealed class BuildingTabletWidget : UIWidget
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a move of 0.00001 world units.
    /// </summary>
    private const float MoveTolerance = 1e-10f;

    private Node _goLock = null!;
    private Text _tmpName = null!;
    private Reddot _reddotTablet = null!;
    private Building? _building;
    private Camera? _mainCamera;
    private Vector3 _lastBuildingPosition;
    private Vector3 _lastCameraPosition;

    /// <summary>
    /// Looks the main camera up again only when none is cached or the cached one's node has been
    /// destroyed.
    /// </summary>
    private Camera? MainCamera => _mainCamera is { Node.IsDestroyed: false } ? _mainCamera : _mainCamera = Camera.Main;

    /// <summary>
    /// May be called again for the same building, for instance to take the lock away once it is
    /// unlocked. An id without a building leaves the texts as they were and stops the updates.
    /// </summary>
    public void Show(int buildingId)
    {
        _building = GameSaveMgr.Instance.Data.Building.GetBuilding(buildingId);
        if (_building == null)
            return;

        _tmpName.Content = _building.BuildingData.Name;
        _goLock.SetActive(!_building.BuildingData.IsUnlocked);
        if (MainCamera is { } camera)
            Place(_building, camera);
        // The template leaves this path empty, so it has to be set before the refresh that uses
        // it.
        _reddotTablet.Path = ReddotPaths.BuildingTablet((BuildingID)buildingId);
        ReddotMgr.Instance.RefreshShow(_reddotTablet.Path);
    }

    protected override void ScriptGenerator()
    {
        _goLock = BindNode("Line/_goLock");
        _tmpName = Bind<Text>("Line/_tmpName");
        _reddotTablet = Bind<Reddot>("_reddotTablet");
    }

    protected override void OnUpdate()
    {
        if (_building == null || !GameMgr.IsValid || !GameMgr.Instance.MainCameraControl.IsInCampArea || MainCamera is not { } camera)
            return;

        // The camera never turns, and its size changes only with a move between the camp and the battle map.
        if (HasMoved(_lastBuildingPosition, _building.TabletUIPosition) || HasMoved(_lastCameraPosition, camera.Transform.Position))
            Place(_building, camera);
    }

    [Template(nameof(BuildingTabletWidget))]
    private static Node Build() => Kit.Image(nameof(BuildingTabletWidget), "ui_main_sign").Add(
        Kit.Row("Line", gap: 6, Kit.Lock("_goLock", 44), Kit.Label("_tmpName", "", TextStyle.Light.Sized(36))).Y(3),
        Kit.Group("_reddotTablet").WithRedDot("", inset: -6));

    private static bool HasMoved(Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to) >= MoveTolerance;

    private void Place(Building building, Camera camera)
    {
        // Goes from the world to the screen and from there into the parent's space, because the
        // anchored position is relative to the parent.
        var screenPoint = camera.WorldToScreenPoint(building.TabletUIPosition);
        if (Node.Parent!.RectTransform.TryScreenToLocal(screenPoint, GameModule.UI.UICamera, out var local))
            RectTransform.AnchoredPosition = local;
        _lastBuildingPosition = building.TabletUIPosition;
        _lastCameraPosition = camera.Transform.Position;
    }
}
