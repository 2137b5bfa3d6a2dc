/*
 * Splits the wanted taps into rounds, each with a fresh host and the next save in turn, and adds
 * up what the monkeys found. One random generator feeds the host seeds and the monkeys, so rounds
 * differ while the seed option fixes the choices.
 */
namespace Quorvane.Dev;

/// <summary>Lets a <see cref="Monkey"/> loose on new, middle and late games in turn.</summary>
public sealed class MonkeyVerb : IVerb
{
    private const int TapsPerGame = 4000;
    private const int FramesPerSecond = 20;

    public string Name => "monkey";

    public string Usage => "[--taps N] [--seed S] [--save NAME]  taps, holds, drags, skips time and restarts at random";

    public Summary Run(Arguments arguments)
    {
        var wanted = arguments.Option("taps", 10_000);
        var dice = new Random(arguments.Option("seed", 1));
        PreparedSave[] saves = arguments.Option("save") is { } name
            ? [Saves.Named(name) ?? throw new UsageException($"There is no prepared save \"{name}\".")]
            : [Saves.New, Saves.Middle, Saves.Late];
        // 10000 taps over three saves give 3333 a round, and a short fourth round takes what is
        // left. The lower bound of 1 matters for 2 taps over three saves: a share of 0 would leave
        // the loop below without progress.
        var share = Math.Clamp(wanted / saves.Length, 1, TapsPerGame);

        var (taps, stuck) = (0, 0);
        var errors = new List<string>();
        var windows = new HashSet<string>();
        for (var round = 0; taps < wanted; round++)
        {
            using var host = new HeadlessHost { Seed = dice.Next() };
            using var game = Driver.Start(saves[round % saves.Length], host, toleratesErrors: true);
            game.Engine.FramesPerSecond = FramesPerSecond;
            var monkey = new Monkey(game, dice);
            monkey.Play(Math.Min(share, wanted - taps));

            taps += monkey.Taps;
            stuck += monkey.TimesStuck;
            errors.AddRange(monkey.Errors);
            windows.UnionWith(monkey.WindowsSeen);
        }

        // Prints one example of each kind, while the summary counts repeats too.
        foreach (var error in errors.DistinctBy(error => string.Concat(error.Split('\n').Take(2).Where(line => !line.Contains("at tap")))))
            Console.Error.WriteLine(error);

        return new Summary().Add("taps", taps).AddProblems("errors", errors.Count).AddProblems("stuck", stuck).Add("windows", windows.Count);
    }
}
