/*
 * Runs the verb named by the first argument with the arguments after it and turns the outcome into
 * an exit code: 0 for a summary without problems, 1 for one with problems, 2 when no verb matches
 * or the verb refuses to run.
 */
using Quorvane.Dev;

IVerb[] verbs =
[
    new PlayVerb(),
    new SheetVerb(),
    new TourVerb(),
    new AutoplayVerb(),
    new MonkeyVerb(),
    new BenchVerb(),
    new KillTestVerb(),
    new PowerCutVerb(),
    new FullDiskVerb(),
    new ListenVerb(),
    new SlowPatchVerb(),
    new WindowTourVerb(),
    new WineTourVerb(),
];

if (Array.Find(verbs, candidate => candidate.Name == args.FirstOrDefault()) is not { } verb)
{
    Console.Error.WriteLine("usage: ./dev VERB ...");
    foreach (var known in verbs)
    {
        Console.Error.WriteLine($"  {known.Name} {known.Usage}");
    }

    return 2;
}

try
{
    var summary = verb.Run(new Arguments(args[1..]));
    Console.WriteLine(summary);
    return summary.HasProblem ? 1 : 0;
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}\nusage: ./dev {verb.Name} {verb.Usage}");
    return 2;
}
catch (CannotMountException exception)
{
    // No usage line follows, since other arguments would not help.
    Console.Error.WriteLine(exception.Message);
    return 2;
}
