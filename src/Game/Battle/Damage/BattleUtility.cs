namespace GameLogic;

/// <summary>The rules of combat: every hit and every heal passes through here.</summary>
/// <remarks>Reflected, shared, combo and counter hits re-enter <see cref="HandleDamage"/> before the outer call goes on.</remarks>
public static class BattleUtility
{
    /// <summary>Keeps a divisor away from zero.</summary>
    public const double Epsilon = 1e-9;

    /// <summary>A distance that covers the whole map.</summary>
    public const float WholeMap = 100;

    /// <summary>The most combos and counters that one hit can set off, since each of them can set off two more.</summary>
    public const int MaxChainedHits = 20;

    public static double CalculateCombatPower(AttrStats stats) =>
        Math.Sqrt(CombatPowerFormula.CalculateOffensivePower(stats) * CombatPowerFormula.CalculateDefensivePower(stats));

    /// <summary>Takes one draw, even for a chance of 0 or 1.</summary>
    public static bool Roll(double chance) => MersenneTwister.Instance.NextDouble() < chance;

    /// <summary>Takes one draw, or none from an empty list.</summary>
    public static BattleUnit? PickAtRandom(List<BattleUnit> units) =>
        units.Count > 0 ? units[MersenneTwister.Instance.Next(0, units.Count)] : null;

    /// <summary>Rolls a hit. The caller may scale its damage, and then passes it to <see cref="HandleDamage"/>.</summary>
    public static DamageData CalculateDamage(
        BattleUnit attacker, BattleUnit target, DamageSource source, DamageDelivery delivery, DamageType type)
    {
        if (attacker == null || target == null)
        {
            throw new ArgumentException("Attacker and target cannot be null");
        }

        var hit = new DamageData { Attacker = attacker, Target = target, Source = source, Delivery = delivery, Type = type };
        DamageRoll.Roll(attacker, hit);

        // Life is stolen from the plain roll: before the skill's factor, and even from a target that is immune.
        double stolen = attacker.Data.CurrentAttrStats.LifeSteal * hit.Damage;
        if (stolen > 1)
        {
            HandleHeal(new HealData { Healer = attacker, Target = attacker, Source = HealSource.LifeSteal, Heal = stolen });
        }

        return hit;
    }

    public static void HandleDamage(DamageData? data)
    {
        if (data?.Target is not { IsAlive: true } target)
        {
            return;
        }

        var attacker = data.Attacker;
        target.HitEffect.Play();
        if (target.HasImmunityDamageBuffEffect())
        {
            target.ShowBuffText("免疫");
            return;
        }

        if (attacker?.GetAffix<Affix_10010>()?.TryKillEnemy(data) == true)
        {
            return;
        }

        if (data.IsMissed)
        {
            target.GetAffix<Affix_10004>()?.TryTriggerHealOnDodge();
            attacker?.GetAffix<Affix_10011>()?.TryTriggerCurseOnMiss(target);
            target.ShowDamageText(data);
            return;
        }

        if (data.IsBlocked && TryReflect(data))
        {
            return;
        }

        RunCriticalHooks(data);
        if (!data.IsDirected)
        {
            target.GetAffix<Affix_10009>()?.TryShareDamageWithLowestFriend(data);
        }

        target.TakeDamage(data);

        // A nested hit that did the killing has run the hooks itself.
        if (data.Victim == target)
        {
            RunDeathHooks(target, attacker);
        }

        TryCombo(data);
        TryCounter(data);
    }

    public static void HandleHeal(HealData data)
    {
        data.Healer?.GetAffix<Affix_10007>()?.TryEnhanceHealWithFriendlyFire(data);
        if (data.Target.GetAffix<Affix_10008>()?.TryConvertHealToDamage(data) != true)
        {
            data.Target.TakeHeal(data);
        }
    }

    private static bool TryReflect(DamageData blocked)
    {
        if (blocked.Attacker == null || blocked.Target.GetAffix<Affix_10005>()?.TryTriggerReflectDamageOnBlock() != true)
        {
            return false;
        }

        HandleDamage(new DamageData
        {
            Attacker = blocked.Target,
            Target = blocked.Attacker,
            Source = DamageSource.Affix,
            Delivery = DamageDelivery.Instant,
            Type = DamageType.Directed,
            Damage = blocked.Damage,
        });
        return true;
    }

