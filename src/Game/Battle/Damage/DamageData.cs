namespace GameLogic;

/// <summary>One hit on its way to a target; affixes may change its amount and even its target.</summary>
public sealed class DamageData
{
    /// <summary>Absent for a hit that nobody deals, such as a research strike.</summary>
    public BattleUnit? Attacker { get; set; }

    public required BattleUnit Target { get; set; }
    public DamageSource Source { get; set; }
    public DamageDelivery Delivery { get; set; }
    public DamageType Type { get; set; }
    public double Damage { get; set; }
    public bool IsMissed { get; set; }
    public bool IsBlocked { get; set; }
    public bool IsCritical { get; set; }

    public bool IsDirected => (Type & DamageType.Directed) != 0;

    /// <summary>The unit that this very hit killed.</summary>
    internal BattleUnit? Victim { get; set; }

    /// <summary>The hit that started the chain of combos and counters that this one belongs to.</summary>
    internal DamageData? ChainStart { get; set; }

    /// <summary>On the hit that starts a chain: how many combos and counters have followed it.</summary>
    internal int ChainedHits { get; set; }
}

/// <summary>One heal on its way to a target.</summary>
public sealed class HealData
{
    public BattleUnit? Healer { get; set; }
    public required BattleUnit Target { get; set; }
    public HealSource Source { get; set; }
    public double Heal { get; set; }
}
