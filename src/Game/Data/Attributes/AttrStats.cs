/*
 * Stores a fighter's attributes in one array, with a slot per AttributeType, and adds, subtracts
 * and copies whole sets slot by slot. The named properties and the indexer reach the same slots,
 * so a write through one is seen through the other. Add, Subtract, Assign and SetAttr round what
 * they store to six decimals, while writes through a property or the indexer keep the exact value
 * until a later whole-set operation rounds it. The operations work in place on this instance and
 * leave the other set as it was.
 */
namespace GameLogic;

/// <summary>One value for each of a fighter's thirty attributes, kept free of rounding noise by its whole-set operations.</summary>
public sealed class AttrStats
{
    /// <summary>
    /// The enum's last attribute gives the array length, so this relies on attributes being
    /// numbered without gaps from 1 and on MoveSpeedBonus staying last.
    /// </summary>
    private const int Count = (int)AttributeType.MoveSpeedBonus;
    /// <summary>
    /// Tested before rounding: 0.0000007 would round up to 0.000001, but it is below this bound and
    /// becomes 0.
    /// </summary>
    private const double Smallest = 0.000001;
    /// <summary>
    /// Scaling by a million turns the sixth decimal into the unit digit: 0.1 + 0.2 gives
    /// 0.30000000000000004, which scales and rounds to 300000 and comes back as 0.3.
    /// </summary>
    private const double Precision = 1_000_000;

    private readonly double[] _values = new double[Count];

    public AttrStats()
    {
    }

    /// <summary>
    /// Makes an independent copy, rounded by Assign; changing it does not touch the other set.
    /// </summary>
    public AttrStats(AttrStats other) => Assign(other);

    // Absolute amounts.
    public ref double Attack => ref Slot(AttributeType.Attack);
    public ref double Defense => ref Slot(AttributeType.Defense);
    public ref double Health => ref Slot(AttributeType.Health);
    public ref double AttackSpeed => ref Slot(AttributeType.AttackSpeed);
    public ref double MoveSpeed => ref Slot(AttributeType.MoveSpeed);

    // Fractions: 0.2 is 20 %.
    public ref double ArmorPenetration => ref Slot(AttributeType.ArmorPenetration);
    public ref double LifeSteal => ref Slot(AttributeType.LifeSteal);
    public ref double CriticalRate => ref Slot(AttributeType.CriticalRate);
    public ref double ComboRate => ref Slot(AttributeType.ComboRate);
    public ref double CounterRate => ref Slot(AttributeType.CounterRate);
    public ref double AccuracyRate => ref Slot(AttributeType.AccuracyRate);
    public ref double EvasionRate => ref Slot(AttributeType.EvasionRate);
    public ref double BlockRate => ref Slot(AttributeType.BlockRate);
    public ref double CriticalResistance => ref Slot(AttributeType.CriticalResistance);
    public ref double CriticalDamage => ref Slot(AttributeType.CriticalDamage);
    public ref double CriticalDamageResistance => ref Slot(AttributeType.CriticalDamageResistance);
    public ref double ComboResistance => ref Slot(AttributeType.ComboResistance);
    public ref double ComboDamage => ref Slot(AttributeType.ComboDamage);
    public ref double ComboDamageResistance => ref Slot(AttributeType.ComboDamageResistance);
    public ref double CounterResistance => ref Slot(AttributeType.CounterResistance);
    public ref double CounterDamage => ref Slot(AttributeType.CounterDamage);
    public ref double CounterDamageResistance => ref Slot(AttributeType.CounterDamageResistance);
    public ref double ControlResistance => ref Slot(AttributeType.ControlResistance);
    public ref double DamageIncrease => ref Slot(AttributeType.DamageIncrease);
    public ref double DamageDecrease => ref Slot(AttributeType.DamageDecrease);

    // Multipliers on the five absolute amounts.
    public ref double AttackBonus => ref Slot(AttributeType.AttackBonus);
    public ref double DefenseBonus => ref Slot(AttributeType.DefenseBonus);
    public ref double HealthBonus => ref Slot(AttributeType.HealthBonus);
    public ref double AttackSpeedBonus => ref Slot(AttributeType.AttackSpeedBonus);
    public ref double MoveSpeedBonus => ref Slot(AttributeType.MoveSpeedBonus);

    /// <summary>The value as stored, not normalised. A type that is no attribute reads 0 and cannot be written.</summary>
    public double this[AttributeType type]
    {
        // The check comes first because Slot has no guard of its own and would index outside the
        // array.
        get => IsAttribute(type) ? Slot(type) : 0;
        set
        {
            if (IsAttribute(type))
            {
                Slot(type) = value;
            }
        }
    }

    /// <summary>A new set that raises attack, defence and health by the same fraction.</summary>
    public static AttrStats MainStatBonus(double fraction) =>
        new() { AttackBonus = fraction, DefenseBonus = fraction, HealthBonus = fraction };

    /// <summary>Rounds to six decimals, ties to even; anything smaller than the sixth decimal is 0.</summary>
    public static double NormalizeValue(double value) =>
        Math.Abs(value) < Smallest ? 0 : Math.Round(value * Precision) / Precision;

    /// <summary>
    /// Sets each slot to 0 and keeps the same array.
    /// </summary>
    public void Reset() => Array.Clear(_values);

    public void Add(AttrStats other)
    {
        for (int i = 0; i < Count; i++)
        {
            // Rounding after each addition stops tiny errors from building up when many layers are
            // summed one after another.
            _values[i] = NormalizeValue(_values[i] + other._values[i]);
        }
    }

    public void Subtract(AttrStats other)
    {
        for (int i = 0; i < Count; i++)
        {
            // Two values that should cancel leave an exact 0 here, not a remainder such as
            // 0.00000000001.
            _values[i] = NormalizeValue(_values[i] - other._values[i]);
        }
    }

    public void Assign(AttrStats other)
    {
        for (int i = 0; i < Count; i++)
        {
            _values[i] = NormalizeValue(other._values[i]);
        }
    }

    /// <summary>
    /// Widening a float exposes its error, as 0.05f becomes about 0.0500000007; normalising brings
    /// it back to 0.05.
    /// </summary>
    public void SetAttr(AttributeType type, float value) => this[type] = NormalizeValue(value);

    /// <summary>Becomes a multiple of the attack, defence and health of <paramref name="source"/>, and nothing else.</summary>
    public void AssignScaledMainStats(AttrStats source, double factor)
    {
        // Clears the slots not set below. The source must be another instance, or its values would
        // be gone before they are read.
        Reset();
        Attack = source.Attack * factor;
        Defense = source.Defense * factor;
        Health = source.Health * factor;
    }

    /// <summary>
    /// The range test assumes that the enum values between these two are all attributes.
    /// </summary>
    private static bool IsAttribute(AttributeType type) => type is >= AttributeType.Attack and <= AttributeType.MoveSpeedBonus;

    /// <summary>
    /// Returns a reference into the array, which is what lets callers write stats.Attack += x. The
    /// first attribute, numbered 1, sits at index 0.
    /// </summary>
    private ref double Slot(AttributeType type) => ref _values[(int)type - 1];
}
