/*
 * Runs tour stops against the headless game and gathers pictures, problems and the window types
 * seen. Visit groups the stops by save, and VisitInOneGame works through a group's queue until a
 * stop fails or spoils the game; the rest of the queue then goes to a new game. For each stop
 * TryArrive drives the game there and Inspect records what is on screen. VisitAll compares the
 * types seen with the window and page types that exist, so it is meaningful only over the full
 * list.
 */
using Quorvane.Providers;

namespace Quorvane.Dev;

/// <summary>Visits stops, one running game serving as many as it can, and collects their pictures and problems.</summary>
/// <param name="folder">Where the pictures go; without one they are drawn and dropped.</param>
public sealed class Tour(string? folder, int pictureWidth = 540)
{
    private readonly HashSet<Type> _seen = [];

    /// <summary>
    /// Built once, by reflection. An area class needs a public parameterless constructor and must
    /// not be abstract, or creating it throws. Sorting by type name keeps the order steady between
    /// runs.
    /// </summary>
    public static IReadOnlyList<TourStop> AllStops { get; } =
    [
        .. from type in typeof(Tour).Assembly.GetTypes()
           where type.IsClass && type.IsAssignableTo(typeof(ITourArea))
           orderby type.Name
           from stop in ((ITourArea)Activator.CreateInstance(type)!).Stops
           select stop,
    ];

    public List<string> Pictures { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>How many different windows and pages were on screen.</summary>
    public int WindowsSeen => _seen.Count;

    /// <summary>Visits every stop, and counts it as a problem if a window or page is at none.</summary>
    public void VisitAll()
    {
        Visit(AllStops);
        // Compares exact types, so seeing a subclass does not count for its base class.
        Problems.AddRange(
            from type in typeof(UIWindow).Assembly.GetTypes().Concat(typeof(ServiceWiring).Assembly.GetTypes())
            where IsWindowOrPage(type) && !type.IsAbstract && !_seen.Contains(type)
            select $"{type.Name} is at no stop of the tour");
    }

    public void Visit(IEnumerable<TourStop> stops)
    {
        // GroupBy keeps the listed order within a group and accepts the null save of the launch
        // stops. Stops from different areas share a game if their saves are equal.
        foreach (var sharing in stops.GroupBy(stop => stop.Save))
        {
            var waiting = new Queue<TourStop>(sharing);
            // Ends because each call takes at least one stop off the queue.
            while (waiting.Count > 0)
                VisitInOneGame(sharing.Key, waiting);
        }
    }

    private static bool IsWindowOrPage(Type type) => type.IsSubclassOf(typeof(UIWindow)) || type.IsSubclassOf(typeof(ChildPageBase));

    private void VisitInOneGame(PreparedSave? save, Queue<TourStop> waiting)
    {
        using var game = save == null ? Driver.Boot(toleratesErrors: true) : Driver.Start(save, toleratesErrors: true);
        // Remembers what was open before the first stop, so that the clean-up between stops leaves
        // those windows alone.
        var standing = GameModule.UI.Windows.ToHashSet();
        while (waiting.TryDequeue(out var stop))
        {
            var arrived = TryArrive(game, stop);
            // Runs after a failed arrival too, so the picture shows where the stop got stuck.
            Inspect(game, stop);
            if (!arrived || stop.Spoils)
                return;
            // Closes the newest window first, and works on a copy because closing changes the
            // list.
            foreach (var window in GameModule.UI.Windows.Except(standing).Reverse().ToArray())
                window.Close();
            game.Step(2);
        }
    }

    private bool TryArrive(Driver game, TourStop stop)
    {
        try
        {
            stop.Open(game);
            game.Wait(stop.SettleSeconds);
            return true;
        }
        catch (Exception failure)
        {
            // A DriverException says enough in its message; other exceptions are reported with
            // their stack trace.
            Problems.Add($"{stop.Name}: {(failure is DriverException ? failure.Message : failure)}");
            return false;
        }
    }

    private void Inspect(Driver game, TourStop stop)
    {
        if (folder == null)
        {
            // Still draws without a folder, so that errors which only drawing raises are found.
            game.Engine.Picture(pictureWidth).Dispose();
        }
        else
        {
            Pictures.Add(Path.Combine(folder, stop.Name + ".png"));
            game.SavePicture(Pictures[^1], pictureWidth);
        }

        foreach (var window in GameModule.UI.Windows.Where(window => window.IsPrepare && Controls.IsShown(window.Node)))
        {
            _seen.Add(window.GetType());
            _seen.UnionWith(window.ListChild.Where(child => child is ChildPageBase { Visible: true }).Select(page => page.GetType()));
        }

        // Unbound controls and missing assets are logged too. One more frame collects what drawing logged.
        var onScreen = ScreenCheck.Problems().ToArray();
        game.Step();
        var logged = game.Errors.Select(error => error.StackTrace.Length > 0 ? error.StackTrace : error.Message);
        Problems.AddRange(logged.Concat(onScreen).Distinct().Select(problem => $"{stop.Name}: {problem}"));
        // The query over the errors is lazy and has only now been read by AddRange; clearing
        // sooner would lose them. Without the clearing, the next stop in this game would be blamed
        // for them again.
        game.Errors.Clear();
        BindingFailures.Clear();
    }
}
