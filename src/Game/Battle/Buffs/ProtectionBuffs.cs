namespace GameLogic;

/// <summary>A shield that takes damage in its holder's place until its capacity is used up.</summary>
public sealed class AbsorbDamageBuff : VisibleBuff
{
    private const string MonsterEffect = "buff_18";

    private double _currentAbsorbDamage;

    public AbsorbDamageBuffData AbsorbDamageBuffData => (AbsorbDamageBuffData)BuffData;

    protected override string EffectLocation => IsOnMonster ? MonsterEffect : base.EffectLocation;

    /// <summary>Returns the damage that gets through; the caller removes a shield that broke.</summary>
    public (double Remaining, bool IsBroken) AbsorbDamage(double damage)
    {
        _currentAbsorbDamage += damage;
        double excess = _currentAbsorbDamage - AbsorbDamageBuffData.AbsorbDamage;
        if (excess < 0)
        {
            return (0, false);
        }

        _currentAbsorbDamage = 0;
        return (excess, true);
    }

    protected override void OnAdd()
    {
        _currentAbsorbDamage = 0;
        base.OnAdd();
    }
}

/// <summary>Voids every hit on its holder; it always shows, whatever its data's flag says.</summary>
public sealed class ImmunityDamageBuff : VisibleBuff
{
    private const string MonsterEffect = "buff_17";

    protected override string EffectLocation => IsOnMonster ? MonsterEffect : base.EffectLocation;
}

/// <summary>Clears its holder's debuffs and keeps new ones away.</summary>
public sealed class ImmunityDebuffBuff : BuffBase
{
    protected override void OnAdd() => BattleUnit.RemoveAllBuff(BuffType.Debuff);
}
