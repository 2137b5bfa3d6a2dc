namespace GameLogic;

/// <summary>Whether a fighter is a hero or a monster.</summary>
public enum CharacterType
{
    None = 0,
    Hero = 1,
    Monster = 2,
}

/// <summary>What every fighter has: identity, level, rage, skills and the attribute layers that add up to its strength.</summary>
/// <remarks>Throughout the data classes, public fields go into the archive and properties are rebuilt from the tables.</remarks>
public class CharacterData
{
    private const double AliveHealth = 0.5;

    // A fighter stops a little inside its reach, so that a small shove does not put the target out of range.
    private const float StopShareOfReach = 0.9f;

    public int Id;
    public int Level;

    /// <summary>0 to 100; raises the low end of the damage roll.</summary>
    public int Luck;

    public List<SkillData> SkillDatas = [];

    public CharacterData()
    {
    }

    public CharacterData(int id, bool isHostile)
    {
        Id = id;
        IsHostile = isHostile;
    }

    public string Name { get; protected set; } = "";
    public CharacterType CharacterType { get; protected init; }
    public RoleType RoleType { get; protected set; }
    public float ScaleFactor { get; protected set; }
    public float DistanceFactor { get; protected set; }
    public float MaxRage { get; set; }
    public float CurrentRage { get; set; }
    public int NormalAttackSoundId { get; protected set; }
    public int NormalHitSoundId { get; protected set; }
    public IReadOnlyList<int> SkillIds { get; protected set; } = [];
    public float StopMoveDistance { get; private set; }
    public bool IsHostile { get; }

    /// <summary>The values in battle; its health is what the fighter has left.</summary>
    public AttrStats CurrentAttrStats { get; } = new();

    public AttrStats TotalAttrStats { get; } = new();
    public AttrStats BaseAttrStats { get; } = new();
    public AttrStats LevelAttrStats { get; } = new();
    public AttrStats StarLevelAttrStats { get; } = new();
    public AttrStats EquipmentAttrStats { get; } = new();
    public AttrStats EquipmentSetAttrStats { get; } = new();
    public AttrStats GlyphAttrStats { get; } = new();
    public AttrStats SkillAttrStats { get; } = new();
    public AttrStats TreasureAttrStats { get; } = new();
    public AttrStats ResearchAttrStats { get; } = new();
    public AttrStats EnergyTowerAttrStats { get; } = new();
    public AttrStats VipAttrStats { get; } = new();
    public AttrStats AllocatedAttrStats { get; } = new();

    /// <summary>What buffs add for the time of a battle.</summary>
    public AttrStats ModifierAttrStats { get; } = new();

    public bool IsAlive => CurrentAttrStats.Health > AliveHealth;
    public float RageProgress => CurrentRage / MaxRage;

    /// <summary>Raises the five absolute attributes by their bonus multipliers, in place.</summary>
    public static void ApplyBonusCalculations(AttrStats stats)
    {
        stats.Attack += stats.Attack * stats.AttackBonus;
        stats.Defense += stats.Defense * stats.DefenseBonus;
        stats.Health += stats.Health * stats.HealthBonus;
        stats.AttackSpeed += stats.AttackSpeed * stats.AttackSpeedBonus;
        stats.MoveSpeed += stats.MoveSpeed * stats.MoveSpeedBonus;
    }

    public void AddRage(float value) => CurrentRage = Math.Min(CurrentRage + value, MaxRage);

    public void ReduceRage(float value) => CurrentRage = Math.Max(CurrentRage - value, 0);

    public void ClearRage() => CurrentRage = 0;

    public void FullRage() => CurrentRage = MaxRage;

    protected void LoadBaseAttrStats(BaseAttributeRecord row, double moveSpeed)
    {
        MaxRage = row.MaxRage;
        BaseAttrStats.MoveSpeed = moveSpeed;
        BaseAttrStats.Attack = row.Attack;
        BaseAttrStats.Defense = row.Defense;
        BaseAttrStats.Health = row.Health;
        BaseAttrStats.AttackSpeed = row.AttackSpeed;
        BaseAttrStats.ArmorPenetration = row.ArmorPenetration;
        BaseAttrStats.LifeSteal = row.LifeSteal;
        BaseAttrStats.CriticalRate = row.CriticalRate;
        BaseAttrStats.ComboRate = row.ComboRate;
        BaseAttrStats.CounterRate = row.CounterRate;
        BaseAttrStats.AccuracyRate = row.AccuracyRate;
        BaseAttrStats.EvasionRate = row.EvasionRate;
        BaseAttrStats.BlockRate = row.BlockRate;
        BaseAttrStats.CriticalResistance = row.CriticalResistance;
        BaseAttrStats.CriticalDamage = row.CriticalDamage;
        BaseAttrStats.CriticalDamageResistance = row.CriticalDamageResistance;
        BaseAttrStats.ComboResistance = row.ComboResistance;
        BaseAttrStats.ComboDamage = row.ComboDamage;
        BaseAttrStats.ComboDamageResistance = row.ComboDamageResistance;
        BaseAttrStats.CounterResistance = row.CounterResistance;
        BaseAttrStats.CounterDamage = row.CounterDamage;
        BaseAttrStats.CounterDamageResistance = row.CounterDamageResistance;
        BaseAttrStats.ControlResistance = row.ControlResistance;
        BaseAttrStats.DamageIncrease = row.DamageIncrease;
        BaseAttrStats.DamageDecrease = row.DamageDecrease;
    }

    /// <summary>Adds the skills that the fighter does not have yet; the ones it has keep their levels.</summary>
    protected void LoadSkills()
    {
        foreach (int skillId in SkillIds)
        {
            if (!SkillDatas.Exists(skill => skill.Id == skillId))
            {
                SkillDatas.Add(new SkillData(skillId));
            }
        }

        if (SkillDatas.FindLast(skill => skill.SkillType == SkillType.NormalAttack) is { } normalAttack)
        {
            StopMoveDistance = normalAttack.GetSkillReleaseDistance(DistanceFactor) * StopShareOfReach;
        }
    }

    /// <summary>Adds the buffs to the summed layers in the total, applies the bonuses and makes the result current.</summary>
    protected void FinishTotal(bool isFullHealth)
    {
        TotalAttrStats.Add(ModifierAttrStats);
        ApplyBonusCalculations(TotalAttrStats);

        double health = CurrentAttrStats.Health;
        CurrentAttrStats.Assign(TotalAttrStats);
        if (!isFullHealth)
        {
            // Kept as it was, even above the new total.
            CurrentAttrStats.Health = health;
        }
    }
}
