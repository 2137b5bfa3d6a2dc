namespace GameLogic;

/// <summary>Three shots, each with its own factor and at whoever has the least health by then.</summary>
public sealed class Hero_Rakstar_Active_Skill_1 : HeroSkill
{
    private double _skillDamageFactor1;
    private double _skillDamageFactor2;
    private double _skillDamageFactor3;

    /// <summary>None for a shot beyond the third, which is a plain hit.</summary>
    private double? ShotFactor => _hitCount switch
    {
        1 => _skillDamageFactor1,
        2 => _skillDamageFactor2,
        3 => _skillDamageFactor3,
        _ => null,
    };

    // The first value is the number of shots, which only the description needs.
    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor1 = values[1];
        _skillDamageFactor2 = values[2];
        _skillDamageFactor3 = values[3];
    }

    protected override void OnBlow()
    {
        if (GetHostileWithLeastHealth() is { } target)
        {
            Strike(target);
            TryPenetrateTarget(target);
        }
    }

    protected override double GetSkillDamageFactor() => ShotFactor ?? 1;

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (ShotFactor != null)
        {
            hit.Damage = CalculateDamageIfStunned<Hero_Rakstar_Passive_Skill_5>(hit);
        }
    }

    private void TryPenetrateTarget(BattleUnit target)
    {
        if (ParamsOf<Hero_Rakstar_Passive_Skill_4>() is not { } values || !BattleUtility.Roll(values[0]))
        {
            return;
        }

        // A target that the shot killed is no longer in the line, and nothing is pierced.
        List<BattleUnit> line = [.. GetAllHostilesInSkillReleaseDistance().OrderBy(BattleUnit.DistanceTo)];
        int place = line.IndexOf(target);
        if (place >= 0 && place < line.Count - 2)
        {
            Strike(line[place + 1]);
        }
    }
}

/// <summary>A shot may also hit the next enemy, if at least two stand behind its target.</summary>
public sealed class Hero_Rakstar_Passive_Skill_4 : CompanionSkill;

/// <summary>More damage against the stunned.</summary>
public sealed class Hero_Rakstar_Passive_Skill_5 : CompanionSkill;
