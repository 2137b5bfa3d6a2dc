using System.Diagnostics;

namespace Quorvane.Disks;

/// <summary>An ext4 disk in an image file, mounted over a folder, that can be taken away under a running game and put back,
/// as a desktop does with a removable disk; mounting needs root.</summary>
/// <remarks>
/// It is taken away lazily, as a desktop unmounts a disk that is still in use: the folder at once shows what lies beneath,
/// while files already open go on on the disk. The disk stays on its loop device meanwhile, so that it comes back as the
/// same disk.
/// </remarks>
public sealed class LoopDisk : IDisposable
{
    private readonly string _image;
    private readonly string _device;
    private bool _isMounted = true;

    private LoopDisk(string folder, string image, string device)
    {
        Folder = folder;
        _image = image;
        _device = device;
    }

    public string Folder { get; }

    /// <summary>Makes a disk of this size and mounts it over the folder.</summary>
    /// <returns>None where the process may not mount, as on another system, or as root in a container without the right.</returns>
    public static LoopDisk? TryMount(string folder, int megabytes)
    {
        var image = Path.Combine(Path.GetTempPath(), $"quorvane-disk-{Guid.NewGuid():N}.ext4");
        using (var file = File.Create(image))
            file.SetLength(megabytes * 1024L * 1024);
        var device = Mounts.Run("mkfs.ext4", "-q", image) ? Attach(image) : null;
        if (device != null && Mounts.Mount(device, folder))
            return new LoopDisk(folder, image, device);
        if (device != null)
            Mounts.Run("losetup", "--detach", device);
        File.Delete(image);
        return null;
    }

    /// <summary>Unmounts at once, even while the game has files on the disk open.</summary>
    public void TakeAway() => _isMounted = !Mounts.Unmount("--lazy", Folder);

    public void PutBack() => _isMounted = Mounts.Mount(_device, Folder);

    public void Dispose()
    {
        if (_isMounted)
            TakeAway();
        Mounts.Run("losetup", "--detach", _device);
        File.Delete(_image);
    }

    /// <returns>The loop device that now holds the image, or null.</returns>
    private static string? Attach(string image)
    {
        var start = new ProcessStartInfo("losetup", ["--find", "--show", image])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var tool = Process.Start(start)!;
            var device = tool.StandardOutput.ReadToEnd().Trim();
            tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0 && device.Length > 0 ? device : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
