namespace Quorvane.Dev;

/// <summary>A headless game on a copy of a data folder, in which the player's route is rehearsed a round at a time.</summary>
internal sealed class RouteRehearsal : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Driver _game;

    /// <summary>Copies the folder as it is now, before the real game writes to it.</summary>
    public RouteRehearsal(HeadlessHost real)
    {
        _host = new HeadlessHost { UtcNow = real.UtcNow };
        foreach (var file in Directory.GetFiles(real.DataFolder))
            File.Copy(file, Path.Combine(_host.DataFolder, Path.GetFileName(file)));
        _game = Driver.Boot(_host, toleratesErrors: true);
        Player = new Rehearsal(_game);
    }

    public Rehearsal Player { get; }

    /// <summary>Rehearses a round for a window of that size, the first from the launch window, and returns its clicks.</summary>
    /// <param name="syncClock">
    /// Catches the headless clock up with the real one first, where the real game has played on meanwhile: what waits for
    /// the time, such as the wheel's free spin, is then due in the rehearsal no later than in the real game.
    /// </param>
    public List<RehearsedClick> PlayRound(int round, WindowView view, bool syncClock)
    {
        if (syncClock && _host.UtcNow < DateTime.UtcNow)
            _host.UtcNow = DateTime.UtcNow;
        Player.View = view;
        var first = Player.Clicks.Count;
        if (first == 0)
            Player.Tap(nameof(LaunchWindow), "_btnEnterGame");
        PlayerRoute.PlayRound(Player, round);
        return Player.Clicks[first..];
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
