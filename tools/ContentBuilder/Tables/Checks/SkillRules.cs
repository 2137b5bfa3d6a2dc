/*
 * Compares each skill row with its SkillContract and with the figure it uses. Check tests the
 * columns common to all skills, then sends a passive with an AttrType to CheckAttributeSkill and
 * the rest to CheckClassSkill. The class path needs the contract first, since it says how many
 * parameters to expect and whether there is an area or an effect; CheckEffect then hands the
 * animation to CheckBlows. CheckBlows takes only a figure, an animation and the expected numbers,
 * so it can serve callers without a skill row.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold between a skill's row, its class and its effect.</summary>
internal static class SkillRules
{
    /// <summary>An effect that deals blows is taken away after this many seconds, finished or not.</summary>
    private const float EffectLifetime = 5;

    /// <summary>No parameter holds this, but the ice storm's description promises it.</summary>
    private const int StormBlows = 3;

    private const string EndEvent = "OnDamageEnd";
    private const string ReservedEvent = "OnCompleted";

    public static void Check(Audit audit)
    {
        foreach (var (skill, at) in audit.Rows(audit.Tables.TbSkill))
        {
            at[nameof(skill.SkillType)].Require(skill.SkillType != SkillType.None, "must not be None");
            at[nameof(skill.SkillReleaseSoundId)].SoundId(skill.SkillReleaseSoundId);
            at[nameof(skill.SkillHitSoundId)].SoundId(skill.SkillHitSoundId);
            if (skill.SpriteLocation != "")
                at[nameof(skill.SpriteLocation)].Sprite(skill.SpriteLocation);
            if (skill.SkillType == SkillType.NormalAttack)
                at[nameof(skill.Name)].Require(skill.Name == "", "a name would float over the fighter at every attack");
            if (skill.SkillType != SkillType.Passive)
                at[nameof(skill.TargetType)].Require(skill.TargetType != SkillTargetType.None, "it would never be released");

            // A skill of another type that has an AttrType goes to CheckClassSkill, which reports
            // that column.
            if (skill is { SkillType: SkillType.Passive, AttrType: not AttributeType.None })
                CheckAttributeSkill(skill, at);
            else
                CheckClassSkill(skill, at);
        }
    }

    /// <summary>Every event of the animation is a blow, so their number is a rule of the game.</summary>
    public static void CheckBlows(Place at, Figure figure, SkeletonClip animation, IEnumerable<int> expected)
    {
        var name = $"\"{animation.Name}\" of {figure.Name}";
        // Each expected number is tested, so if the levels ask for 3 and 4 blows, at least one
        // report follows. An empty sequence leaves the count untested.
        foreach (var blows in expected)
            at.Require(animation.Events.Count == blows, $"{name} has {animation.Events.Count} events, but must have {blows}");
        at.Require(animation.Events.All(blow => blow.Name != ReservedEvent), $"{name} has an event named {ReservedEvent}");
    }

    private static void CheckAttributeSkill(DrSkill skill, Place at)
    {
        at[nameof(skill.ClassFullName)].Require(skill.ClassFullName == "", "a skill with an AttrType never gets its class");
        // An attribute skill has exactly one value per level, so its description may use {0} but
        // not {1}.
        at.Levels(SkillContract.LevelsOf(skill), count: 1, skill.Description);
    }

    private static void CheckClassSkill(DrSkill skill, Place at)
    {
        at[nameof(skill.AttrType)].Require(skill.AttrType == AttributeType.None, "only a passive can raise an attribute");
        at[nameof(skill.ClassFullName)].Class(skill.ClassFullName, "SkillBase");
        // Without a contract the expected counts are unknown, so the remaining tests are left out
        // after the report.
        if (SkillContract.Of(skill) is not { } contract)
        {
            at[nameof(skill.ClassFullName)].Require(false, $"\"{skill.ClassFullName}\" is not listed in {nameof(SkillContract)}");
            return;
        }

        at.Levels(SkillContract.LevelsOf(skill), contract.Parameters, skill.Description,
            allowZero: skill.SkillType == SkillType.NormalAttack);
        if (contract.HasArea)
            at[nameof(skill.AoeRange)].Positive(skill.AoeRange);
        if (contract.Effect != EffectUse.None)
            CheckEffect(skill, contract, at[nameof(skill.BulletLocation)]);
    }

    private static void CheckEffect(DrSkill skill, SkillContract contract, Place at)
    {
        if (at.Figure(skill.BulletLocation) is not { } effect)
            return;
        // Require is evaluated first, so a Shown effect must have an animation too. Past this line
        // there is at least one, which the index 0 below relies on.
        if (!at.Require(effect.Animations.Count > 0, $"{effect.Name} has no animation") || contract.Effect == EffectUse.Shown)
            return;

        var animation = effect.Animations[0];
        at.Require(animation.Duration < EffectLifetime, $"{effect.Name} must last less than {EffectLifetime} seconds");
        var hasEnd = contract.Effect == EffectUse.BlowsThenEnd;
        // The end event counts as well: three blows and OnDamageEnd make four events. Otherwise
        // the contract gives the number, which is 1 unless BlowsAt names a parameter.
        CheckBlows(at, effect, animation, hasEnd ? [StormBlows + 1] : contract.BlowsOf(skill));
        // The pattern looks at just the last event and does not match an empty list, so an
        // animation without events is reported here too.
        if (hasEnd)
            at.Require(animation.Events is [.., { Name: EndEvent }], $"the last event of {effect.Name} must be {EndEvent}");
    }
}
