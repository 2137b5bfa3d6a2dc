namespace Quorvane.Tests;

/// <summary>The fighters around a skill's owner; each of the enemies is the one that some way of aiming picks.</summary>
internal enum Who
{
    Self,
    WoundedFriend,
    FarFriend,

    /// <summary>Also what a random pick gives, with the dice loaded.</summary>
    Near,

    /// <summary>Has the fewest points of health.</summary>
    Weak,

    /// <summary>Has the smallest share of its health.</summary>
    Wounded,
    Far,
}

/// <summary>What happens to each fighter, in order: damage in plain hits, heals in the owner's total health.</summary>
internal sealed class SkillOutcome(BattleUnit owner, SkillData skill)
{
    private readonly List<(Who Who, string What)> _events = [];
    private Who[] _subjects = [];

    /// <summary>The skill's own parameters.</summary>
    public IReadOnlyList<float> A { get; } = skill.GetSkillParams();

    public double TotalHealth { get; } = owner.Data.TotalAttrStats.Health;

    /// <summary>How often the skill's effect strikes.</summary>
    public int EffectBlows =>
        GameModule.Resource.LoadAsset<Figure>(skill.BulletLocation).Animations[0].Events.Count(blow => blow.Name != "OnDamageEnd");

    /// <summary>A parameter of the hero's passive of that number; while that is locked null, which drops its buff.</summary>
    public float? P(int passive, int position) => owner.Skills.Values
        .FirstOrDefault(other => other.GetType().Name.EndsWith($"_Passive_Skill_{passive}"))?.SkillData.GetSkillParams()[position];

    public SkillOutcome On(params IEnumerable<Who> subjects)
    {
        _subjects = [.. subjects];
        return this;
    }

    public SkillOutcome OnAll() => On(Who.Near, Who.Weak, Who.Wounded, Who.Far);

    public SkillOutcome Times(float count, Action<SkillOutcome> steps)
    {
        for (int i = 0; i < (int)count; i++)
        {
            steps(this);
        }

        return this;
    }

    public SkillOutcome Hit(double factor, float times = 1) => Times(times, _ => Add($"hit {factor:F3}"));

    public SkillOutcome Heal(double? share) => share == null ? this : Add($"heal {share:F4}");

    public SkillOutcome Buff(BuffID id, float? seconds, double? amount = null, object? kind = null) =>
        seconds == null ? this : Add($"{id} {seconds:F2}s {amount:F3} {kind}".TrimEnd());

    public SkillOutcome Knockback(float? seconds) => Buff(BuffID.Knockback, seconds);

    public SkillOutcome Raise(AttributeType attribute, float? amount, float? seconds) =>
        Buff(BuffID.AttributeIncrease, seconds, amount, attribute);

    public SkillOutcome Lower(AttributeType attribute, float? amount, float? seconds) =>
        Buff(BuffID.AttributeDecrease, seconds, amount, attribute);

    public SkillOutcome Dot(DamageType type, float? perSecond, float? seconds) =>
        Buff(BuffID.DamageOverTime, seconds + 0.1f, perSecond, type);

    public override string ToString() => string.Join('\n', _events.OrderBy(e => e.Who).Select(e => $"{e.Who}: {e.What}"));

    private SkillOutcome Add(string what)
    {
        _events.AddRange(_subjects.Select(who => (who, what)));
        return this;
    }
}
