using System.ComponentModel;
using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>Cuts the power under a game that has just saved, and checks that the save is there when the disk comes back.</summary>
/// <remarks>
/// The data folder is an ext4 file system in an image on a loop device. Whatever the file system has handed to the device
/// is in the image file; whatever it still holds in its own memory is not. So a copy of the image is the disk as a power
/// cut would leave it, and mounting the copy replays its journal as the next boot would.
/// </remarks>
public sealed class PowerCutVerb : IVerb
{
    private const string RoundKey = "PowerCutRound";
    private const long ImageBytes = 64L << 20;

    /// <summary>Well within the five seconds after which ext4 commits its journal of its own accord.</summary>
    private static readonly TimeSpan CutAfter = TimeSpan.FromSeconds(1);

    public string Name => "powercut";

    public string Usage =>
        "[--saves N]  saves on an ext4 image and copies the image a second after each save, as a power cut leaves the disk; "
        + "every save must be in the copy (needs root)";

    /// <summary>Whether this machine lets the verb mount images.</summary>
    public static bool CanRun =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && File.Exists("/dev/loop-control")
        && File.Exists("/usr/sbin/mkfs.ext4");

    public Summary Run(Arguments arguments)
    {
        if (!CanRun)
            throw new UsageException("This needs root on Linux, loop devices and mkfs.ext4.");

        var saves = arguments.Option("saves", 6);
        using var stop = new StopSignals();
        using var disk = new LoopDisk();
        using var live = MakeAndMount(disk);

        Saves.Early.WriteTo(new HeadlessHost(live.Folder));
        Command("sync", "-f", live.Folder);
        var (done, kept) = (0, 0);
        using var game = RulesOnlyGame.Start(host: new HeadlessHost(live.Folder));
        for (; done < saves && !stop.Token.IsCancellationRequested; done++)
        {
            var round = done + 1;
            game.Data.Kv.Set(RoundKey, round);
            if (!GameSaveMgr.Instance.SaveToArchiveFile())
                throw new IOException("The game could not save on the image.");
            Thread.Sleep(CutAfter);

            using var afterCut = disk.CopyAsAfterPowerCut();
            using var mounted = afterCut.Mount(readOnly: true);
            var archive = FileUtility.ReadData<GameSaveData>(Path.Combine(mounted.Folder, GameSaveMgr.FileName));
            kept += archive?.Kv.Get(RoundKey, 0) == round ? 1 : 0;
        }

        return new Summary().Add("saves", done).Add("kept", kept).AddProblems("lost", done - kept);
    }

    /// <summary>Formats the image and mounts it for the game, or says that this machine cannot, which is no lost save.</summary>
    /// <exception cref="CannotMountException">The image could not be made, given a loop device or mounted.</exception>
    private static Mounted MakeAndMount(LoopDisk disk)
    {
        try
        {
            disk.Format();
            return disk.Mount();
        }
        catch (Exception error) when (error is IOException or Win32Exception)
        {
            throw new CannotMountException(
                "No ext4 image can be made and mounted here; root needs the right to mount that a container may withhold: "
                + error.Message);
        }
    }

    private static string Command(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Trim()
            : throw new IOException($"{file} {string.Join(' ', arguments)}: {errors.GetAwaiter().GetResult().Trim()}");
    }

    /// <summary>An image file in a folder of its own; disposing it takes everything away.</summary>
    private sealed class LoopDisk : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-powercut-").FullName;

        public string Image => Path.Combine(_folder, "disk.img");

        public void Format()
        {
            using (var file = File.Create(Image))
                file.SetLength(ImageBytes);
            Command("mkfs.ext4", "-q", "-F", "-E", "lazy_itable_init=0,lazy_journal_init=0", Image);
        }

        /// <summary>The image as it stands on the device now, without what the mounted file system has yet to write.</summary>
        public LoopDisk CopyAsAfterPowerCut()
        {
            var copy = new LoopDisk();
            try
            {
                File.Copy(Image, copy.Image);
                return copy;
            }
            catch
            {
                copy.Dispose();
                throw;
            }
        }

        /// <summary>A read-only mount still replays the journal, since the device itself can be written.</summary>
        public Mounted Mount(bool readOnly = false)
        {
            var device = Command("losetup", "--find", "--show", Image);
            var folder = Directory.CreateDirectory(Path.Combine(_folder, "mnt")).FullName;
            try
            {
                Command("mount", readOnly ? ["-o", "ro", device, folder] : [device, folder]);
                return new Mounted(device, folder);
            }
            catch
            {
                Command("losetup", "--detach", device);
                throw;
            }
        }

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A loop device and its mount, both undone on disposal.</summary>
    private sealed record Mounted(string Device, string Folder) : IDisposable
    {
        public void Dispose()
        {
            try
            {
                Command("umount", Folder);
            }
            finally
            {
                Command("losetup", "--detach", Device);
            }
        }
    }
}

/// <summary>Thrown where the machine cannot make or mount the verb's disk image; a test of it skips with this as its reason.</summary>
public sealed class CannotMountException(string reason) : Exception(reason);
