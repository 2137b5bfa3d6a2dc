namespace GameLogic;

/// <summary>Something that can be hit.</summary>
public interface IDamageable
{
    void TakeDamage(DamageData data);
}

/// <summary>Something that can be healed.</summary>
public interface IHealable
{
    void TakeHeal(HealData data);
}

/// <summary>Something that owns skills, by id and in the order they were added.</summary>
public interface ISkillHolder
{
    OrderedDictionary<int, SkillBase> Skills { get; }

    bool CanReleaseSkill();
}

/// <summary>Something that carries buffs, in the order they were added.</summary>
public interface IBuffHolder
{
    List<BuffBase> Buffs { get; }
}

/// <summary>Something that carries equipment affixes, by id and in the order they were added.</summary>
public interface IAffixHolder
{
    OrderedDictionary<int, AffixBase> Affixes { get; }
}
