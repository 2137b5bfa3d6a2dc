using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>
/// A named pipe, a folder or a device at the name of any file that the game opens in its data folder never holds it: the
/// start refuses it by name, or the game plays on without it, and a stop signal ends the game in each of these states.
/// </summary>
public sealed class KeptFilesTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Refused = "refused by name";
    private const string Unlogged = "told once on standard error";
    private const string Cleared = "cleared by a save";

    /// <summary>How long the game may take to end, from being asked.</summary>
    private static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(10);

    private static readonly Lazy<ScreenPatch> EnterButton = new(() =>
    {
        using var rehearsal = Driver.Boot();
        return ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
    });

    private static readonly string[] Kinds = [NotAFile.Pipe, NotAFile.Folder, NotAFile.Zeros];

    private readonly string _data = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public static TheoryData<string, string, string> States
    {
        get
        {
            var refused = new[]
            {
                SettingsModule.FileName, Prefs.FileName, GameSaveMgr.FileName, GameSaveMgr.FileName + ".bak",
                AccountMgr.FileName, AccountMgr.FileName + ".bak", DataFolder.LockFileName,
            };
            var cleared = new[] { GameSaveMgr.FileName + FileUtility.TemporarySuffix, AccountMgr.FileName + FileUtility.TemporarySuffix };
            var states = new TheoryData<string, string, string>();
            foreach (var kind in Kinds)
            {
                foreach (var name in refused)
                    states.Add(name, kind, Refused);
                foreach (var name in cleared)
                    states.Add(name, kind, Cleared);
                states.Add(LogFile.FileName, kind, Unlogged);
            }

            states.Add(LogFile.FileName, NotAFile.Full, Unlogged);
            return states;
        }
    }

    private string LogText => File.Exists(Path.Combine(_data, LogFile.FileName)) ? File.ReadAllText(Path.Combine(_data, LogFile.FileName)) : "";

    private bool IsAtLaunchWindow => LogText.Contains(LaunchWindow.ReadyMessage);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableTheory]
    [MemberData(nameof(States))]
    public void NothingAtTheNameOfAFileHoldsTheGame(string name, string kind, string outcome)
    {
        var path = Path.Combine(_data, name);
        using (var host = new HeadlessHost(_data))
            Saves.Early.WriteTo(host);

        // The archive itself waits in its backup, as a cut-off save leaves it.
        if (name is GameSaveMgr.FileName or AccountMgr.FileName)
            File.Move(path, path + ".bak");
        File.Delete(path);
        NotAFile.Put(path, kind);
        using var game = new RunningGame(display, _data);

        switch (outcome)
        {
            case Refused:
                RunningGame.WaitUntil(() => game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || IsAtLaunchWindow);
                break;
            case Cleared:
                Enter(game);
                break;
            default:
                Assert.NotEqual(0, game.Window);
                break;
        }

        var clock = Stopwatch.StartNew();
        game.Signal("TERM");
        RunningGame.WaitUntil(() => game.HasExited || clock.Elapsed > LongestEnd);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, LongestEnd);

        var (code, errors) = game.WaitForExit();
        var told = $"{path} is a {NotAFile.KindName(kind)}, not a file";
        switch (outcome)
        {
            case Refused:
                Assert.False(IsAtLaunchWindow);
                Assert.Contains(told, errors);
                break;
            case Cleared:
                Assert.Equal(0, code);
                Assert.False(Path.Exists(path));
                Assert.All(Directory.GetFiles(_data, "*.dat"), archive => Assert.Null(PlainFile.DescribeOther(archive)));
                break;
            default:
                Assert.Equal(0, code);
                Assert.Equal($"{path} is not a file, so the game keeps no log. Remove it to have one again.", errors.Trim());
                break;
        }
    }

    /// <summary>Entering saves the account, or tries to, through its scratch file; the stop then saves the game through its own.</summary>
    private void Enter(RunningGame game)
    {
        var account = Path.Combine(_data, AccountMgr.FileName);
        var before = File.GetLastWriteTimeUtc(account);
        display.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");
        game.WaitForLaunchWindow();
        EnterButton.Value.ClickIn(display, game.Window);
        RunningGame.WaitUntil(() => File.GetLastWriteTimeUtc(account) != before || LogText.Contains("Could not write") || game.HasExited);
    }
}
