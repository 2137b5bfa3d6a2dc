namespace GameLogic;

/// <summary>Moves the main camera between the camp, where the player pans it, and the battle map, where blows shake it.</summary>
public sealed class MainCameraControl : Component
{
    private const float MoveDuration = 0.3f;
    private const int ShakeVibrato = 20;
    private const float ShakeRandomness = 90;
    private const int BorderPointCount = 4;

    /// <summary>World units above the camp's foot where its first view stands, so that the plates along its top clear
    /// the formation button.</summary>
    private const float CampViewLift = 0.7f;

    private Camera _mainCamera = null!;
    private bool _isCameraControlled = true;
    private AreaType _currentAreaType;
    private View _campView;
    private View _battleMapView;
    private Tween? _moveTween;
    private Tween? _shakeTween;

    /// <summary>The places that the camera can show.</summary>
    public enum AreaType { None, Camp, BattleMap }

    /// <summary>What the camp view stays inside.</summary>
    public BoxCollider? CameraBounds { get; set; }

    public bool IsInCampArea => _currentAreaType == AreaType.Camp;

    /// <summary>Jumps to an area. The camp is shown where the player left it.</summary>
    public void AlignToArea(AreaType target)
    {
        StopAnimation();
        if (_currentAreaType == AreaType.None)
        {
            CacheCampCameraParams();
            CacheBattleMapCameraParams();
        }

        if (target == AreaType.BattleMap && IsInCampArea)
            _campView = new View(_mainCamera.OrthographicSize, Transform.Position);

        _currentAreaType = target;
        _isCameraControlled = IsInCampArea;
        (_mainCamera.OrthographicSize, Transform.Position) = IsInCampArea ? _campView : _battleMapView;
    }

    /// <summary>Glides towards a point of the camp.</summary>
    public void MoveTo(Vector3 position)
    {
        if (!_isCameraControlled)
            return;
        StopAnimation();
        _moveTween = Transform.TweenMove(ClampPositionToBounds(position with { Z = Transform.Position.Z }), MoveDuration)
            .SetEase(Ease.OutQuad)
            .OnUpdate(() => Transform.Position = ClampPositionToBounds(Transform.Position));
    }

    public void OnPanRecognized(PanGesture pan)
    {
        if (!_isCameraControlled)
            return;
        var travel = pan.Delta * (2 * _mainCamera.OrthographicSize / Screen.Height);
        Transform.Position = ClampPositionToBounds(Transform.Position - new Vector3(travel, 0));
    }

    public void BattleShakeCamera(ShakeIntensity intensity)
    {
        if (intensity == ShakeIntensity.None)
            return;
        var (duration, strength) = intensity switch
        {
            ShakeIntensity.Medium => (0.6f, 0.4f),
            ShakeIntensity.Heavy => (0.7f, 0.5f),
            _ => (0.5f, 0.3f),
        };
        ShakeCamera(duration, strength, ShakeVibrato, ShakeRandomness, fadeOut: true);
    }

    public void ShakeCamera(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        if (IsInCampArea)
            return;
        StopAnimation();
        var restingPosition = Transform.Position;
        _shakeTween = Transform.TweenShake(duration, strength, vibrato, randomness, fadeOut).OnComplete(Settle).OnKill(Settle);

        void Settle()
        {
            if (!Node.IsDestroyed)
                Transform.Position = restingPosition;
        }
    }

    public void StopAnimation()
    {
        _shakeTween?.Kill(complete: true);
        _moveTween?.Kill(complete: true);
        _shakeTween = _moveTween = null;
    }

    public Vector3 ClampPositionToBounds(Vector3 position)
    {
        if (CameraBounds == null)
            return position;
        var bounds = WorldRectOf(CameraBounds);
        var half = (_mainCamera.ViewportToWorldPoint(Vector2.One) - _mainCamera.ViewportToWorldPoint(Vector2.Zero)) / 2;
        return new Vector3(
            Clamp(position.X, bounds.X + half.X, bounds.XMax - half.X),
            Clamp(position.Y, bounds.Y + half.Y, bounds.YMax - half.Y),
            position.Z);
    }

    protected override void OnCreate() => _mainCamera = Camera.Main ?? throw new InvalidOperationException("Main camera not found.");

    // Not Math.Clamp: the view is exactly as wide as the camp, so rounding can put the lower limit above the upper.
    private static float Clamp(float value, float low, float high) => value < low ? low : MathF.Min(value, high);

    private static Rect WorldRectOf(BoxCollider box) =>
        new Rect(box.Offset - box.Size / 2, box.Size).Transformed(box.Transform.WorldMatrix);

    /// <summary>The view that spans the width between two points and stands on them.</summary>
    private View CalculateCameraParams(Vector2 leftBottom, Vector2 rightBottom)
    {
        var size = (rightBottom.X - leftBottom.X) / (2 * _mainCamera.Aspect);
        return new View(size, new Vector3((leftBottom.X + rightBottom.X) / 2, leftBottom.Y + size, Transform.Position.Z));
    }

    private void CacheCampCameraParams()
    {
        if (CameraBounds == null)
        {
            Log.Error("CameraBounds is not set for Camp area.");
            return;
        }

        var bounds = WorldRectOf(CameraBounds);
        var foot = bounds.Y + CampViewLift;
        _campView = CalculateCameraParams(new Vector2(bounds.X, foot), new Vector2(bounds.XMax, foot));
    }

    private void CacheBattleMapCameraParams()
    {
        if (!BattleMgr.IsValid || BattleMgr.Instance.BattleMap is not { } map)
            Log.Error("BattleMgr or BattleMap is not available.");
        else if (map.GetCameraBorderPosList() is { Count: BorderPointCount } and [.., var leftBottom, var rightBottom])
            _battleMapView = CalculateCameraParams(leftBottom.XY(), rightBottom.XY());
        else
            Log.Error("Invalid border positions for BattleMap.");
    }

    private readonly record struct View(float OrthographicSize, Vector3 Position);
}
