namespace Quorvane.Tests;

/// <summary>A game without windows whose services are wired from the settings that the test gives it.</summary>
public abstract class ServiceTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected RulesOnlyGame Game { get; private set; } = null!;

    /// <summary>Everything that was logged, at any level.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Game?.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Game?.Engine.Errors ?? []);
    }

    protected void Start(params (string Key, string Value)[] settings)
    {
        foreach (var (key, value) in settings)
            Host.Settings[key] = value;
        Game = RulesOnlyGame.Start(Saves.AtCampLevel(1), Host);
        Log.Logged += entry =>
        {
            // The services log from their workers too.
            lock (Logged)
                Logged.Add(entry.Message + entry.StackTrace);
        };
    }

    protected T Finish<T>(Task<T> task) => Game.Engine.Finish(task, seconds: 600);

    /// <summary>Runs frames, giving other threads their turn, until the condition holds.</summary>
    protected void WaitUntil(Func<bool> condition) =>
        Assert.True(Game.Engine.RunUntil(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 5), seconds: 50));
}
