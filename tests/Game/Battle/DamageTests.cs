/*
 * Checks the arithmetic of combat: the damage formula, life steal, follow-up hits, the events of a
 * death, and combat power. The constructor freezes a battle and blanks one unit on each side, so
 * the attributes a test sets are the only ones that count. Roll calculates a hit without dealing
 * it, and BattleUtility.HandleDamage deals it. The frozen battle matters for the number generator
 * too, since units acting on their own would draw from it.
 */
namespace Quorvane.Tests;

public sealed class DamageTests : IDisposable
{
    private const double FullHealth = 1_000_000;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row gets its own arena and
    /// unaltered fighters.
    /// </summary>
    private readonly Arena _arena = new();
    private readonly BattleUnit _attacker;
    private readonly BattleUnit _target;

    /// <summary>Two fighters with attack 100, the best of luck (always 1.1) and no other attribute.</summary>
    public DamageTests()
    {
        _arena.StartFrozen(BattleType.MysticRealm);
        _attacker = Blank(_arena.Allies[0]);
        _target = Blank(_arena.Hostiles[0]);
    }

    /// <summary>
    /// Reads the live stats, so a change made through it affects the next roll.
    /// </summary>
    private AttrStats Offence => _attacker.Data.CurrentAttrStats;

    private AttrStats Defence => _target.Data.CurrentAttrStats;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The plain hit is 100 × 1.1 = 110. Defence 100 scales it by 200/300 to 73.333; half
    /// penetrated, by 200/250 to 88; penetration above 1 gives no extra. A block halves the hit and
    /// rules out a critical. Critical damage less its resistance adds 0.5, giving 165, but never
    /// goes below the plain hit. Increase and decrease multiply: 110 × 1.5 × 0.8 = 132. An evaded
    /// hit stops after one draw, and true damage skips evasion, block and defence, leaving two.
    /// </summary>
    [Theory]
    [InlineData("", "", DamageType.Physical, 110, 4)]
    [InlineData("", "Defense=100", DamageType.Physical, 73.333, 4)]
    [InlineData("ArmorPenetration=0.5", "Defense=100", DamageType.Physical, 88, 4)]
    [InlineData("ArmorPenetration=2", "Defense=100", DamageType.Physical, 110, 4)]
    [InlineData("", "EvasionRate=1e12", DamageType.Physical, 0, 1)]
    [InlineData("CriticalRate=1", "BlockRate=1e12", DamageType.Physical, 55, 3)]
    [InlineData("CriticalRate=1 CriticalDamage=0.7", "CriticalDamageResistance=0.2", DamageType.Physical, 165, 4)]
    [InlineData("CriticalRate=1", "CriticalDamageResistance=0.2", DamageType.Physical, 110, 4)]
    [InlineData("CriticalRate=1 CriticalDamage=1", "CriticalResistance=1", DamageType.Physical, 110, 4)]
    [InlineData("DamageIncrease=0.5", "DamageDecrease=0.2", DamageType.Physical, 132, 4)]
    [InlineData("", "Defense=100 EvasionRate=1e12 BlockRate=1e12", DamageType.True, 110, 2)]
    [InlineData("Attack=0", "", DamageType.Physical, 0, 4)]
    public void AHitFollowsTheFormulaAndDrawsOnlyForTheStepsItReaches(
        string offence, string defence, DamageType type, double damage, int draws)
    {
        Set(Offence, offence);
        Set(Defence, defence);

        // The assertion sits inside the counted action, so a single roll gives both the damage and
        // the number of draws.
        Assert.Equal(draws, Arena.CountDraws(() => Assert.Equal(damage, Roll(type).Damage, precision: 3)));
    }

    [Fact]
    public void NoArmourStopsEverythingAndLuckNarrowsTheSpread()
    {
        Defence.Defense = 1e9;
        // However high the defence, 5 to 10 percent of 110 still gets through.
        Assert.All(Rolls(), damage => Assert.InRange(damage, 5.5, 11));

        Defence.Defense = 0;
        _attacker.Data.Luck = 0;
        // Without luck the factor runs from 0.9 to 1.1. At 50 the lower end rises to 1, and at 100
        // it meets the upper end.
        Assert.Equal((90, 110), (Math.Round(Rolls().Min()), Math.Round(Rolls().Max())));
        _attacker.Data.Luck = 50;
        Assert.Equal(100, Math.Round(Rolls().Min()));

        List<double> Rolls() => [.. Enumerable.Range(0, 400).Select(_ => Roll().Damage)];
    }

