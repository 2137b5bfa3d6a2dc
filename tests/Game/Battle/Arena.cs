namespace Quorvane.Tests;

/// <summary>The real game with one team in every formation, and the means to start, steer and leave its battles.</summary>
internal sealed class Arena : IDisposable
{
    public const int Spartan = 10000;
    public const int Sting = 10001;

    /// <summary>A hero level that beats the first level of anything; level 1 loses to the later ones.</summary>
    public const int Mighty = 3000;

    private readonly HeadlessHost _host;

    /// <param name="heroes">How many heroes, from the first on, are owned and deployed.</param>
    /// <param name="prepare">Changes the archive before the game is entered.</param>
    public Arena(int heroes = 5, int heroLevel = 1, Action<GameSaveData>? prepare = null, int seed = 1)
    {
        _host = new HeadlessHost { Seed = seed };
        Game = Driver.Start(Saves.AtCampLevel(50).With(data =>
        {
            Deploy(data, heroes, heroLevel);
            prepare?.Invoke(data);
        }), _host);
        GameModule.UI.ShowRequested += Record;
        GameEvent.AddEventListener(IBattleLogicEvent_Event.OnExitBattle, Exits.Add);
    }

    public Driver Game { get; }

    public GameSaveData Data => Game.Data;

    public BattleMgr Battle => BattleMgr.Instance;

    public List<BattleUnit> Allies => Battle.AllyUnits;

    public List<BattleUnit> Hostiles => Battle.HostileUnits;

    /// <summary>What the result window was last opened with, until the battle is left or another is started.</summary>
    public HeroBattleResultParams? Result { get; private set; }

    public List<string> Toasts { get; } = [];

    public List<BattleType> Exits { get; } = [];

    /// <summary>A plain hit that no defence lessens.</summary>
    public static DamageData Hit(BattleUnit target, double damage, BattleUnit? attacker = null)
    {
        var hit = new DamageData { Attacker = attacker, Target = target, Source = DamageSource.Environment, Damage = damage };
        BattleUtility.HandleDamage(hit);
        return hit;
    }

    public static void Kill(params IEnumerable<BattleUnit> units)
    {
        foreach (var unit in units.ToList())
        {
            Hit(unit, 1e15);
        }
    }

    /// <summary>Puts the unit on the field at that x, on the ground line itself so that distances are round numbers.</summary>
    public static BattleUnit Place(BattleUnit unit, float x)
    {
        unit.Transform.Position = BattleMgr.Instance.BattleMap.GetPortalPos() with { X = x };
        return unit;
    }

    /// <summary>How many numbers the action takes from the rules' generator.</summary>
    public static int CountDraws(Action action)
    {
        const int Seed = 7;
        MersenneTwister.Instance.Initialise(Seed);
        action();
        uint next = MersenneTwister.Instance.GenerateRandomValue();
        var replay = new MersenneTwister(Seed);
        return Enumerable.Range(0, 1000).First(_ => replay.GenerateRandomValue() == next);
    }

    public void Start(BattleType type)
    {
        Result = null;
        GameModule.UI.CloseUI<HeroBattleResultWindow>();
        GameModule.UI.CloseUI<HeroBattleWindow>();
        Battle.EndBattle();
        Battle.StartBattle(type);
    }

    /// <summary>Starts a battle in which nobody acts or walks unless the test makes them.</summary>
    public void StartFrozen(BattleType type)
    {
        Start(type);
        foreach (var unit in Allies.Concat(Hostiles))
        {
            SkillMgr.Instance.RemoveSkills(unit);
            unit.Movement.SetMoveable(false);
        }
    }

    public HeroBattleResultParams Fight(BattleType type)
    {
        Start(type);
        return WaitForResult();
    }

    public HeroBattleResultParams WaitForResult()
    {
        Game.WaitUntil(() => Result != null, seconds: 600);
        return Result!;
    }

    /// <summary>Closes the result window and runs one of its actions, as its buttons do.</summary>
    public void Leave(Func<HeroBattleResultParams, Action?> button)
    {
        var action = button(Result!)!;
        Result = null;
        GameModule.UI.CloseUI<HeroBattleResultWindow>();
        action();
    }

    public void Dispose()
    {
        Game.Dispose();
        _host.Dispose();
    }

    private static void Deploy(GameSaveData data, int heroes, int heroLevel)
    {
        var team = Enumerable.Range(Spartan, heroes).ToList();
        foreach (var hero in data.Hero.Heroes.Values)
        {
            hero.Level = team.Contains(hero.Id) ? heroLevel : 0;
        }

        foreach (var type in Enum.GetValues<BattleType>().Where(type => type >= BattleType.MainLine))
        {
            data.HeroFormation.SetFormation(type, team.Take(data.HeroFormation.GetUnlockedPositionCount(type)));
        }
    }

    private void Record(Type window, object?[] userDatas)
    {
        if (userDatas is [HeroBattleResultParams result])
        {
            Result = result;
        }
        else if (window == typeof(FlashTextWindow))
        {
            Toasts.Add((string)userDatas[0]!);
        }
    }
}
