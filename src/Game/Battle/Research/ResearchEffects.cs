namespace GameLogic;

/// <summary>Strikes the enemy with the most health left for a share of its total.</summary>
public sealed class Research_10015 : PeriodicResearch
{
    protected override void Execute()
    {
        if (LivingHostilesButBosses.MaxBy(unit => unit.Data.CurrentAttrStats.Health) is { } target)
        {
            BattleUtility.HandleDamage(new DamageData
            {
                Target = target,
                Source = DamageSource.Environment,
                Delivery = DamageDelivery.Instant,
                Type = DamageType.Directed,
                Damage = Params[1] * target.Data.TotalAttrStats.Health,
            });
        }
    }
}

/// <summary>Heals the hero with the least health left by a share of its total.</summary>
public sealed class Research_10016 : PeriodicResearch
{
    protected override void Execute()
    {
        if (LivingAllies.MinBy(unit => unit.Data.CurrentAttrStats.Health) is { } target)
        {
            BattleUtility.HandleHeal(new HealData
            {
                Target = target,
                Source = HealSource.Environment,
                Heal = Params[1] * target.Data.TotalAttrStats.Health,
            });
        }
    }
}

/// <summary>A random hero attacks faster.</summary>
public sealed class Research_10017 : PeriodicResearch
{
    protected override void Execute() => BuffOneOf(LivingAllies, BuffID.AttributeIncrease, AttributeType.AttackSpeedBonus);
}

/// <summary>A random hero walks faster.</summary>
public sealed class Research_10018 : PeriodicResearch
{
    protected override void Execute() => BuffOneOf(LivingAllies, BuffID.AttributeIncrease, AttributeType.MoveSpeedBonus);
}

/// <summary>A random enemy attacks more slowly.</summary>
public sealed class Research_10019 : PeriodicResearch
{
    protected override void Execute() => BuffOneOf(LivingHostilesButBosses, BuffID.AttributeDecrease, AttributeType.AttackSpeedBonus);
}

/// <summary>A random enemy is slowed.</summary>
public sealed class Research_10020 : PeriodicResearch
{
    protected override void Execute() => BuffOneOf(LivingHostilesButBosses, BuffID.AttributeDecrease, AttributeType.MoveSpeedBonus);
}
