using System.Reflection;

namespace Quorvane.Tests;

/// <summary>A real battle on an empty field, which a test fills with fighters that stand still and have round attributes.</summary>
internal sealed class TrainingGround : IDisposable
{
    public const double FullHealth = 1000;

    public TrainingGround(Action<GameSaveData>? prepare = null)
    {
        Arena = new Arena(heroes: 1, prepare: prepare);
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitShoutChanged, (_, line) => Shouts.Add(line));
        Clear();
    }

    public Arena Arena { get; }

    public Driver Game => Arena.Game;

    public List<string> Shouts { get; } = [];

    public static List<string> Texts => [.. FloatingTextMgr.Instance.Shown.Select(text => text.Content)];

    public static List<BattleEffectBase> Effects => BattleEffectMgr.Instance.Node.GetComponentsInChildren<BattleEffectBase>();

    /// <summary>From now on every draw is 0: every hit lands, every chance comes true and every pick is the first.</summary>
    public static void LoadTheDice()
    {
        var state = typeof(MersenneTwister).GetField("_stateVector", BindingFlags.Instance | BindingFlags.NonPublic)!;
        Array.Clear((uint[])state.GetValue(MersenneTwister.Instance)!);
    }

    /// <summary>A hero without skills.</summary>
    public static BattleUnit Dummy(bool isHostile, float x = 0, double health = FullHealth, double share = 1)
    {
        var hero = new HeroData(Arena.Spartan, isHostile) { Level = 1 };
        hero.SkillDatas.Clear();
        return Field(hero, x, health, share);
    }

    public static BattleUnit DummyMonster(MonsterType type, float x = 0)
    {
        var monster = new MonsterData(ConfigSystem.Instance.Tables.TbMonster.DataList.First(row => row.MonsterType == type).Id, 1);
        monster.SkillDatas.Clear();
        return Field(monster, x);
    }

    /// <summary>Fields the fighter with attack 100, the best of luck (always 1.1), and that share of its health left.</summary>
    public static BattleUnit Field(CharacterData data, float x, double health = FullHealth, double share = 1)
    {
        data.BaseAttrStats.Assign(new AttrStats { Attack = 100, Health = health, AttackSpeed = 1 });
        data.Luck = 100;

        BattleUnit unit = data is HeroData hero
            ? Spawn(hero.AssetLocation).GetOrAddComponent<HeroUnit>()
            : Spawn(((MonsterData)data).AssetLocation).GetOrAddComponent<MonsterUnit>();
        unit.Init(data);
        (data.IsHostile ? BattleMgr.Instance.HostileUnits : BattleMgr.Instance.AllyUnits).Add(unit);
        unit.Activate();
        unit.Movement.SetMoveable(false);
        data.CurrentAttrStats.Health *= share;
        return Arena.Place(unit, x);

        static Node Spawn(string asset) => SceneObjectPoolMgr.Instance.Spawn(asset, BattleMgr.Instance.Node);
    }

    /// <summary>Starts a new battle and sends its own fighters away.</summary>
    public void Clear(BattleType type = BattleType.MysticRealm)
    {
        Arena.Start(type);
        foreach (var unit in Arena.Allies.Concat(Arena.Hostiles))
        {
            unit.Deactivate();
            SceneObjectPoolMgr.Instance.Recycle(unit.Node);
        }

        Arena.Allies.Clear();
        Arena.Hostiles.Clear();
    }

    public void Dispose() => Arena.Dispose();
}

/// <summary>Short ways to read a fighter in a test.</summary>
internal static class FighterReadings
{
    extension(BattleUnit unit)
    {
        public double Health => Math.Round(unit.Data.CurrentAttrStats.Health, 2);

        public List<BuffID> BuffIds => [.. unit.Buffs.Select(buff => (BuffID)buff.BuffData.Id)];
    }
}
