using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>
/// A named pipe, a folder, a device or a socket at the name of any file that the game opens in its data folder never holds
/// it: the start refuses it by name, or the game plays on without it, and a stop signal ends the game in each of these
/// states.
/// </summary>
public sealed class KeptFilesTests(VirtualDisplay display, OrdinaryPlayer player)
    : IClassFixture<VirtualDisplay>, IClassFixture<OrdinaryPlayer>, IDisposable
{
    private const string Refused = "refused by name";
    private const string Unlogged = "told once on standard error";
    private const string Cleared = "cleared by a save";

    private const string Unreadable = "unreadable to its player";
    private const string LinkToNothing = "a link to a folder that is not there";
    private const string LinkLoop = "a link to itself";
    private const string LinkOutOfReach = "a link into a folder that its player may not enter";

    /// <summary>How long the game may take to end, from being asked.</summary>
    private static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(10);

    private static readonly Lazy<ScreenPatch> EnterButton = new(() =>
    {
        using var rehearsal = Driver.Boot();
        return ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
    });

    private static readonly string[] Kinds = [NotAFile.Pipe, NotAFile.Folder, NotAFile.Zeros, NotAFile.Socket];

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

    /// <summary>Every file that the game reads at its start, with the archives' copies: the lock, which holds nothing, may be
    /// made by a start that the settings then refuse.</summary>
    public static TheoryData<string, string> UnreadableStates
    {
        get
        {
            var read = new[]
            {
                SettingsModule.FileName, Prefs.FileName, GameSaveMgr.FileName, GameSaveMgr.FileName + ".bak",
                AccountMgr.FileName, AccountMgr.FileName + ".bak",
            };
            var states = new TheoryData<string, string>();
            foreach (var name in read.Append(DataFolder.LockFileName))
            {
                if (name != DataFolder.LockFileName)
                    states.Add(name, Unreadable);
                states.Add(name, LinkToNothing);
                states.Add(name, LinkLoop);
            }

            // Its file is there, so the link leads somewhere: it is the file that cannot be read.
            states.Add(SettingsModule.FileName, LinkOutOfReach);
            states.Add(GameSaveMgr.FileName, LinkOutOfReach);
            return states;
        }
    }

    /// <summary>The archives' backups, each in a state that would refuse the start if the load were to read it.</summary>
    public static TheoryData<string, string> BackupStates
    {
        get
        {
            var states = new TheoryData<string, string>();
            foreach (var archive in new[] { GameSaveMgr.FileName, AccountMgr.FileName })
            {
                foreach (var state in new[] { Unreadable, LinkToNothing, LinkLoop })
                    states.Add(archive + ".bak", state);
            }

            return states;
        }
    }

    private string LogText => File.Exists(Path.Combine(_data, LogFile.FileName)) ? File.ReadAllText(Path.Combine(_data, LogFile.FileName)) : "";

    private bool IsAtLaunchWindow => LogText.Contains(LaunchWindow.ReadyMessage);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>Gives back the right to read a file, or to enter a folder, which a test run by its player needs as well.</summary>
    private static void LetRead(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite
                | (Directory.Exists(path) ? UnixFileMode.UserExecute : UnixFileMode.None));
        }
    }

    /// <summary>Puts a file of the folder, which must hold it, in the state; what is left to make unreadable is returned.</summary>
    private string? Put(string name, string state)
    {
        var path = Path.Combine(_data, name);
        switch (state)
        {
            case Unreadable:
                return path;
            case LinkOutOfReach:
                var locked = Directory.CreateDirectory(Path.Combine(_data, "locked")).FullName;
                File.Move(path, Path.Combine(locked, name));
                File.CreateSymbolicLink(path, Path.Combine(locked, name));
                return locked;
            default:
                File.Delete(path);
                File.CreateSymbolicLink(path, state == LinkToNothing ? Path.Combine(_data, "unmounted", name) : path);
                return null;
        }
    }

    /// <summary>The archives and their copies, of all that <see cref="Contents"/> holds.</summary>
    private SortedDictionary<string, string> Archives() =>
        new(Contents().Where(file => file.Key.StartsWith(GameSaveMgr.FileName) || file.Key.StartsWith(AccountMgr.FileName))
            .ToDictionary());

    /// <summary>Each file that holds something, by its bytes or, for a link, by where it leads.</summary>
    private SortedDictionary<string, string> Contents() => new(new DirectoryInfo(_data).GetFiles()
        .Where(file => file.Name is not (LogFile.FileName or DataFolder.LockFileName))
        .ToDictionary(file => file.Name, file => file.LinkTarget is { } target
            ? $"a link to {target}"
            : Convert.ToBase64String(File.ReadAllBytes(file.FullName))));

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

    /// <summary>
    /// A file that is there but that the game cannot read would start the game without it: from an archive's older backup, or
    /// from no preferences, which the next save would then write over the file. So the start refuses it by name, and leaves
    /// every file as it was. A backup is tried where the load would read it, with its archive gone as a cut-off save leaves
    /// it. Root reads through a file's mode, so the game plays as an ordinary user who owns the folder.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(UnreadableStates))]
    public void AFileThatTheGameCannotReadRefusesTheStartByNameAndStaysAsItWas(string name, string state)
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("A file's mode and its links are tried on Linux and macOS.");
        var path = Path.Combine(_data, name);
        using (var host = new HeadlessHost(_data))
            Saves.Early.WriteTo(host);

        // An older copy of each archive to fall back on, as a save that was cut off leaves.
        foreach (var archive in new[] { GameSaveMgr.FileName, AccountMgr.FileName })
        {
            File.Copy(Path.Combine(_data, archive), Path.Combine(_data, archive + ".bak"));
            if (name == archive + ".bak")
                File.Delete(Path.Combine(_data, archive));
        }

        File.WriteAllText(Path.Combine(_data, SettingsModule.FileName), "{}");
        player.Account.Own(_data);
        var unreadable = Put(name, state);
        var before = Contents();
        if (unreadable != null)
            File.SetUnixFileMode(unreadable, UnixFileMode.None);
        using var game = new RunningGame(display, _data, player.GameFolder, player.Account);

        RunningGame.WaitUntil(() => game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || IsAtLaunchWindow);
        Assert.False(IsAtLaunchWindow);
        var (code, errors) = game.WaitForExit();
        var told = state switch
        {
            Unreadable or LinkOutOfReach => $"{path} cannot be read: Permission denied",
            LinkToNothing => $"{path} is a symbolic link to nothing",
            _ => $"{path} is a loop of symbolic links",
        };
        Assert.Equal((1, true), (code, game.ShowedMessageBox));
        Assert.Contains(told, errors);
        if (unreadable != null)
            LetRead(unreadable);
        Assert.Equal(before, Contents());
    }

    /// <summary>
    /// A backup beside a whole archive is not read, and the next save deletes it as it deletes one that can be read, since it
    /// is never the newer: such a backup, however it cannot be read, holds no start, and the game is the archive's.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(BackupStates))]
    public void ABackupThatTheGameCannotReadBesideItsArchiveIsClearedByTheSave(string name, string state)
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("A file's mode and its links are tried on Linux and macOS.");
        var path = Path.Combine(_data, name);
        var archive = Path.ChangeExtension(path, null);
        using (var host = new HeadlessHost(_data))
            Saves.Early.WriteTo(host);
        File.Copy(archive, path);
        player.Account.Own(_data);
        if (Put(name, state) is { } unreadable)
            File.SetUnixFileMode(unreadable, UnixFileMode.None);
        using var game = new RunningGame(display, _data, player.GameFolder, player.Account);

        RunningGame.WaitUntil(() => game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || IsAtLaunchWindow);
        Assert.True(IsAtLaunchWindow, LogText);
        Enter(game);
        game.Signal("TERM");
        var (code, errors) = game.WaitForExit();

        // Each archive that could not be read, or written, is named in the log.
        Assert.Equal((0, ""), (code, errors.Trim()));
        Assert.DoesNotContain("Could not", LogText);
        Assert.DoesNotContain("An archive was not loaded", LogText);
        Assert.True(File.Exists(archive));
        Assert.False(Path.Exists(path));
    }

    /// <summary>
    /// A game archive that the player may no longer read when the game is entered, as a sync tool may leave it after the
    /// start, stops the player there rather than load its older copy, which the stop would then save over it.
    /// </summary>
    [SkippableFact]
    public void AGameArchiveMadeUnreadableBeforeTheEntryStopsThePlayerThereAndStaysAsItWas()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("A file's mode is tried on Linux and macOS.");
        var path = Path.Combine(_data, GameSaveMgr.FileName);
        using (var host = new HeadlessHost(_data))
            Saves.Early.WriteTo(host);
        File.Copy(path, path + ".bak");
        player.Account.Own(_data);
        var before = Archives();
        using var game = new RunningGame(display, _data, player.GameFolder, player.Account);
        display.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");
        game.WaitForLaunchWindow();

        File.SetUnixFileMode(path, UnixFileMode.None);
        EnterButton.Value.ClickIn(display, game.Window);
        RunningGame.WaitUntil(() => LogText.Contains("An archive was not loaded") || LogText.Contains($"Could not read {GameSaveMgr.FileName}"));
        game.Signal("TERM");
        game.WaitForExit();

        Assert.Contains("An archive was not loaded", LogText);
        LetRead(path);
        Assert.Equal(before, Archives());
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
