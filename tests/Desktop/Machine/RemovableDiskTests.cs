namespace Quorvane.Tests;

/// <summary>
/// A data folder on a disk that a desktop unmounts under the running game, and mounts again later. Meanwhile the folder's
/// path leads to the disk beneath the mount point, and a save made there would be hidden once the disk is back, where the
/// next start would find only the older save.
/// </summary>
public sealed class RemovableDiskTests(VirtualDisplay display, OrdinaryPlayer player)
    : IClassFixture<VirtualDisplay>, IClassFixture<OrdinaryPlayer>, IDisposable
{
    private const int DiskMegabytes = 16;

    /// <summary>Longer than the game takes to find its folder gone and make it again.</summary>
    private static readonly TimeSpan LongerThanAHoldCheck = TimeSpan.FromSeconds(4);

    /// <summary>How long a busy machine may take to draw the notice after the save that failed.</summary>
    private static readonly TimeSpan NoticePatience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private LoopDisk? _disk;

    public void Dispose()
    {
        _disk?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The game saves on a disk that is taken away: the player is told, play goes on, and once the disk is back the
    /// next save lands on it; nothing is left on the disk beneath.</summary>
    [SkippableTheory]
    [InlineData("saves")]
    [InlineData("")]
    public void ASaveWhileTheDiskIsAwayFailsAndTheNextOneLandsOnItOnceBack(string subfolder)
    {
        var mountPoint = Directory.CreateDirectory(Path.Combine(_folder, "disk")).FullName;

        // The player may write beneath the mount point too, as in a folder of their own that they mount a disk on.
        player.Account.Own(_folder);
        _disk = LoopDisk.TryMount(mountPoint, DiskMegabytes);
        Skip.If(_disk is null, "Mounting a loop device needs root.");
        var data = Directory.CreateDirectory(Path.Combine(mountPoint, subfolder)).FullName;
        var archive = Path.Combine(data, GameSaveMgr.FileName);
        ScreenPatch enter, notice;
        using (var host = new HeadlessHost(data))
        {
            Saves.Middle.WriteTo(host);
            using var rehearsal = Driver.Boot(host);
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
            rehearsal.EnterGame();
            rehearsal.Show<SaveFailedNoticeWindow>();
            rehearsal.Step(2);
            notice = ScreenPatch.Of(rehearsal, nameof(SaveFailedNoticeWindow), "_rectPanel/_tmpMessage");
        }

        player.Account.Own(_folder);
        using var game = new RunningGame(display, data, player.GameFolder, player.Account);
        display.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");
        game.WaitForLaunchWindow();
        enter.ClickIn(display, game.Window);
        var beforeAway = SaveOnLeaving(game, archive, File.ReadAllBytes(archive));

        _disk.TakeAway();
        Thread.Sleep(LongerThanAHoldCheck);
        LoseFocus(game);
        var isNoticeShown = notice.AwaitIn(display, game.Window, patience: NoticePatience) == null;
        Thread.Sleep(LongerThanAHoldCheck);
        var beneath = Directory.GetFileSystemEntries(mountPoint, "*", SearchOption.AllDirectories);
        Assert.True(isNoticeShown && beneath.Length == 0,
            $"With the disk away, the notice {(isNoticeShown ? "showed" : "did not show")}, and beneath it: {string.Join(", ", beneath)}");
        Assert.False(game.HasExited);

        _disk.PutBack();
        var afterBack = SaveOnLeaving(game, archive, beforeAway);
        display.AskToClose(game.Window);
        Assert.Equal(0, game.WaitForExit().Code);

        Assert.NotEqual(beforeAway, afterBack);
        _disk.TakeAway();
        Assert.Empty(Directory.GetFileSystemEntries(mountPoint));
    }

    /// <summary>Has the game save by losing the focus until the archive differs from what it was; returns the new one.</summary>
    private byte[] SaveOnLeaving(RunningGame game, string archive, byte[] was)
    {
        byte[] now = was;
        RunningGame.WaitUntil(() =>
        {
            LoseFocus(game);
            Thread.Sleep(200);
            return File.Exists(archive) && !(now = File.ReadAllBytes(archive)).SequenceEqual(was);
        });
        return now;
    }

    private void LoseFocus(RunningGame game)
    {
        display.Do($"windowfocus --sync {game.Window}");
        display.TakeFocusAway();
    }
}
