namespace GameLogic;

/// <summary>The wearer enters the battle faster.</summary>
public sealed class Affix_10000 : TimedBonusAffix
{
    protected internal override void OnAdd() => Grant(AttributeType.MoveSpeedBonus);
}

/// <summary>A fallen ally raises the wearer's attack.</summary>
public sealed class Affix_10013 : TimedBonusAffix
{
    public void IncreaseAttackOnAllyKilled() => Grant(AttributeType.AttackBonus);
}

/// <summary>A fallen ally raises the wearer's defence.</summary>
public sealed class Affix_10014 : TimedBonusAffix
{
    public void IncreaseDefenseOnAllyKilled() => Grant(AttributeType.DefenseBonus);
}

/// <summary>A fallen ally raises the wearer's total health.</summary>
public sealed class Affix_10015 : TimedBonusAffix
{
    public void IncreaseHealthOnAllyKilled() => Grant(AttributeType.HealthBonus);
}

/// <summary>A kill raises the wearer's attack.</summary>
public sealed class Affix_10016 : TimedBonusAffix
{
    public void IncreaseAttackOnEnemyKilled() => Grant(AttributeType.AttackBonus);
}

/// <summary>A kill raises the wearer's defence.</summary>
public sealed class Affix_10017 : TimedBonusAffix
{
    public void IncreaseDefenseOnEnemyKilled() => Grant(AttributeType.DefenseBonus);
}

/// <summary>A kill raises the wearer's total health.</summary>
public sealed class Affix_10018 : TimedBonusAffix
{
    public void IncreaseHealthOnEnemyKilled() => Grant(AttributeType.HealthBonus);
}

/// <summary>The wearer attacks faster for as long as its health is low.</summary>
public sealed class Affix_10021 : AffixBase
{
    private bool _isExecute;
    private BuffBase? _buff;
    private BuffData? _buffData;

    protected internal override void OnUpdate()
    {
        bool isLow = BattleUnit.HealthPercent < Params[0];
        if (isLow == _isExecute)
        {
            return;
        }

        _isExecute = isLow;
        if (isLow)
        {
            _buff = RaiseAttribute(AttributeType.AttackSpeedBonus, bonus: Params[1], BuffBase.Permanent);
            _buffData = _buff?.BuffData;
            Shout();
        }
        else if (_buff?.BuffData == _buffData)
        {
            // Death sends the buff back to the pool, and it may have come out again as another.
            BuffMgr.Instance.RemoveBuff(BattleUnit, _buff);
        }
    }
}
