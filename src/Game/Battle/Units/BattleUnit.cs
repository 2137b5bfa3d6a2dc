/*
 * Ties a fighter's data to its scene components and runs its life in a battle. Init binds the data
 * and resets the components; Activate attaches affixes, skills, potion and rage timer and starts
 * the state machine; Deactivate takes them off again so that the node can be reused. During the
 * fight, the CanRelease methods and SelectReleasableSkill answer whether and with what the unit
 * may act, while buff events make it rebuild its attribute modifiers. Damage, kills and heals are
 * handed on to HealthChange.
 */
namespace GameLogic;

/// <summary>One fighter on the battle map: its data, rage and state machine, and the skills, buffs and affixes on it.</summary>
/// <remarks>Units are pooled: <see cref="Init"/>, <see cref="Activate"/>, the fight, <see cref="Deactivate"/>, and again.</remarks>
public abstract class BattleUnit : Component, IDamageable, IHealable, ISkillHolder, IBuffHolder, IAffixHolder
{
    private const float RagePerSecond = 5;
    private const int MaxLivingAllies = 5;

    private CapsuleCollider _collider = null!;
    /// <summary>
    /// Counts up, not down: the seconds since the last normal attack, until it reaches
    /// NormalAttackInterval.
    /// </summary>
    private float _normalAttackCooldown;
    private int _addRageTimerId;

    public CharacterData Data { get; private set; } = null!;
    public BattleUnitAnimation Animation { get; private set; } = null!;
    public BattleUnitSight Sight { get; private set; } = null!;
    public BattleUnitMovement Movement { get; private set; } = null!;
    public BattleUnitHitEffect HitEffect { get; private set; } = null!;
    public BattleUnitStatusUI StatusUI { get; private set; } = null!;
    public BattleUnitBody Body { get; private set; } = null!;
    /// <summary>
    /// Exists only between Activate and Deactivate, so State is null outside that span.
    /// </summary>
    public Fsm<BattleUnit>? Fsm { get; private set; }
    public bool IsActivated { get; private set; }

    /// <summary>Written only by the skills' own hooks.</summary>
    public bool IsReleasingSkill { get; set; }

    public OrderedDictionary<int, SkillBase> Skills { get; } = [];
    public List<BuffBase> Buffs { get; } = [];
    public OrderedDictionary<int, AffixBase> Affixes { get; } = [];

    public Vector3 Position => Transform.Position;
    public BattleUnitState? State => Fsm?.CurrentState as BattleUnitState;
    public bool IsHostile => Data.IsHostile;
    public bool IsAlive => Data.IsAlive;
    public bool IsBoss => Data is MonsterData { MonsterType: MonsterType.Boss };
    /// <summary>
    /// A fraction, where 0.5 is half health. The epsilon keeps a total of 0 from dividing by zero.
    /// </summary>
    public float HealthPercent => (float)(Data.CurrentAttrStats.Health / (Data.TotalAttrStats.Health + BattleUtility.Epsilon));
    /// <summary>
    /// Seconds between swings: an attack speed of 2 gives 0.5. It follows the current speed, so a
    /// buff or slow takes effect in the middle of a wait.
    /// </summary>
    public float NormalAttackInterval => 1f / (float)Data.CurrentAttrStats.AttackSpeed;

    /// <summary>Never while the attack speed is slowed to nothing or below, when the swing would stand still for good.</summary>
    public bool IsNormalAttackReady => Data.CurrentAttrStats.AttackSpeed > 0 && _normalAttackCooldown >= NormalAttackInterval;

    private bool CanAct => !BattleMgr.Instance.IsBattleInactive && Movement.HasEnteredBoundary && !IsReleasingSkill;

