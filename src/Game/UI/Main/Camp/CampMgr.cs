/*
 * Runs the camp while its scene lives. OnCreate makes building templates available, and OnStart
 * then has the buildings loaded. A CampActivity reports when the effects may have to be switched
 * on or off. Other code can ask for a building to be brought into view and await the result.
 */
namespace GameLogic;

/// <summary>Has the camp's buildings placed, and switches its ambient effects.</summary>
public sealed class CampMgr : SceneSingleton<CampMgr>
{
    private const float GlideSeconds = 0.25f;
    private const float OriginTolerance = 1e-10f;

    private CampActivity? _activity;

    public Node? CampEffects { get; set; }

    public BuildingRep BuildingRep => GameSaveMgr.Instance.Data.Building;

    /// <summary>Brings a building that is far from the screen's middle into view. False when there is no such building.</summary>
    public async Task<bool> CameraMoveToBuildingAsync(int buildingId)
    {
        var position = BuildingRep.GetBuilding(buildingId)?.Transform.Position ?? Vector3.Zero;
        // A missing building counts as standing at the origin, so one test covers both cases. Real
        // plots lie far from there, around x = -30.
        if (Camera.Main is not { } camera || position.LengthSquared() < OriginTolerance)
            return false;

        // Measured on the screen: at a width of 1080 the camera moves only for a building more
        // than 540 from the middle.
        if (Vector2.Distance(camera.WorldToScreenPoint(position), Screen.Size / 2) > Screen.Width / 2)
        {
            GameMgr.Instance.MainCameraControl.MoveTo(position);
            await Tasks.DelayUnscaled(GlideSeconds);
        }

        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _activity = new CampActivity(UpdateEffectState);
        // Has to come before LoadBuildings in OnStart, so that the buildings' locations can be
        // resolved.
        GameModule.Resource.AddTemplateFamily(BuildingTemplate.Find);
    }

    protected override void OnStart()
    {
        // CampActivity reports only changes, so the first state is set here.
        UpdateEffectState();
        BuildingRep.LoadBuildings();
    }

    protected override void OnDestroy()
    {
        _activity?.Dispose();
        base.OnDestroy();
    }

    private void UpdateEffectState() => CampEffects?.SetActive(CampActivity.IsOn);
}
