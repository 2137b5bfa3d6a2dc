namespace GameLogic;

/// <summary>Heals the most wounded ally.</summary>
public sealed class Hero_Floria_Active_Skill_1 : HeroSkill
{
    private double _skillHealFactor;

    protected override void ReadParams(IReadOnlyList<float> values) => _skillHealFactor = values[0];

    protected override void OnBlow()
    {
        if (GetMostWoundedAlly() is { } ally)
        {
            TryRemoveAllDebuff<Hero_Floria_Passive_Skill_3>(ally);
            Heal(ally, _skillHealFactor * TotalHealth);
            ShowEffectOn(ally);
        }
    }
}

/// <summary>May clear that ally's debuffs before the heal.</summary>
public sealed class Hero_Floria_Passive_Skill_3 : CompanionSkill;
