namespace GameLogic;

/// <summary>Flashes a unit and shows a spark on it whenever it is hit.</summary>
public sealed class BattleUnitHitEffect : Component
{
    private const string SparkAsset = "buff_16";
    private const float HalfFlashSeconds = 0.15f;

    private readonly Color _hitColor = new(0.725f, 0.725f, 0.725f, 0.88f);
    private Skeleton _skeletonAnimation = null!;
    private Color _originalColor;
    private Tween? _flashTween;
    private BattleUnit _battleUnit = null!;

    public void Init(BattleUnit battleUnit)
    {
        _battleUnit = battleUnit;

        // A death may have cut the last flash short.
        Stop();
        SetColor(_originalColor);
    }

    public void Play()
    {
        var spark = BattleEffectMgr.Instance.SpawnNormalBattleEffect(SparkAsset, _battleUnit);
        spark.Setup(closeOnAnimationEnd: true);
        spark.Follow(_battleUnit);

        Stop();
        SetColor(_originalColor);
        _flashTween = Tween.To(() => _originalColor, SetColor, _hitColor, HalfFlashSeconds)
            .SetEase(Ease.Linear).SetLoops(2, yoyo: true).SetTarget(this);
    }

    /// <summary>Ends the flash where it stands.</summary>
    public void Stop()
    {
        _flashTween?.Kill();
        _flashTween = null;
    }

    protected override void OnCreate()
    {
        _skeletonAnimation = Node.GetComponentInChildren<Skeleton>()!;
        _originalColor = _skeletonAnimation.Color;
    }

    private void SetColor(Color color) => _skeletonAnimation.Color = color;
}
