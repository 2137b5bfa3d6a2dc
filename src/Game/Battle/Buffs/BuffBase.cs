namespace GameLogic;

// TODO(#9): the life cycle and the seventeen kinds.

/// <summary>A timed or permanent effect on a unit.</summary>
public abstract class BuffBase
{
    /// <summary>The duration of a buff that never runs out.</summary>
    public const float Permanent = -1;

    public BuffData BuffData { get; internal set; } = null!;
}

/// <summary>A shield that takes damage in its holder's place.</summary>
public sealed class AbsorbDamageBuff : BuffBase
{
    public (double Remaining, bool IsBroken) AbsorbDamage(double damage) => (damage, false);
}
