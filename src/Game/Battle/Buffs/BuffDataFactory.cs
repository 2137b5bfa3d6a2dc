/*
 * Builds the typed data object for a buff id from the positional values handed to BuffMgr.AddBuff.
 * GetBuffData wraps the values in a reader, and the arm for the id asks it for the positions it
 * needs, converted to the wanted type. An unknown id or a missing position throws an
 * ArgumentException that carries the numeric id.
 */
using System.Globalization;

namespace GameLogic;

/// <summary>Turns a buff id and a loose list of values into that kind's data.</summary>
internal static class BuffDataFactory
{
    /// <summary>Numbers may be of any numeric type; values beyond those that the kind takes are ignored.</summary>
    public static BuffData GetBuffData(BuffID buffId, object?[] buffParams)
    {
        int id = (int)buffId;
        var values = new Values(id, buffParams);
        // The positions are a contract with the callers: an attribute buff takes the attribute at
        // 0 and a number at 1, and since the values are untyped, reordering them here breaks calls
        // without a compile error.
        return buffId switch
        {
            BuffID.AttributeIncrease => new AttributeIncreaseBuffData(id, (AttributeType)values.Int(0), values.Double(1)),
            BuffID.AttributeDecrease => new AttributeDecreaseBuffData(id, (AttributeType)values.Int(0), values.Double(1)),
            BuffID.DamageOverTime => new DamageOverTimeBuffData(
                id, values.Unit(0), (DamageSource)values.Int(1), (DamageType)values.Int(2), values.Double(3)),
            BuffID.HealOverTime => new HealOverTimeBuffData(id, values.Unit(0), (HealSource)values.Int(1), values.Double(2)),
            BuffID.AbsorbDamage => new AbsorbDamageBuffData(id, values.Double(0)),
            BuffID.Vulnerable => new VulnerableBuffData(id, values.Double(0)),
            BuffID.HealingDecrease => new HealingDecreaseBuffData(id, values.Double(0)),
            BuffID.ImmunityDebuff => new ImmunityDebuffBuffData(id),
            BuffID.ImmunityDamage => new ImmunityDamageBuffData(id, values.Flag(0)),
            BuffID.RageLock => new RageLockBuffData(id),
            BuffID.RageDrain => new RageDrainBuffData(id, (float)values.Double(0)),
            BuffID.RageRegen => new RageRegenBuffData(id, (float)values.Double(0)),
            BuffID.Stun => new StunBuffData(id),
            BuffID.Freeze => new FreezeBuffData(id),
            BuffID.Knockback => new KnockbackBuffData(id),
            BuffID.Silence => new SilenceBuffData(id),
            BuffID.CompulsoryMiss => new CompulsoryMissBuffData(id),
            _ => throw new ArgumentException(string.Format("未知的Buff类型，BuffId:{0}", id)),
        };
    }

    /// <summary>Reads the list by position, and names the buff when it is too short.</summary>
    private readonly struct Values(int buffId, object?[] values)
    {
        /// <summary>
        /// Convert accepts a boxed enum too, so callers can pass attribute, source and type values
        /// as they are; null reads as 0.
        /// </summary>
        public int Int(int position) => Convert.ToInt32(At(position), CultureInfo.InvariantCulture);

        /// <summary>
        /// A plain cast to double would fail on a boxed float, while Convert widens it.
        /// </summary>
        public double Double(int position) => Convert.ToDouble(At(position), CultureInfo.InvariantCulture);

        public bool Flag(int position) => Convert.ToBoolean(At(position), CultureInfo.InvariantCulture);

        /// <summary>
        /// Null passes through; an object of another class throws an InvalidCastException.
        /// </summary>
        public BattleUnit? Unit(int position) => (BattleUnit?)At(position);

        private object? At(int position) => position < values.Length
            ? values[position]
            : throw new ArgumentException(string.Format("Buff参数数量不匹配!BuffId:{0}", buffId));
    }
}
