/*
 * Plays the requested number of days on one Playthrough, printing a line of figures after each,
 * then the milestones, and returns totals for the whole run. Playthrough does the playing and the
 * recording; the code here only reads its state between days.
 */
namespace Quorvane.Dev;

/// <summary>Runs a <see cref="Playthrough"/> and prints its curve.</summary>
public sealed class AutoplayVerb : IVerb
{
    public string Name => "autoplay";

    public string Usage => "[--days N] [--seed S] [--battles PER_VISIT]  plays a new game, three visits a day, and prints its curve";

    public Summary Run(Arguments arguments)
    {
        var days = arguments.Option("days", 30);
        using var run = new Playthrough(arguments.Option("seed", 1), arguments.Option("battles", Playthrough.UsualBattlesPerVisit));
        for (var day = 1; day <= days; day++)
        {
            // Errors only grows, so the count before the day marks where its own errors begin:
            // with 3 before and 5 after, the last two are printed. They go to the error stream,
            // which keeps them apart from the curve.
            var errorsBefore = run.Errors.Count;
            run.PlayDay();
            Console.WriteLine(DayLine(day, run));
            run.Errors.Skip(errorsBefore).ToList().ForEach(Console.Error.WriteLine);
        }

        PrintMilestones(run);
        return new Summary().Add("days", days).Add("camp", run.Data.Camp.Level).Add("level", run.Data.MainLine.Level)
            .Add("longest_wall_days", run.Pacing.LongestWall.TotalDays).Add("features_unused", run.Features.Unused.Count)
            .AddProblems("errors", run.Errors.Count);
    }

    /// <summary>
    /// Shows the state at the end of the day's last visit. The hero level is that of the first
    /// owned hero, so there must be at least one.
    /// </summary>
    private static Summary DayLine(int day, Playthrough run) => new Summary()
        .Add("day", day).Add("camp", run.Data.Camp.Level).Add("level", run.Data.MainLine.Level)
        .Add("power", Math.Round(run.TeamPower)).Add("heroes", run.Data.Hero.GetOwnedHeroCount())
        .Add("hero_level", run.Data.Hero.GetOwnedHeroes()[0].Level).Add("tower", run.Data.RivalTower.Level)
        .Add("realm", run.Data.MysticRealm.Level).Add("portal", run.Data.DarkPortal.Level).Add("defeats", run.MainLineDefeats);

    private static void PrintMilestones(Playthrough run)
    {
        // Battles that have not opened are missing from this list; one that opened but was not won
        // has a null wait and prints "never".
        foreach (var (battle, day, wait) in run.Pacing.SideBattles)
        {
            Console.WriteLine(new Summary().Add("battle", $"{battle}").Add("opened_day", day)
                .Add("won_after_hours", wait is { } time ? $"{time.TotalHours:0}" : "never"));
        }

        Console.WriteLine(new Summary().Add("guided_battles_lost", run.GuidedBattlesLost)
            .Add("first_visit_camp", run.Pacing.CampAfterFirstVisit)
            .Add("first_month_wall_days", run.Pacing.LongestEarlyWall.TotalDays)
            .Add("first_mythic_day", run.Pacing.FirstMythicDay?.ToString() ?? "never")
            .Add("unused", string.Join(',', run.Features.Unused.DefaultIfEmpty("none"))));
    }
}