    /// <summary>
    /// Half of 110 heals 55, while 0.009 of it is 0.99, less than one point, and heals nothing. The
    /// target stays at full health because the roll is never dealt; the healing belongs to the
    /// calculation.
    /// </summary>
    [Theory]
    [InlineData(0.5, 55)]
    [InlineData(0.009, 0)]
    public void LifeIsStolenByTheRollItself(double lifeSteal, double healed)
    {
        // Leaves the attacker room to be healed.
        Set(Offence, "Health=100");
        Offence.LifeSteal = lifeSteal;
        Roll();

        Assert.Equal(100 + healed, Offence.Health, precision: 3);
        Assert.Equal(FullHealth, Defence.Health);
    }

    /// <summary>
    /// One hit brings at most 20 more. Combos alone give 1 + 20 = 21; counters answering each other
    /// split the same 21 into 11 and 10. Where both are certain, combos use up the whole chain.
    /// </summary>
    [Theory]
    [InlineData("ComboRate=1 ComboDamage=1", "", 21, 0)]
    [InlineData("ComboRate=1 ComboDamage=1", "ComboResistance=1", 1, 0)]
    [InlineData("ComboRate=1", "ComboDamageResistance=0.1", 1, 0)]
    [InlineData("", "CounterRate=1 CounterDamage=1", 1, 1)]
    [InlineData("CounterRate=1 CounterDamage=1", "CounterRate=1 CounterDamage=1", 11, 10)]
    [InlineData("ComboRate=1 ComboDamage=1 CounterRate=1", "ComboRate=1 CounterRate=1 CounterDamage=1", 21, 0)]
    public void CombosAndCountersChainUpToTheirBound(string offence, string defence, int hitsDealt, int hitsTaken)
    {
        Set(Offence, offence);
        Set(Defence, defence);
        BattleUtility.HandleDamage(Roll());

        Assert.Equal((hitsDealt, hitsTaken), (HitsOn(Defence), HitsOn(Offence)));

        // Counts hits by health lost, at 110 each, so a follow-up that does no damage is not seen.
        static int HitsOn(AttrStats stats) => (int)Math.Round((FullHealth - stats.Health) / 110);
    }

    [Fact]
    public void AHitGivesRageAndALethalOneAnnouncesTheDeathOnceBeforeTheOutcome()
    {
        var events = new List<string>();
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, (_, _, now) => events.Add($"{now}"));
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, _ => events.Add("dead"));
        GameEvent.AddEventListener(IBattleLogicEvent_Event.OnEvaluateBattleOutcome, () => events.Add("outcome"));

        // A hit of zero raises no event, so the list starts with the hit of 10.
        Arena.Hit(_target, 0);
        Arena.Hit(_target, 10);
        Assert.Equal(5, _target.Data.CurrentRage);
        Heal(50);
        // The same unit is passed twice on purpose: neither the second blow nor the heal after it
        // may add an event or revive the dead.
        Arena.Kill(_target, _target);
        Heal(50);

        Assert.Equal(["999990", "1000000", "0", "dead", "outcome"], events);
        Assert.IsType<BattleUnitDeathState>(_target.State);

        void Heal(double amount) => BattleUtility.HandleHeal(new HealData { Target = _target, Heal = amount });
    }

    [Fact]
    public void CombatPowerIsTheMeanOfOffenceAndDefence()
    {
        var stats = new AttrStats { Attack = 200, AttackSpeed = 1, Health = 2000 };
        Assert.Equal(200, BattleUtility.CalculateCombatPower(stats), precision: 6);

        // Added to the same stats, these three raise the power by 30 percent, from 200 to 260.
        Set(stats, "CriticalRate=0.5 CriticalDamage=1 EvasionRate=0.25");
        Assert.Equal(260, BattleUtility.CalculateCombatPower(stats), precision: 6);
    }

    private static BattleUnit Blank(BattleUnit unit)
    {
        unit.Data.Luck = 100;
        unit.Data.CurrentAttrStats.Assign(new AttrStats { Attack = 100, Health = FullHealth });
        // Current and total stats match, so the unit starts at full health.
        unit.Data.TotalAttrStats.Assign(unit.Data.CurrentAttrStats);
        return unit;
    }

    /// <summary>
    /// Takes pairs such as "Defense=100 BlockRate=1" and overwrites just the attributes named. An
    /// empty text changes nothing, and an unknown name throws. The invariant culture keeps 0.5
    /// readable on any machine.
    /// </summary>
    private static void Set(AttrStats stats, string values)
    {
        foreach (var pair in values.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
        {
            stats[Enum.Parse<AttributeType>(pair[0])] = double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private DamageData Roll(DamageType type = DamageType.Physical) =>
        BattleUtility.CalculateDamage(_attacker, _target, DamageSource.NormalAttack, DamageDelivery.Instant, type);
}
