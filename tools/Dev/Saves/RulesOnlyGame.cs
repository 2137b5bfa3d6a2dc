using Quorvane.Providers;

namespace Quorvane.Dev;

/// <summary>The game's rules on the headless host, without scenes or windows; what they would show is recorded instead.</summary>
public sealed class RulesOnlyGame : IDisposable
{
    /// <summary>Starts the engine and the core services. No archive is loaded yet.</summary>
    public RulesOnlyGame(HeadlessHost? host = null)
    {
        Engine = new HeadlessEngine(host);
        ServiceWiring.Register();
        GameApp.StartCoreServices(typeof(GameApp).Assembly);
        NetTimeMgr.Instance.Start();
        GameModule.UI.ShowRequested += Record;
    }

    public HeadlessEngine Engine { get; }

    public HeadlessHost Host => Engine.Host;

    public GameSaveData Data => GameSaveMgr.Instance.Data;

    public List<string> Toasts { get; } = [];

    public List<AlertDialogParams> Alerts { get; } = [];

    public List<RewardParams> Rewards { get; } = [];

    /// <summary>Enters a prepared game, or else whatever the host's data folder holds, and starts the session.</summary>
    public static RulesOnlyGame Start(PreparedSave? save = null, HeadlessHost? host = null)
    {
        var game = new RulesOnlyGame(host);
        try
        {
            game.LoadArchives();
            save?.Apply();
            game.Toasts.Clear();
            game.Rewards.Clear();
            AccountMgr.Instance.SaveToArchiveFile();
            GameSaveMgr.Instance.StartGameSession();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void LoadArchives()
    {
        if (!AccountMgr.Instance.LoadArchive() || !GameSaveMgr.Instance.LoadArchive())
        {
            throw new InvalidDataException($"The archives in {Host.DataFolder} cannot be read.");
        }
    }

    /// <summary>Lets time pass within a single frame, so each timer fires at most once.</summary>
    public void Skip(TimeSpan time)
    {
        Host.Advance(time.TotalSeconds);
        Engine.Runtime.Frame();
    }

    public void Dispose() => Engine.Dispose();

    private void Record(Type window, object?[] userDatas)
    {
        switch (userDatas)
        {
            case [string text, ..] when window == typeof(FlashTextWindow):
                Toasts.Add(text);
                break;
            case [AlertDialogParams alert]:
                Alerts.Add(alert);
                break;
            case [RewardParams reward]:
                Rewards.Add(reward);
                break;
        }
    }
}
