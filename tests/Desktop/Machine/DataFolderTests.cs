using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quorvane.Tests;

/// <summary>A data folder is held by one game at a time, and why one cannot be had is told as it is, for the player to mend.
/// </summary>
public sealed class DataFolderTests(VirtualDisplay display, OrdinaryPlayer player)
    : IClassFixture<VirtualDisplay>, IClassFixture<OrdinaryPlayer>, IDisposable
{
    /// <summary>After the folder's fate, when each second game starts: at once, within the first look at the folder, and
    /// long after it.</summary>
    private static readonly double[] SecondGameDelays = [0, 0.3, 1, 3, 10];

    /// <summary>How often the second games are looked at for a window of their own.</summary>
    private static readonly TimeSpan SecondGameLook = TimeSpan.FromSeconds(0.25);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private bool _isMounted;

    private string LockFile => Path.Combine(_folder, "running.lock");

    public void Dispose()
    {
        if (_isMounted)
            Mounts.Unmount(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [SkippableTheory]
    [InlineData("held by another game", "already running")]
    [InlineData("read-only, with the lock of an earlier game", "cannot be written")]
    [InlineData("read-only, never played from", "cannot be written")]
    public void AFolderThatCannotBeHadIsNamedWithTheReason(string state, string reason)
    {
        using var other = state == "held by another game" ? DataFolder.Claim(_folder) : null;
        if (state.StartsWith("read-only"))
        {
            if (state.Contains("earlier"))
                File.WriteAllText(LockFile, "");

            // The tests run as root, who may write anywhere that is not mounted read-only.
            _isMounted = Mounts.Mount("--bind", _folder, _folder);
            Skip.IfNot(_isMounted && Mounts.Mount("-o", "remount,ro,bind", _folder), "Mounting needs root.");
        }

        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(_folder));

        Assert.Contains(reason, refusal.Message);
        Assert.Contains(_folder, refusal.Message);
    }

    /// <summary>
    /// A folder that its player may write in but not read would take the game's saves and then tell each of them as failed,
    /// since a save opens the folder to put its rename on the disk, and its lock would not hold. So the start refuses it by
    /// name. Root reads through a folder's mode, so the game plays as an ordinary user who owns the folder.
    /// </summary>
    [SkippableFact]
    public void AFolderThatItsPlayerMayNotReadIsNamedWithTheReason()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("A folder's mode is tried on Linux and macOS.");
        using (var host = new HeadlessHost(_folder))
            Saves.Early.WriteTo(host);
        player.Account.Own(_folder);
        var log = Path.Combine(_folder, LogFile.FileName);
        bool IsAtLaunchWindow() => File.Exists(log) && File.ReadAllText(log).Contains(LaunchWindow.ReadyMessage);
        File.SetUnixFileMode(_folder, UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            using var game = new RunningGame(display, _folder, player.GameFolder, player.Account);
            RunningGame.WaitUntil(() => game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || IsAtLaunchWindow());
            Assert.False(IsAtLaunchWindow());
            var (code, errors) = game.WaitForExit();

            Assert.Equal((1, true), (code, game.ShowedMessageBox));
            Assert.Contains($"The data folder {_folder} cannot be read: Permission denied. Make it readable", errors);
        }
        finally
        {
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A cleaner or a sync tool that takes the folder's files, or the folder itself, from under a running game.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderEmptiedUnderARunningGameIsSoonHeldAgain(bool isFolderTakenToo)
    {
        using var running = DataFolder.Claim(_folder);
        if (isFolderTakenToo)
        {
            Directory.Delete(_folder, recursive: true);
            Directory.CreateDirectory(_folder);
        }
        else
        {
            File.Delete(LockFile);
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!IsRefused() && clock.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(100);
        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(_folder));
        Assert.Contains("already running", refusal.Message);

        // Held as a whole again: emptied once more, it is refused at once.
        File.Delete(LockFile);
        Assert.True(IsRefused());
    }

    /// <summary>A second game started at once on a folder that was emptied under the first, and one that the first game started.</summary>
    [Fact]
    public void AnEmptiedFolderIsHeldWithoutAPauseAndOnlyByTheGame()
    {
        var running = DataFolder.Claim(_folder);
        using var started = System.Diagnostics.Process.Start("sleep", "30");
        try
        {
            foreach (var file in Directory.GetFiles(_folder))
                File.Delete(file);
            Assert.True(IsRefused());

            // A program that outlives the game must not keep its folder.
            running.Dispose();
            Assert.False(IsRefused());
        }
        finally
        {
            running.Dispose();
            started.Kill();
        }
    }

    /// <summary>
    /// A cleaner, a sync tool or the player that takes the folder from under a game at its launch screen, which goes on: a
    /// second game would save over the first's play. The second games start one after another, each while those before are
    /// still starting. The first game then enters and quits, which writes back the account and the game that it holds.
    /// </summary>
    [Theory]
    [InlineData("emptied")]
    [InlineData("deleted")]
    [InlineData("deleted and made again")]
    public void NoSecondGameTakesTheFolderWhateverBecomesOfIt(string fate)
    {
        (string? Account, int Heroes) player;
        ScreenPatch enter;
        using (var host = new HeadlessHost(_folder))
        {
            Saves.Late.WriteTo(host);
            player = PlayerOf(host);
            using var rehearsal = Driver.Boot(host);
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
        }

        using var first = new RunningGame(display, _folder);
        var window = first.Window;
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");
        first.WaitForLaunchWindow();
        if (fate == "emptied")
        {
            foreach (var file in Directory.GetFiles(_folder))
                File.Delete(file);
        }
        else
        {
            Directory.Delete(_folder, recursive: true);
        }

        if (fate.EndsWith("made again"))
            Directory.CreateDirectory(_folder);

        // A second game that gets in shows its window and plays on, where a refused one shows its box and ends.
        var clock = Stopwatch.StartNew();
        var lastLook = TimeSpan.Zero;
        var seconds = new List<RunningGame>();
        void FailIfOneGotIn()
        {
            if (clock.Elapsed - lastLook < SecondGameLook)
                return;
            lastLook = clock.Elapsed;
            foreach (var (game, delay) in seconds.Zip(SecondGameDelays))
            {
                if (!game.HasExited && game.HasWindow)
                {
                    Assert.Fail($"A second game got in: the one started {delay} s after the folder was {fate} had its window up "
                        + $"{clock.Elapsed.TotalSeconds:0.0} s after that.");
                }
            }
        }

        try
        {
            for (; seconds.Count < SecondGameDelays.Length; Thread.Sleep(10))
            {
                if (clock.Elapsed.TotalSeconds >= SecondGameDelays[seconds.Count])
                    seconds.Add(new RunningGame(display, _folder));
                FailIfOneGotIn();
            }

            foreach (var (game, delay) in seconds.Zip(SecondGameDelays))
            {
                var (code, errors) = game.WaitForExit(FailIfOneGotIn);
                Assert.True(code == 1 && errors.Contains("already running"), $"Started {delay} s after: {code}, {errors}");
            }
        }
        finally
        {
            seconds.ForEach(game => game.Dispose());
        }

        enter.ClickIn(display, window);
        RunningGame.WaitUntil(() => File.Exists(Path.Combine(_folder, AccountMgr.FileName)));
        display.AskToClose(window);
        Assert.Equal(0, first.WaitForExit().Code);
        using var after = new HeadlessHost(_folder);
        Assert.Equal(player, PlayerOf(after));
    }

    /// <summary>The same folder named in other ways, taken away and made again under the first game.</summary>
    [Theory]
    [InlineData("saves", "saves/", true)]
    [InlineData("saves/", "elsewhere/../saves", true)]
    [InlineData("saves", "link", true)]
    [InlineData("link", "saves", true)]
    [InlineData("link", "link/../saves", true)]
    [InlineData("link", "nearby", true)]
    [InlineData("nearby/", "hop/hop/saves", true)]
    [InlineData("saves", "others", false)]
    public void AFolderMadeAgainIsHeldUnderEveryNameOfIt(string first, string second, bool isRefused)
    {
        var saves = Directory.CreateDirectory(Path.Combine(_folder, "saves")).FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "elsewhere"));
        File.CreateSymbolicLink(Path.Combine(_folder, "link"), saves);
        File.CreateSymbolicLink(Path.Combine(_folder, "nearby"), "saves");
        File.CreateSymbolicLink(Path.Combine(_folder, "hop"), ".");
        using var running = DataFolder.Claim(Path.Combine(_folder, first));

        Directory.Delete(saves, recursive: true);
        Directory.CreateDirectory(saves);

        Assert.Equal(isRefused, IsRefused(Path.Combine(_folder, second)));
    }

    /// <summary>
    /// A game started through a link goes on in the folder that it holds, whatever becomes of the link: a folder of its
    /// deleted is made again where it was, and a link pointed at another folder lends the game no other game's folder.
    /// </summary>
    [Theory]
    [InlineData("its folder deleted")]
    [InlineData("pointed at another folder")]
    public void AGameThroughALinkKeepsItsFolder(string change)
    {
        var saves = Directory.CreateDirectory(Path.Combine(_folder, "saves")).FullName;
        var others = Directory.CreateDirectory(Path.Combine(_folder, "others")).FullName;
        var link = Path.Combine(_folder, "link");
        File.CreateSymbolicLink(link, saves);
        using var running = DataFolder.Claim(link);

        if (change == "its folder deleted")
        {
            Directory.Delete(saves, recursive: true);
            for (var clock = Stopwatch.StartNew(); !Directory.Exists(saves) && clock.Elapsed.TotalSeconds < 5;)
                Thread.Sleep(100);
            Assert.True(Directory.Exists(saves), "The deleted folder was not made again.");
        }
        else
        {
            File.Delete(link);
            File.CreateSymbolicLink(link, others);
            using var second = DataFolder.Claim(others);
            Assert.NotEqual(PathLock.FollowLinks(second.Path), PathLock.FollowLinks(running.Path));
        }

        Assert.Equal(PathLock.FollowLinks(saves), running.Path);
    }

    /// <summary>
    /// The folder that holds the data folder deleted, or a link to another folder put in its place, under a running game:
    /// the game makes its folder again only where it was, so it makes nothing, neither the parent nor a folder elsewhere,
    /// and writes nothing meanwhile.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("a link to another folder")]
    public void AFolderIsMadeAgainOnlyInTheFolderThatHeldIt(string parentFate)
    {
        var parent = Path.Combine(_folder, "parent");
        var saves = Directory.CreateDirectory(Path.Combine(parent, "saves")).FullName;
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        using var running = DataFolder.Claim(saves);

        Directory.Delete(parent, recursive: true);
        if (parentFate != "deleted")
            Directory.CreateSymbolicLink(parent, elsewhere);
        Thread.Sleep(TimeSpan.FromSeconds(3.5));

        Assert.Equal(parentFate != "deleted", Path.Exists(parent));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        Assert.False(running.IsInPlace);
    }

    /// <summary>The look at the folder every second finds it still held, and that must cost no failure each time.</summary>
    [Fact]
    public void HoldingTheFolderFailsNothing()
    {
        var failures = new List<string>();
        void Note(object? sender, FirstChanceExceptionEventArgs failure)
        {
            if (failure.Exception.Message.Contains(_folder))
            {
                lock (failures)
                    failures.Add(failure.Exception.Message);
            }
        }

        AppDomain.CurrentDomain.FirstChanceException += Note;
        using (DataFolder.Claim(_folder))
            Thread.Sleep(TimeSpan.FromSeconds(3.5));
        AppDomain.CurrentDomain.FirstChanceException -= Note;

        Assert.Empty(failures);
    }

    private static (string? Account, int Heroes) PlayerOf(HeadlessHost host)
    {
        using var game = Driver.Boot(host);
        return (FileUtility.ReadData<AccountData>(AccountMgr.Instance.GetArchiveFilePath())?.UserIdentifier,
            FileUtility.ReadData<GameSaveData>(GameSaveMgr.Instance.GetArchiveFilePath())?.Hero.Heroes.Count ?? 0);
    }

    private bool IsRefused() => IsRefused(_folder);

    private static bool IsRefused(string folder)
    {
        try
        {
            DataFolder.Claim(folder).Dispose();
            return false;
        }
        catch (StartException)
        {
            return true;
        }
    }

    [Theory]
    [InlineData("loop", "loop", "a loop of symbolic links")]
    [InlineData("loop/saves", "loop", "a loop of symbolic links")]
    [InlineData("there/saves", "there", "a loop of symbolic links")]
    [InlineData("nowhere", "nowhere", "a symbolic link to nothing")]
    [InlineData("file", "file", "a file")]
    [InlineData("file/saves", "file", "a file")]
    public void APathThatCannotHoldAFolderSaysWhatStandsInTheWay(string dataFolder, string culprit, string obstacle)
    {
        File.CreateSymbolicLink(Path.Combine(_folder, "loop"), "loop");
        File.CreateSymbolicLink(Path.Combine(_folder, "here"), "there");
        File.CreateSymbolicLink(Path.Combine(_folder, "there"), "here");
        File.CreateSymbolicLink(Path.Combine(_folder, "nowhere"), "gone");
        File.WriteAllText(Path.Combine(_folder, "file"), "");

        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(Path.Combine(_folder, dataFolder))).Message;

        Assert.Contains($"{Path.Combine(_folder, culprit)} is {obstacle}", refusal);
        Assert.DoesNotContain("already exists", refusal);
        Assert.DoesNotContain("writable", refusal);
    }
}
