using Quorvane.Desktop;

namespace Quorvane.Dev;

/// <summary>A headless game on a copy of a data folder, in which the player's route is rehearsed a round at a time.</summary>
internal sealed class RouteRehearsal : IDisposable
{
    /// <summary>What the real game keeps for itself alone: its logs and its hold on the folder.</summary>
    private static readonly string[] NotCopied = [LogFile.FileName, LogFile.OlderFileName, DataFolder.LockFileName];

    private readonly HeadlessHost _host;
    private readonly Driver _game;
    private readonly bool _atLaunch;

    /// <summary>Copies the folder as it is now, before the real game writes to it, or since it last saved.</summary>
    /// <param name="enteredAt">
    /// The real game stands at its main screen since then, so the rehearsal enters by itself, with no click to be made again.
    /// </param>
    public RouteRehearsal(HeadlessHost real, DateTime? enteredAt = null)
    {
        _host = new HeadlessHost { UtcNow = enteredAt ?? real.UtcNow };
        CopyFolder(real.DataFolder, _host.DataFolder);
        _game = Driver.Boot(_host, toleratesErrors: true);
        Player = new Rehearsal(_game);
        if (enteredAt != null)
        {
            _game.EnterGame();
            Player.Resume();
        }

        _atLaunch = enteredAt == null;
    }

    public Rehearsal Player { get; }

    /// <summary>The folder that the rehearsal plays in.</summary>
    public HeadlessHost Host => _host;

    /// <summary>Rehearses a round for a window of that size, the first from the launch window, and returns its clicks.</summary>
    /// <param name="syncClock">
    /// Catches the headless clock up with the real one first, where the real game has played on meanwhile: what waits for
    /// the time, such as the wheel's free spin, is then due in the rehearsal no later than in the real game.
    /// </param>
    public List<RehearsedClick> PlayRound(int round, WindowView view, bool syncClock) =>
        Play(player => PlayerRoute.PlayRound(player, round), view, syncClock);

    /// <summary>Rehearses a route of the caller's own, as <see cref="PlayRound"/> does a round.</summary>
    /// <inheritdoc cref="PlayRound"/>
    public List<RehearsedClick> Play(Action<Rehearsal> route, WindowView view, bool syncClock)
    {
        if (syncClock && _host.UtcNow < DateTime.UtcNow)
            _host.UtcNow = DateTime.UtcNow;
        Player.View = view;
        var first = Player.Clicks.Count;
        if (first == 0 && _atLaunch)
            Player.Tap(nameof(LaunchWindow), "_btnEnterGame");
        route(Player);
        return Player.Clicks[first..];
    }

    /// <summary>
    /// Copies the files of a game's data folder, as the game may be writing them: a file that is still being written is
    /// left, and one that the game cleared away since the folder was listed, such as a save's backup once the new archive
    /// is in place, is not missed.
    /// </summary>
    internal static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            if (NotCopied.Contains(name) || name.EndsWith(FileUtility.TemporarySuffix, StringComparison.Ordinal))
                continue;
            try
            {
                File.Copy(file, Path.Combine(to, name));
            }
            catch (FileNotFoundException)
            {
            }
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