    private static void RunCriticalHooks(DamageData data)
    {
        if (data.IsCritical)
        {
            data.Attacker?.GetAffix<Affix_10028>()?.TriggerCriticalChainReaction(data);
            data.Target.GetAffix<Affix_10029>()?.RestoreExtraRage();
            data.Attacker?.GetAffix<Affix_10030>()?.ResetConsecutiveNonCrits();
        }
        else
        {
            data.Attacker?.GetAffix<Affix_10030>()?.AddConsecutiveNonCrits();
        }
    }

    private static void RunDeathHooks(BattleUnit victim, BattleUnit? killer)
    {
        if (killer != null)
        {
            killer.GetAffix<Affix_10012>()?.IncreaseKarmaOnEnemyKilled();
            killer.GetAffix<Affix_10016>()?.IncreaseAttackOnEnemyKilled();
            killer.GetAffix<Affix_10017>()?.IncreaseDefenseOnEnemyKilled();
            killer.GetAffix<Affix_10018>()?.IncreaseHealthOnEnemyKilled();
        }

        // The last fighter of a side neither revives nor detonates: its death has decided the battle.
        var survivors = victim.Sight.GetAllAlliesInRange(WholeMap);
        if (survivors.Count == 0)
        {
            return;
        }

        foreach (var ally in survivors)
        {
            ally.GetAffix<Affix_10013>()?.IncreaseAttackOnAllyKilled();
            ally.GetAffix<Affix_10014>()?.IncreaseDefenseOnAllyKilled();
            ally.GetAffix<Affix_10015>()?.IncreaseHealthOnAllyKilled();
        }

        victim.GetAffix<Affix_10025>()?.TryTriggerDeathRevive();
        victim.GetAffix<Affix_10026>()?.TryDetonatePosthumous();
        if (killer != null)
        {
            victim.GetAffix<Affix_10027>()?.ApplyPosthumousVulnerability(killer);
        }
    }

    private static void TryCombo(DamageData previousDamage)
    {
        if (previousDamage.Attacker is { } attacker)
        {
            TryFollowUp(previousDamage, attacker, previousDamage.Target, FollowUp.Combo);
        }
    }

    private static void TryCounter(DamageData previousDamage)
    {
        if (previousDamage.Attacker is { } attacker)
        {
            TryFollowUp(previousDamage, previousDamage.Target, attacker, FollowUp.Counter);
        }
    }

    private static void TryFollowUp(DamageData previous, BattleUnit striker, BattleUnit target, FollowUp kind)
    {
        var chainStart = previous.ChainStart ?? previous;
        if (previous.Source != DamageSource.NormalAttack || previous.IsMissed || chainStart.ChainedHits >= MaxChainedHits
            || !striker.IsAlive || !target.IsAlive || striker.HasAnyForbidNormalAttackBuffEffect())
        {
            return;
        }

        var offence = striker.Data.CurrentAttrStats;
        var defence = target.Data.CurrentAttrStats;
        if (MersenneTwister.Instance.NextDouble() > Math.Max(offence[kind.Rate] - defence[kind.Resistance], 0))
        {
            return;
        }

        var hit = CalculateDamage(striker, target, kind.Source, DamageDelivery.Instant, DamageType.True);
        double multiplier = offence[kind.Damage] - defence[kind.DamageResistance];
        if (multiplier < 0)
        {
            return;
        }

        // As a normal attack it can be followed up in turn.
        hit.Source = DamageSource.NormalAttack;
        hit.Damage *= multiplier;
        hit.ChainStart = chainStart;
        chainStart.ChainedHits++;
        HandleDamage(hit);
        striker.ShowBuffText(kind.Text);
    }

    /// <summary>A kind of extra hit after a normal attack, and the attributes that govern it.</summary>
    private sealed record FollowUp(
        string Text,
        DamageSource Source,
        AttributeType Rate,
        AttributeType Resistance,
        AttributeType Damage,
        AttributeType DamageResistance)
    {
        public static readonly FollowUp Combo = new("连击", DamageSource.ComboAttack,
            AttributeType.ComboRate, AttributeType.ComboResistance, AttributeType.ComboDamage, AttributeType.ComboDamageResistance);

        public static readonly FollowUp Counter = new("反击", DamageSource.CounterAttack,
            AttributeType.CounterRate, AttributeType.CounterResistance,
            AttributeType.CounterDamage, AttributeType.CounterDamageResistance);
    }
}
