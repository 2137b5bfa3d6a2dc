/*
 * Drives a headless game through whole days of play. PlayDay moves the clock to each visit, Visit
 * runs the errands in a fixed order and records the outcome, and Run keeps a failed errand from
 * ending the visit. The errand objects live as long as the playthrough, and the results gather in
 * Errors, Features and Pacing.
 */
namespace Quorvane.Dev;

/// <summary>A new game played three visits a day, closed in between, with a record of how it went.</summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>About a quarter of an hour of the main line.</summary>
    public const int UsualBattlesPerVisit = 15;

    private const int FramesPerSecond = 10;

    /// <summary>Hours after the day's first visit: breakfast, lunch and evening.</summary>
    private static readonly int[] VisitHours = [0, 5, 13];

    private static readonly DateTime Start = HeadlessHost.DefaultStart.Date;

    private readonly HeadlessHost _host;
    private readonly Driver _game;
    private readonly Player _player;
    /// <summary>
    /// The guide and the main line have fields of their own because their defeat counts are read
    /// after the errands have run.
    /// </summary>
    private readonly FollowGuide _guide = new();
    private readonly FightMainLine _mainLine;
    private readonly IActivity[] _errands;

    public Playthrough(int seed, int battlesPerVisit = UsualBattlesPerVisit)
    {
        _host = new HeadlessHost { Seed = seed, UtcNow = Start };
        _game = Driver.Start(Saves.New, _host);
        _game.Engine.FramesPerSecond = FramesPerSecond;
        _player = new Player(_game);
        _mainLine = new FightMainLine(battlesPerVisit);
        // The order matters: rewards are claimed before the errands that spend them, and quests
        // come last, when the visit's deeds are done.
        _errands =
        [
            _guide, new ClaimIdleRewards(), new ClaimWelfare(), new DigForTreasure(), new ShopAtDepot(), new UseItems(),
            new SpendVouchers(), new Recruit(), new ActivateTreasures(), new TendHerbs(), new BrewPotions(), new Research(),
            new ChargeEnergyTower(), new TrainHeroes(), new OutfitHeroes(), new DismantleSpares(), new WorkInSmithy(),
            new MergeGlyphs(), new SetFormations(), _mainLine,

            // The main line pays camp experience, so a side battle may just have opened.
            new SetFormations(), new ClimbRivalTower(),
            new RunDungeon(BattleType.MysticRealm, daysBetweenAttempts: 1),
            new RunDungeon(BattleType.DarkPortal, daysBetweenAttempts: 5), new ChallengeBoss(), new ClaimQuests(),
        ];
    }

    public GameSaveData Data => _game.Data;

    public Pacing Pacing { get; } = new();

    public FeatureUse Features { get; } = new();

    /// <summary>Logged errors, controls that did not respond, and faults of the save.</summary>
    public List<string> Errors { get; } = [];

    public int GuidedBattlesLost => _guide.BattlesLost;

    public int MainLineDefeats => _mainLine.Defeats;

    public double TeamPower => _player.Team.Sum(hero => hero.GetCombatPower());

    public void PlayDay()
    {
        _player.Day++;
        foreach (var hour in VisitHours)
        {
            var due = Start.AddDays(_player.Day - 1).AddHours(hour);
            // The third visit of day 2 is due 24 + 13 = 37 hours after Start. If play has already
            // run past the hour, the visit follows on without a restart.
            if (due > _host.UtcNow)
                _game.Restart(away: due - _host.UtcNow);

            _player.IsMorning = hour == 0;
            // Passes the planned time, not the clock, so the first visit is exactly zero, which
            // Pacing looks for.
            Visit(due - Start);
        }
    }

    public void Dispose()
    {
        // The game runs on the host, so it goes first.
        _game.Dispose();
        _host.Dispose();
    }

    private void Visit(TimeSpan time)
    {
        foreach (var errand in _errands)
        {
            Run(errand);
            // Noted after each errand, not once a visit, to catch traces that a later errand may
            // clear.
            Features.Note(Data);
        }

        Errors.AddRange(SaveAudit.Run().Select(fault => $"Day {_player.Day}: {fault}"));
        Pacing.NoteVisit(time, Data);
    }

    private void Run(IActivity errand)
    {
        try
        {
            _player.AnswerPopups();
            errand.Do(_player);
        }
        catch (DriverException failure)
        {
            Errors.Add($"Day {_player.Day}, {errand.GetType().Name}: {failure.Message}");
            // The next errand expects the main screen, so the game is restarted if there is no way
            // back to it. Exceptions of other types are not caught and end the run.
            if (!_game.TryReturnToMainScreen())
                _game.Restart();
        }
    }
}
