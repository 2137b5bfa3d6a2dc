/*
 * Starts a game from a prepared save on a small memory disk, waits for the running game to save,
 * fills the disk and plays on. It then checks that the failure notice shows, that a quit request
 * brings up a question first, and that the archive is unchanged. Each failed check adds one
 * problem.
 */
namespace Quorvane.Dev;

/// <summary>Plays on a small memory disk that fills up after a save: the player must be told, and the last save kept.</summary>
/// <remarks>Mounting needs root.</remarks>
public sealed class FullDiskVerb : IVerb
{
    private const int DiskMegabytes = 3;
    /// <summary>
    /// Longer than the 61 s allowed for the first save, so that another save falls due while the
    /// disk is full.
    /// </summary>
    private const double SecondsOfPlay = 65;

    public string Name => "fulldisk";

    public string Usage => "[--picture FILE]  plays 65 s on a 3 MB disk filled after a save: the notice must show, the last save stay whole";

    public Summary Run(Arguments arguments)
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-disk-").FullName;
        try
        {
            // Disposed on leaving the try block, hence before the finally block deletes the folder
            // it is mounted on.
            using var disk = MemoryDisk.TryMount(folder, DiskMegabytes)
                ?? throw new UsageException($"A {DiskMegabytes} MB memory disk could not be mounted on {folder}; this needs root.");
            return Play(disk, arguments.Option("picture"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Summary Play(MemoryDisk disk, string? picture)
    {
        var host = new HeadlessHost(disk.Folder);
        var archive = Path.Combine(host.DataFolder, GameSaveMgr.FileName);
        using var game = Driver.Start(Saves.Middle, host);
        game.ToleratesErrors = true;

        // A save of the running game, and not only of the prepared one, is what must survive.
        var prepared = File.ReadAllText(archive);
        game.WaitUntil(() => File.ReadAllText(archive) != prepared, seconds: 61);
        // Text and gold must both be read before the disk fills, as the final check compares
        // against them.
        var lastSave = File.ReadAllText(archive);
        var gold = FileUtility.ReadData<GameSaveData>(archive)?.Resource.Gold;
        var filler = disk.Fill();

        game.Wait(SecondsOfPlay);
        // Taken before the quit request, which would bring up another window.
        if (picture != null)
            game.SavePicture(picture);
        var isShown = game.IsShown(nameof(SaveFailedNoticeWindow))
            && game.TextOf(nameof(SaveFailedNoticeWindow)).Contains("存档失败");
        Application.RequestQuit();
        game.Step(4);
        var asksBeforeQuitting = game.IsShown(nameof(SaveFailedQuitWindow)) && !Application.IsQuitting;
        var isKept = File.ReadAllText(archive) == lastSave && FileUtility.ReadData<GameSaveData>(archive)?.Resource.Gold == gold;

        return new Summary().Add("filler_kb", filler / 1024)
            .AddProblems("notice_missing", isShown ? 0 : 1)
            .AddProblems("quit_unasked", asksBeforeQuitting ? 0 : 1)
            .AddProblems("save_changed", isKept ? 0 : 1);
    }
}
