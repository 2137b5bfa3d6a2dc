namespace Quorvane.Disks;

/// <summary>A folder at a name that the game writes, which neither it nor root can take away, as on a disk that went bad.</summary>
/// <remarks>
/// An ordinary user cannot take a file out of a folder without write access; root can, but not out of an immutable folder,
/// nor take a folder that has a disk mounted on it.
/// </remarks>
public sealed class StuckFolder : IDisposable
{
    private const string InTheWay = "in the way";

    private bool _isMounted;

    public StuckFolder(string path)
    {
        Path = path;
        Stick();
    }

    public string Path { get; }

    /// <summary>Puts the folder back after <see cref="Dispose"/>.</summary>
    public void Stick()
    {
        if (OperatingSystem.IsWindows())
            throw new CannotStickException("A folder is made to stick only on Linux and macOS.");
        File.WriteAllText(System.IO.Path.Combine(Directory.CreateDirectory(Path).FullName, InTheWay), "");
        if (!Environment.IsPrivilegedProcess)
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else if (!Mounts.Run("chattr", "+i", Path))
        {
            _isMounted = Mounts.Mount("-t", "tmpfs", "-o", "ro,size=4k", "tmpfs", Path);
            if (!_isMounted)
                throw new CannotStickException(
                    "Neither chattr nor mount can make a folder stick here: root needs the rights to them that it has outside"
                    + " a container.");
        }
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(Path))
            return;
        if (_isMounted)
            _isMounted = !Mounts.Unmount(Path);
        else if (Environment.IsPrivilegedProcess)
            Mounts.Run("chattr", "-i", Path);
        else
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }
}

/// <summary>Thrown where no folder can be made to stick; a test that needs one skips with this as its reason.</summary>
public sealed class CannotStickException(string reason) : Exception(reason);
