namespace GameLogic;

/// <summary>The battle's backdrop and the fixed places on it.</summary>
public sealed class BattleMap : Component
{
    private const float HalfViewWidth = Screen.Width / Renderer.UnitsPerWorldUnit / 2;
    private const float HalfViewHeight = Screen.Height / Renderer.UnitsPerWorldUnit / 2;

    // Where the backdrops have their ground line. It must stay well away from 0, which means "no position".
    private const float GroundY = -1.2f;
    private const float BoundaryX = 4.5f;
    private const float PortalX = 4f;

    // Far enough from the edge for the widest wings.
    private const float BossX = 1.7f;

    private SpriteRenderer _mapSpriteRenderer = null!;
    private CancellationTokenSource? _loading;

    /// <summary>Top left, top right, bottom left and bottom right of the battle view.</summary>
    public List<Vector3> GetCameraBorderPosList() =>
    [
        At(-HalfViewWidth, HalfViewHeight),
        At(HalfViewWidth, HalfViewHeight),
        At(-HalfViewWidth, -HalfViewHeight),
        At(HalfViewWidth, -HalfViewHeight),
    ];

    public Vector3 GetAllyBoundaryPos() => At(-BoundaryX, GroundY);

    public Vector3 GetHostileBoundaryPos() => At(BoundaryX, GroundY);

    public Vector3 GetBossPos() => At(BossX, GroundY);

    public Vector3 GetPortalPos() => At(PortalX, GroundY);

    public void LoadBattleMapSprite(string mapLocation)
    {
        _loading?.Cancel();
        _loading = new CancellationTokenSource();
        Load(mapLocation, _loading.Token).Forget();
    }

    protected override void OnCreate() =>
        _mapSpriteRenderer = Node.AddComponent<SpriteRenderer>(map => map.SortingLayer = SortingLayers.Background);

    protected override void OnDestroy() => _loading?.Cancel();

    private Vector3 At(float x, float y) => Transform.Position + new Vector3(x, y, 0);

    private async Task Load(string location, CancellationToken token) =>
        _mapSpriteRenderer.Sprite = await GameModule.Resource.LoadAssetAsync<Sprite>(location, token);
}
