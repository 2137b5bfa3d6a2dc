namespace GameLogic;

/// <summary>Blesses the ally that was most wounded at the release; the heal comes with the effect.</summary>
public sealed class Hero_Elle_Active_Skill_1 : HeroSkill
{
    private double _skillHealFactor;
    private List<BattleUnit>? _targets;

    protected override void ReadParams(IReadOnlyList<float> values) => _skillHealFactor = values[0];

    protected override void OnRelease()
    {
        base.OnRelease();
        _targets = GetLowestHealthPercentAlliesInSkillReleaseDistance(count: GetEffectiveTargetCount<Hero_Elle_Passive_Skill_4>());
    }

    protected override void OnBlow()
    {
        foreach (var ally in _targets!)
        {
            SpawnBullet(ally, _ => Heal(ally, _skillHealFactor * TotalHealth));
        }

        TryRevive();
    }

    private void TryRevive()
    {
        if (ParamsOf<Hero_Elle_Passive_Skill_5>() is not { } values)
        {
            return;
        }

        var fallen = GetAllAlliesInSkillReleaseDistance(includeDead: true).FindAll(ally => !ally.IsAlive);
        if (BattleUtility.PickAtRandom(fallen) is not { } chosen || MersenneTwister.Instance.NextDouble() > values[0])
        {
            return;
        }

        // Both speak even when a full team leaves no room for the revival.
        chosen.Revive(chosen.Data.TotalAttrStats.Health * values[1]);
        BattleUnit.Shout("复活吧~我的勇士！");
        chosen.Shout("为你而战~我的女士！");
    }
}

/// <summary>A chance of more targets.</summary>
public sealed class Hero_Elle_Passive_Skill_4 : CompanionSkill;

/// <summary>May revive a fallen ally; the parameters are the chance and the share of its health.</summary>
public sealed class Hero_Elle_Passive_Skill_5 : CompanionSkill;
