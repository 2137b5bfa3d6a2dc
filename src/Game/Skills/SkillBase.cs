namespace GameLogic;

/// <summary>The answer to an attempt to release a skill.</summary>
public enum ReleaseSkillStatus
{
    Success = 0,
    Releasing = 1,
    OtherReleasing = 2,
    DonotMeetTheCondition = 3,
    ReleaserCannotRelease = 4,
}

/// <summary>Something a unit does in battle: a release plays an animation, acts on its events and then completes.</summary>
/// <remarks>Skills are pooled and wiped on every spawn, field initialisers included: set state up in <see cref="OnAdd"/>.</remarks>
public abstract class SkillBase : IReuseable
{
    /// <summary>The name under which the end of an animation arrives among its events.</summary>
    public const string CompletedEvent = "OnCompleted";

    private const float MaxFixedStepsAhead = 2;

    private float _fixedTimer;

    /// <summary>Raised every frame of a release with its progress.</summary>
    public event Action<float>? OnReleasingEvent;

    public event Action? OnReleaseCompleteEvent;

    public event Action? OnInterruptEvent;

    public ISkillHolder Owner { get; private set; } = null!;
    public SkillData SkillData { get; private set; } = null!;
    public bool IsReleasing { get; private set; }

    /// <summary>Seconds of game time since the release began.</summary>
    public float ReleasedTimer { get; private set; }

    public bool IsCharacterAnimationCompleted { get; private set; }

    public BattleUnit BattleUnit => (BattleUnit)Owner;

    /// <summary>The least time that a release takes.</summary>
    public virtual float Duration =>
        (float)(SkillData.Duration / Math.Max(BattleUtility.Epsilon, 1 + BattleUnit.Data.CurrentAttrStats.AttackSpeedBonus));

    public float ReleasingProgress => Duration == 0 ? 0 : Math.Clamp(ReleasedTimer / Duration, 0, 1);
    public float EffectiveSkillReleaseDistance => SkillData.GetSkillReleaseDistance(BattleUnit.Data.DistanceFactor);
    public float EffectiveSkillAoeRange => SkillData.AoeRange;

    private static MainCameraControl? CameraControl => Camera.Main?.GetComponent<MainCameraControl>();

    public virtual void OnLoaded()
    {
    }

    public virtual void OnUnloaded() => ResetData();

    public ReleaseSkillStatus CanReleaseSkill()
    {
        if (!Owner.CanReleaseSkill())
        {
            return ReleaseSkillStatus.ReleaserCannotRelease;
        }

        if (IsReleasing)
        {
            return ReleaseSkillStatus.Releasing;
        }

        if (!IsCanRelease())
        {
            return ReleaseSkillStatus.DonotMeetTheCondition;
        }

        return SkillMgr.IsReleasingSkills(Owner) ? ReleaseSkillStatus.OtherReleasing : ReleaseSkillStatus.Success;
    }

    public ReleaseSkillStatus Release()
    {
        var status = CanReleaseSkill();
        if (status != ReleaseSkillStatus.Success)
        {
            return status;
        }

        IsReleasing = true;
        ReleasedTimer = 0;
        _fixedTimer = 0;
        if (SkillData.Name.Length > 0)
        {
            FloatingTextMgr.Instance.ShowReleaseSkill(SkillData.Name, BattleUnit.StatusUI.UIPosition);
        }

        OnRelease();
        return status;
    }

    public void Interrupt()
    {
        if (!IsReleasing)
        {
            return;
        }

        IsReleasing = false;
        ReleasedTimer = 0;
        OnInterruptEvent?.Invoke();
        OnInterrupt();
        OnReleaseComplete();
    }

    /// <summary>Every skill of a unit gets every event of its figure; only the one being released reacts.</summary>
    public void SyncCharacterAnimationEvent(string eventName)
    {
        if (!IsReleasing || SkillData.SkillType == SkillType.Passive || BattleUnit.IsDestroyed)
        {
            return;
        }

        if (eventName == CompletedEvent)
        {
            OnCharacterAnimationCompleted();
            return;
        }

        OnCharacterAnimationEvent(eventName);
        ShakeCamera();
    }

    // The target queries return new lists, safe to walk while dealing damage. A zero origin means the unit's own position.
    public List<BattleUnit> GetAllHostilesInSkillReleaseDistance(Vector3 origin = default) =>
        BattleUnit.Sight.GetAllHostilesInRange(EffectiveSkillReleaseDistance, origin);

    public List<BattleUnit> GetAllHostilesInSkillAoeRange(Vector3 origin = default) =>
        BattleUnit.Sight.GetAllHostilesInRange(EffectiveSkillAoeRange, origin);

    public List<BattleUnit> GetAllAlliesInSkillReleaseDistance(Vector3 origin = default, bool includeDead = false) =>
        BattleUnit.Sight.GetAllAlliesInRange(EffectiveSkillReleaseDistance, origin, includeDead);

    public BattleUnit? GetRandomHostileInSkillReleaseDistance(Vector3 origin = default) =>
        BattleUtility.PickAtRandom(GetAllHostilesInSkillReleaseDistance(origin));

    public List<BattleUnit> GetFarthestHostilesInSkillReleaseDistance(Vector3 origin = default, int count = 1) =>
        Farthest(GetAllHostilesInSkillReleaseDistance(origin), origin, count);

    public BattleUnit? GetFarthestHostileInSkillReleaseDistance(Vector3 origin = default) =>
        GetFarthestHostilesInSkillReleaseDistance(origin).FirstOrDefault();