    /// <summary>
    /// Expects a unit that is new or has been deactivated. IsActivated is simply set to false here,
    /// so a unit still active would keep its listener and rage timer, and the next Activate would
    /// add a second set.
    /// </summary>
    public virtual void Init(CharacterData data)
    {
        // Comes first, because the rage, the layer and the facing below are all read from or
        // written to the data.
        Data = data;
        ClearRage();
        IsActivated = false;

        Node.Layer = IsHostile ? Constant.Layer.HostileLayerIndex : Constant.Layer.AllyLayerIndex;
        Body.Init(this);
        // The node may come from the pool with its collider switched off.
        SetHittable(true);
        Animation.Init(this);
        Sight.Init(this);
        HitEffect.Init(this);
        Movement.Init(this);
        StatusUI.Init(this);

        Animation.Flip(isRight: !IsHostile);
        Animation.ResetAnimation();
        Animation.PlayAnimation(Animation.GetIdleAnimationName(), isLoop: true);
    }

    public virtual void Activate()
    {
        // Activation is repeated for units already on the field, as when a new wave loads; a
        // second pass would double the listener, the timer and the skills.
        if (IsActivated)
        {
            return;
        }

        IsActivated = true;
        // Registered before the affixes, skills and potion are added, so that a buff they bring
        // already updates the modifiers.
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, OnBattleUnitBuffChanged);
        // Starts fully waited out, so the first normal attack needs no delay.
        _normalAttackCooldown = NormalAttackInterval;
        _addRageTimerId = GameModule.Timer.AddTimer(AutoRecoverRageTimer, seconds: 1, isLoop: true);
        AddAffixes();
        AddSkills();
        AutoUsePotion();
        Animation.RegisterAnimationEvent();
        Movement.SetMoveable(true);
        // Comes last, so that the first state finds the skills in place.
        InitFsm();
    }

    public virtual void Deactivate()
    {
        if (!IsActivated)
        {
            return;
        }

        IsActivated = false;
        // With the listener gone, the buff removals below no longer rebuild the modifiers one by
        // one, which is why UpdateModifierAttribute is called by hand after them.
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, OnBattleUnitBuffChanged);
        GameModule.Timer.RemoveTimer(_addRageTimerId);
        StatusUI.Recycle();
        RemoveAffixes();
        RemoveSkills();
        this.RemoveAllBuff(BuffType.Buff);
        this.RemoveAllBuff(BuffType.Debuff);

        // The data may be the roster's own hero, which must not take this battle's buffs into the next.
        UpdateModifierAttribute();

        Animation.UnRegisterAnimationEvent();
        Animation.StopAllAnimations();
        Movement.SetMoveable(false);
        DestroyFsm();
    }

    /// <summary>Whether projectiles and area probes find the unit.</summary>
    public void SetHittable(bool isHittable) => _collider.Enabled = isHittable;

    public virtual void TakeDamage(DamageData data) => HealthChange.Damage(this, data);

    public virtual void TakeKill(DamageData data) => HealthChange.Kill(this, data);

    public virtual void TakeHeal(HealData data) => HealthChange.Heal(this, data);

    /// <summary>Brings the unit back, unless it is an ally whose place a substitute has taken.</summary>
    public virtual void Revive(double health)
    {
        // The fallen unit is not in the count. With four allies alive it returns as the fifth; if
        // a substitute has made them five, it stays down. Hostile units have no such limit.
        if (!IsHostile && BattleMgr.Instance.AllyUnits.Count(unit => unit.IsAlive) >= MaxLivingAllies)
        {
            return;
        }

        // Set before the state changes, so the revive state starts with the new health. A
        // deactivated unit has no state and only gets the health.
        Data.CurrentAttrStats.Health = health;
        State?.ChangeToReviveState();
    }

    public void TryAddRage(float value)
    {
        // Full rage is left alone and raises no event. The forbidding buff stops gains only:
        // TryReduceRage does not ask for it, and FullRage ignores it.
        if (!BattleMgr.Instance.IsBattleInactive && IsAlive && !this.HasForbidRageIncreaseBuffEffect() && Data.RageProgress < 1)
        {
            Data.AddRage(value);
            RaiseRageChanged();
        }
    }

    public void TryReduceRage(float value)
    {
        if (!BattleMgr.Instance.IsBattleInactive && IsAlive && Data.RageProgress > 0)
        {
            Data.ReduceRage(value);
            RaiseRageChanged();
        }
    }

    /// <summary>
    /// Has no check on battle or life, unlike the Try methods, because Init needs it before the
    /// fight.
    /// </summary>
    public void ClearRage()
    {
        Data.ClearRage();
        RaiseRageChanged();
    }

    public void FullRage()
    {
        Data.FullRage();
        RaiseRageChanged();
    }

    public bool CanReleaseSkill() => IsAlive;

    public virtual bool CanReleaseActiveSkill() =>
        CanAct && Data.RageProgress >= 1 && SelectReleasableSkill(SkillType.Active) != null;

    public virtual bool CanReleaseNormalAttack() =>
        CanAct && IsNormalAttackReady && SelectReleasableSkill(SkillType.NormalAttack) != null;

    /// <summary>The last skill of that type that may be released and has a target in reach.</summary>
    public SkillBase? SelectReleasableSkill(SkillType type)
    {
        if ((type == SkillType.Active && this.HasAnyForbidActiveSkillBuffEffect())
            || (type == SkillType.NormalAttack && this.HasAnyForbidNormalAttackBuffEffect()))
        {
            return null;
        }

        SkillBase? selected = null;
        // Does not stop at the first match, so a later skill replaces an earlier one: if the
        // second and fourth both qualify, the fourth is returned. Each is tested with its own
        // target type and reach, so one skill may find a target where another finds none.
        foreach (var (_, skill) in Skills)
        {
            if (skill.SkillData.SkillType == type && skill.CanReleaseSkill() == ReleaseSkillStatus.Success
                && Sight.GetNearestTarget(skill.SkillData.TargetType, skill.EffectiveSkillReleaseDistance) != null)
            {
                selected = skill;
            }
        }

        return selected;
    }

    public void InterruptReleasingSkill(SkillType type)
    {
        // Calls each skill of the type without asking whether it is being released.
        foreach (var (_, skill) in Skills)
        {
            if (skill.SkillData.SkillType == type)
            {
                skill.Interrupt();
            }
        }
    }

    /// <summary>
    /// Makes the next normal attack wait a whole interval, which is 0.5 s at an attack speed of 2.
    /// </summary>
    public void ResetNormalAttackTimeCooldown() => _normalAttackCooldown = 0;

    public T? GetSkill<T>() where T : SkillBase => FirstOf<T, SkillBase>(Skills);

    public T? GetAffix<T>() where T : AffixBase => FirstOf<T, AffixBase>(Affixes);

    public float DistanceTo(BattleUnit other) => Vector3.Distance(Position, other.Position);

    /// <summary>The battle display shows the line as a speech bubble.</summary>
    public void Shout(string line) => GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitShoutChanged(this, line);

    public void ShowBuffText(string text) => FloatingTextMgr.Instance.ShowBuff(text, StatusUI.UIPosition);

    public void ShowDamageText(DamageData data) => FloatingTextMgr.Instance.ShowDamage(data, StatusUI.UIPosition);

    /// <summary>
    /// The machine and its states are built anew for each activation under a fresh id, so nothing
    /// carries over from the unit's previous fight.
    /// </summary>
    protected virtual void InitFsm()
    {
        Fsm = GameModule.Fsm.CreateFsm(IdUtility.GenerateUniqueId(), this,
            new BattleUnitIdleState(),
            new BattleUnitMoveState(),
            new BattleUnitSkillState(),
            new BattleUnitDeathState(),
            new BattleUnitReviveState());
        Fsm.Start<BattleUnitIdleState>();
    }

    protected virtual void DestroyFsm()
    {
        GameModule.Fsm.DestroyFsm(Fsm);
        Fsm = null;
    }

    /// <summary>Rebuilds the buff layer of the attributes; the subclasses then recompute the totals.</summary>
    protected virtual void UpdateModifierAttribute()
    {
        // Starting from a clean layer keeps buffs that are still on the unit from being counted
        // twice, and drops those that have gone.
        Data.ModifierAttrStats.Reset();
        this.HandleBuffEffectAttributeChange(Data.ModifierAttrStats);
    }

    protected override void OnCreate()
    {
        _collider = Node.GetOrAddComponent<CapsuleCollider>();
        Body = Node.GetOrAddComponent<BattleUnitBody>();
        Animation = Node.GetOrAddComponent<BattleUnitAnimation>();
        Sight = Node.GetOrAddComponent<BattleUnitSight>();
        Movement = Node.GetOrAddComponent<BattleUnitMovement>();
        HitEffect = Node.GetOrAddComponent<BattleUnitHitEffect>();
        StatusUI = Node.GetOrAddComponent<BattleUnitStatusUI>();
    }

    protected override void OnUpdate()
    {
        // Data is null from the node's creation until the first Init. Counting stops at the
        // interval and resumes if a slow lengthens it: after 0.5 s at speed 2, a drop to speed 1
        // asks for another 0.5 s.
        if (Data != null && _normalAttackCooldown < NormalAttackInterval)
        {
            _normalAttackCooldown += Time.DeltaTime;
        }
    }

    private static T? FirstOf<T, TBase>(OrderedDictionary<int, TBase> attached)
        where T : class
    {
        // Goes through the items in the order of the dictionary and accepts subclasses of T too.
        foreach (var (_, item) in attached)
        {
            if (item is T found)
            {
                return found;
            }
        }

        return null;
    }

    private void AddSkills()
    {
        // A hero's skills with an attribute are already part of its attributes.
        var skills = Data is HeroData hero
            ? hero.SkillDatas.FindAll(skill => skill.IsUnlocked(hero) && skill.AttrType == AttributeType.None)
            : Data.SkillDatas;
        SkillMgr.Instance.AddSkills(this, skills);
    }

    private void RemoveSkills() => SkillMgr.Instance.RemoveSkills(this);

    private void AddAffixes()
    {
        // Monsters have no equipment, so the cast gives null and the loop runs over an empty list.
        foreach (var affix in (Data as HeroData)?.GetEquipmentAffixDatas() ?? [])
        {
            AffixMgr.Instance.AddAffix(this, affix);
        }
    }

    private void RemoveAffixes() => AffixMgr.Instance.RemoveAffixes(this);

    private void AutoUsePotion()
    {
        // A rival hero shares its id with one of the player's, but not the player's bag.
        if (Data is not HeroData || IsHostile)
        {
            return;
        }

        var save = GameSaveMgr.Instance.Data;
        if (!save.Potion.GetHeroAutoUse(Data.Id)
            || !save.Potion.GetHeroAutoUseBattleType(Data.Id).Contains(BattleMgr.Instance.BattleType))
        {
            return;
        }

        int potionId = save.Potion.GetHeroPotion(Data.Id);
        // The order of the tests protects the bag: a potion is removed only if its id is in the
        // table and at least one is held, and the buff follows only a successful removal.
        if (ConfigSystem.Instance.Tables.TbPotion.GetOrDefault(potionId) is { } potion
            && save.Inventory.GetItemCount(potionId) > 0 && save.Inventory.RemoveItem(potionId, 1))
        {
            // Permanent here means until Deactivate, which strips all buffs, so each battle takes
            // its own potion.
            BuffMgr.Instance.AddBuff(this, BuffID.AttributeIncrease, BuffBase.Permanent, potion.AttrType, potion.AttrValue);
        }
    }

    private void AutoRecoverRageTimer() => TryAddRage(RagePerSecond);

    private void RaiseRageChanged() => GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitRageChanged(this);

    private void OnBattleUnitBuffChanged(BattleUnit unit)
    {
        // The event goes out for every unit, so each listener picks out its own.
        if (unit == this)
        {
            UpdateModifierAttribute();
        }
    }
}
