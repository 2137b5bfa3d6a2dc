/*
 * Ties a building's object in the scene to the UI. Initialize supplies the data and then announces
 * the building by its id. A click sends the same id, so the data has to be there first. Meanwhile
 * a CampActivity calls back whenever the figure may have to start or stop moving.
 */
namespace GameLogic;

/// <summary>A building that stands in the camp.</summary>
public sealed class Building : Component
{
    private const float AnnounceSeconds = 1;

    private Skeleton? _animator;
    private CampActivity? _activity;

    public BuildingData BuildingData { get; private set; } = null!;

    public Transform FloatingIconAnchor { get; set; } = null!;

    public Transform TabletAnchor { get; set; } = null!;

    public Vector3 FloatingIconUIPosition => FloatingIconAnchor.Position;

    public Vector3 TabletUIPosition => TabletAnchor.Position;

    public void Initialize(BuildingData data)
    {
        BuildingData = data;
        // Not awaited: Initialize returns at once and the event follows after the delay, which
        // leaves listeners time to register.
        AnnounceAsync().Forget();
    }

    /// <summary>Reported for a locked building too: the listener tells the player when it opens.</summary>
    public void OnClick() => GameEvent.Get<IBuildingUIEvent>().OnClickBuilding(BuildingData.Id);

    protected override void OnCreate()
    {
        _animator = Node.GetComponentInChildren<Skeleton>();
        _activity = new CampActivity(UpdateBuildingAnimationState);
    }

    protected override void OnStart() => UpdateBuildingAnimationState();

    /// <summary>
    /// Takes the callback off the global events, which would otherwise go on calling a destroyed
    /// building.
    /// </summary>
    protected override void OnDestroy() => _activity?.Dispose();

    private async Task AnnounceAsync()
    {
        await Tasks.Delay(AnnounceSeconds);
        GameEvent.Get<IBuildingUIEvent>().OnInitBuilding(BuildingData.Id);
    }

    /// <summary>
    /// A time scale of 0 holds the figure in its current pose.
    /// </summary>
    private void UpdateBuildingAnimationState() => _animator?.TimeScale = CampActivity.IsOn ? 1 : 0;
}