    /// <summary>Returns the farthest hostile in reach, whatever the name says: melee attacks and many skills rely on it.</summary>
    public BattleUnit? GetNearestHostileInSkillReleaseDistance(Vector3 origin = default) =>
        GetFarthestHostileInSkillReleaseDistance(origin);

    public List<BattleUnit> GetLowestHealthPercentHostilesInSkillReleaseDistance(Vector3 origin = default, int count = 1) =>
        MostWounded(GetAllHostilesInSkillReleaseDistance(origin), count);

    public List<BattleUnit> GetLowestHealthPercentAlliesInSkillReleaseDistance(
        Vector3 origin = default, int count = 1, bool includeDead = false) =>
        MostWounded(GetAllAlliesInSkillReleaseDistance(origin, includeDead), count);

    public List<BattleUnit> GetFarthestAlliesInSkillDistance(Vector3 origin = default, int count = 1, bool includeDead = false) =>
        Farthest(GetAllAlliesInSkillReleaseDistance(origin, includeDead), origin, count);

    internal void Attach(ISkillHolder owner, SkillData skillData)
    {
        Owner = owner;
        SkillData = skillData;
        ResetData();
        OnAdd();
    }

    internal void Detach()
    {
        Interrupt();
        OnRemove();
    }

    internal void Tick()
    {
        ReleasedTimer += Time.DeltaTime;
        OnReleasingEvent?.Invoke(ReleasingProgress);
        OnUpdate();
        if (IsReleasing && ReleasedTimer >= Duration && IsComplete())
        {
            ReleasedTimer = 0;
            IsReleasing = false;
            OnReleaseCompleteEvent?.Invoke();
            OnReleaseComplete();
        }
    }

    internal void FixedTick()
    {
        if (_fixedTimer - ReleasedTimer <= MaxFixedStepsAhead * Time.FixedDeltaTime)
        {
            _fixedTimer += Time.FixedDeltaTime;
            OnFixedUpdate();
        }
    }

    internal void LateTick() => OnLateUpdate();

    protected void PlayReleaseSound() => PlaySound(SkillData.SkillReleaseSoundId, BattleUnit.Data.NormalAttackSoundId);

    protected void PlayHitSound() => PlaySound(SkillData.SkillHitSoundId, BattleUnit.Data.NormalHitSoundId);

    /// <summary>Only the player's own heroes shake the view, and only if the player allows it.</summary>
    protected void ShakeCamera()
    {
        if (!BattleUnit.IsHostile && Prefs.GetBool(Constant.Setting.Shake, true))
        {
            CameraControl?.BattleShakeCamera(SkillData.ShakeIntensity);
        }
    }

    /// <summary>A further condition for the release.</summary>
    protected virtual bool IsCanRelease() => true;

    protected virtual bool IsComplete() => IsCharacterAnimationCompleted;

    /// <summary>The place to read the parameters.</summary>
    protected virtual void OnAdd()
    {
        BattleUnit.IsReleasingSkill = false;
        IsCharacterAnimationCompleted = false;
    }

    protected virtual void OnRemove()
    {
    }

    /// <summary>The place to pick targets.</summary>
    protected virtual void OnRelease()
    {
        BattleUnit.IsReleasingSkill = true;
        IsCharacterAnimationCompleted = false;
        PlayAnimation();
    }

    protected virtual void OnReleaseComplete() => BattleUnit.IsReleasingSkill = false;

    protected virtual void OnInterrupt() => IsCharacterAnimationCompleted = true;

    /// <summary>Like the next two hooks, it runs only during a release.</summary>
    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void PlayAnimation()
    {
        string animationName = SkillData.SkillType switch
        {
            SkillType.Active => BattleUnit.Animation.GetSkillAnimationName(),
            SkillType.NormalAttack => BattleUnit.Animation.GetAttackAnimationName(),
            _ => "",
        };
        IsCharacterAnimationCompleted = animationName.Length == 0;
        BattleUnit.Animation.PlayAnimation(animationName, isLoop: false);
    }

    /// <summary>The place to strike. The release sound belongs to each blow, not to the release.</summary>
    protected virtual void OnCharacterAnimationEvent(string eventName) => PlayReleaseSound();

    protected virtual void OnCharacterAnimationCompleted() => IsCharacterAnimationCompleted = true;

    private static List<BattleUnit> MostWounded(List<BattleUnit> units, int count) =>
        [.. units.OrderBy(unit => unit.HealthPercent).Take(count)];

    private List<BattleUnit> Farthest(List<BattleUnit> units, Vector3 origin, int count)
    {
        origin = origin.Or(BattleUnit.Position);
        return [.. units.OrderByDescending(unit => Vector3.Distance(origin, unit.Position)).Take(count)];
    }

    private void PlaySound(int skillSoundId, int normalAttackSoundId)
    {
        if (BattleMgr.Instance.BattleSoundOn && CameraControl is not { IsInCampArea: true }
            && SkillData.SkillType is SkillType.Active or SkillType.NormalAttack)
        {
            AudioUtility.PlaySound(SkillData.SkillType == SkillType.Active ? skillSoundId : normalAttackSoundId);
        }
    }

    private void ResetData()
    {
        IsReleasing = false;
        ReleasedTimer = 0;
        _fixedTimer = 0;
        OnReleasingEvent = null;
        OnReleaseCompleteEvent = null;
    }
}
