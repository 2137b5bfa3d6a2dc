/*
 * Sets up a small battle around the real owner of a skill and writes down what happens in it. The
 * constructor places the fighters and only then subscribes to health and buff events, so the setup
 * itself is not recorded. Perform runs the skill while KeepStill, called from the wait conditions,
 * keeps putting the fighters back and removing timed buffs. The two handlers turn events into the
 * same steps that SkillCases uses, with amounts scaled to the units of the skill's parameters.
 * Dispose must run before the next range is used.
 */
namespace Quorvane.Tests;

/// <summary>A skill's real owner among two friends and four enemies, and a record of what the skill does to them.</summary>
internal sealed class SkillRange : IDisposable
{
    /// <summary>
    /// So much health that hits do not kill, which lets the whole loss be read as damage.
    /// </summary>
    private const double Sturdy = 1e9;
    private const double LongestEffectSeconds = 5.5;

    private readonly TrainingGround _ground;
    private readonly Dictionary<BattleUnit, (Who Who, float X)> _places = [];
    /// <summary>
    /// A change event shows all buffs the unit has, so a buff already written down has to be
    /// recognised by its data.
    /// </summary>
    private readonly HashSet<BuffData> _seen = [];
    private readonly double _plainHit;

    /// <param name="hasCompanions">For a hero: whether it has all its stars or none.</param>
    public SkillRange(TrainingGround ground, string skillClass, bool isHostile = true, bool hasCompanions = true)
    {
        _ground = ground;
        ground.Clear();
        var data = OwnerOf(skillClass, isHostile, hasCompanions);
        Skill = data.SkillDatas.Single(skill => skill.ClassFullName == $"GameLogic.{skillClass}");
        // The other skills stay only for a hero with companions, where P reads the passives;
        // otherwise the tested skill is alone.
        data.SkillDatas.RemoveAll(skill => skill != Skill && !(skill.ClassFullName.Contains("Hero_") && hasCompanions));

        // The hostile side faces towards negative x: a hostile owner has its friends at 1 and 2
        // and its enemies from -0.7 to -1.15.
        float forward = isHostile ? -1 : 1;
        Owner = TrainingGround.Field(data, x: 0, health: 1e6, share: 0.7);
        _places[Owner] = (Who.Self, 0);
        Add(Who.WoundedFriend, isHostile, -1 * forward, share: 0.3);
        Add(Who.FarFriend, isHostile, -2 * forward, share: 0.6);
        Add(Who.Near, !isHostile, 0.7f * forward);
        // Full health but just 1e8 points, below the 5e8 of the half-empty Wounded, so the two
        // ways of aiming pick different enemies.
        Add(Who.Weak, !isHostile, 0.85f * forward, health: Sturdy / 10);
        Add(Who.Wounded, !isHostile, 1f * forward, share: 0.5);
        Add(Who.Far, !isHostile, 1.15f * forward);

        // The unit for damage: a loss of 1.5 times this is recorded as "hit 1.500".
        _plainHit = data.CurrentAttrStats.Attack * 1.1;
        Outcome = new SkillOutcome(Owner, Skill);
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, RecordHealth);
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, RecordBuff);
        TrainingGround.LoadTheDice();
    }

    public BattleUnit Owner { get; }

    public SkillData Skill { get; }

    public SkillOutcome Outcome { get; }

    public BattleUnit this[Who who] => _places.Single(place => place.Value.Who == who).Key;

    /// <summary>Lets the owner use the skill once, as it would in any battle, and waits for all that it launched.</summary>
    public void Perform()
    {
        if (Skill.SkillType == SkillType.Passive)
        {
            // A passive is not released through rage; its first parameter is the number of seconds
            // waited for it.
            Watch(Skill.GetSkillParams()[0]);
        }
        else
        {
            BeginRelease();
            // KeepStill returns true and stands first, so it runs at every check and the state
            // alone ends the wait.
            _ground.Game.WaitUntil(() => KeepStill() && Owner.State is BattleUnitIdleState, seconds: 5);
        }

        Watch(LongestEffectSeconds);
    }

    public void BeginRelease()
    {
        Owner.FullRage();
        _ground.Game.WaitUntil(() => Owner.State is BattleUnitSkillState, seconds: 1);
    }

    /// <summary>
    /// The condition cannot become true, so this lasts the full time and exists for KeepStill's
    /// effect at each check.
    /// </summary>
    public void Watch(double seconds) => _ground.Game.TryWaitUntil(() => !KeepStill(), seconds);

    /// <summary>Gives the fighter a buff that stays, and that is not part of the record.</summary>
    public void Prepare(Who who, BuffID buffId) => this[who].AddBuff(buffId, BuffBase.Permanent);

    public void Dispose()
    {
        // GameEvent is static and would go on calling these handlers, which throw for a unit that
        // is not in their places.
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, RecordHealth);
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, RecordBuff);
    }

    private static CharacterData OwnerOf(string skillClass, bool isHostile, bool hasCompanions)
    {
        var tables = ConfigSystem.Instance.Tables;
        int skillId = tables.TbSkill.DataList.Single(row => row.ClassFullName == $"GameLogic.{skillClass}").Id;
        // Heroes are searched first, then the first monster with the skill; isHostile has no
        // influence on a monster.
        return tables.TbHero.DataList.FirstOrDefault(row => row.SkillIds.Contains(skillId)) is { } hero
            ? new HeroData(hero.Id, isHostile) { Level = 1, StarLevel = hasCompanions ? ExpUtility.HeroStarLevelMax : 0 }
            : new MonsterData(tables.TbMonster.DataList.First(row => row.SkillIds.Contains(skillId)).Id, level: 1);
    }

    private void Add(Who who, bool isHostile, float x, double health = Sturdy, double share = 1) =>
        _places[TrainingGround.Dummy(isHostile, x, health, share)] = (who, x);

    /// <summary>Undoes pushes and takes the recorded buffs off again, so that only the skill's own doings follow.</summary>
    private bool KeepStill()
    {
        foreach (var (unit, place) in _places.Where(place => place.Key.IsAlive))
        {
            // Permanent buffs from Prepare stay. FindAll builds a new list, so the unit's own can
            // shrink meanwhile.
            BuffMgr.Instance.RemoveBuff(unit, unit.Buffs.FindAll(buff => buff.Duration > 0));
            unit.Movement.Cancel();
            unit.Movement.StopMove();
            Arena.Place(unit, place.X);
        }

        return true;
    }

    private void RecordHealth(BattleUnit unit, double oldHealth, double newHealth)
    {
        var outcome = Outcome.On(_places[unit].Who);
        _ = newHealth < oldHealth
            ? outcome.Hit((oldHealth - newHealth) / _plainHit)
            : outcome.Heal((newHealth - oldHealth) / outcome.TotalHealth);
    }

    private void RecordBuff(BattleUnit unit)
    {
        // The duration is tested first, so permanent buffs do not enter the seen set.
        foreach (var buff in unit.Buffs.Where(buff => buff.Duration > 0 && _seen.Add(buff.BuffData)))
        {
            var (amount, kind) = Describe(buff.BuffData);
            Outcome.On(_places[unit].Who).Buff((BuffID)buff.BuffData.Id, buff.Duration, amount, kind);
        }
    }

    /// <summary>
    /// Types not listed give no amount, and the step then shows the id and the duration alone.
    /// </summary>
    private (double? Amount, object? Kind) Describe(BuffData buff) => buff switch
    {
        AttributeIncreaseBuffData data => (data.AttributeValue, data.AttributeType),
        AttributeDecreaseBuffData data => (data.AttributeValue, data.AttributeType),
        DamageOverTimeBuffData data => (data.DamagePerSecond / _plainHit, data.DamageType),
        HealOverTimeBuffData data => (data.HealPerSecond / Outcome.TotalHealth, null),
        AbsorbDamageBuffData data => (data.AbsorbDamage / Outcome.TotalHealth, null),
        VulnerableBuffData data => (data.DamageIncreaseRate, null),
        HealingDecreaseBuffData data => (data.HealingDecreaseRate, null),
        RageDrainBuffData data => (data.RagePerSecond, null),
        _ => (null, null),
    };
}
