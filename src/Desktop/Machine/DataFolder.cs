using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>The folder of saves and preferences, held by one running game at a time.</summary>
/// <remarks>
/// The hold is a lock on the folder itself, which a cleaner or a sync tool that empties the folder leaves in place, and a
/// lock on a file in it, for the file systems that lock no folder. One that takes the folder away and makes it again takes
/// the hold with it, so the folder is looked at every second and a folder or lock file that is new is locked again. In that
/// second another game could take the folder; after it, another is refused.
/// </remarks>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = "running.lock";

    private static readonly TimeSpan HoldCheckPeriod = TimeSpan.FromSeconds(1);

    private readonly string _lockFile;
    private readonly Lock _holding = new();
    private readonly Timer _holdCheck;
    private SafeFileHandle? _folderLock;
    private FileStream _lock;
    private bool _isDisposed;

    private DataFolder(string path, string lockFile, SafeFileHandle? folderLock, FileStream heldLock)
    {
        Path = path;
        _lockFile = lockFile;
        _folderLock = folderLock;
        _lock = heldLock;
        _holdCheck = new Timer(_ => HoldAgainIfTaken(), null, HoldCheckPeriod, HoldCheckPeriod);
    }

    public string Path { get; }

    /// <summary>The given folder in full, or the user's own.</summary>
    public static string Locate(string? path)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return System.IO.Path.GetFullPath(path ?? System.IO.Path.Combine(userData, "Quorvane"));
    }

    /// <summary>Takes the given folder, or the user's own. The system lets go of it however the process ends.</summary>
    public static DataFolder Claim(string? path)
    {
        path = Locate(path);
        var lockFile = System.IO.Path.Combine(path, LockFileName);
        SafeFileHandle? folderLock = null;
        try
        {
            Directory.CreateDirectory(path);
            folderLock = FolderLock.TryTake(path, out var isHeld);
            if (isHeld)
                throw AlreadyRunning(path);
            return new DataFolder(path, lockFile, folderLock, TakeLock(lockFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            if (FindObstacle(path) is { } obstacle)
                throw new StartException($"The data folder {path} cannot be made: {obstacle}. Use --data-dir for another folder.");

            // A lock that another game holds and a folder that takes no writes both refuse the lock file; only the
            // second refuses every other file too.
            if (error is IOException && File.Exists(lockFile) && CanWriteIn(path))
                throw AlreadyRunning(path);
            throw new StartException($"The data folder {path} cannot be written: {error.Message.TrimEnd('.')}. "
                + "Make it writable, or use --data-dir for another folder.");
        }
    }

    public void Dispose()
    {
        lock (_holding)
        {
            _isDisposed = true;
            _holdCheck.Dispose();
            _folderLock?.Dispose();
            _lock.Dispose();
        }
    }

    private static StartException AlreadyRunning(string path) =>
        new($"Quorvane is already running on {path}. Close it first, or use --data-dir for another game.");

    /// <summary>Locks the file, made if need be; the lock is the system's, so it goes with the process however that ends.</summary>
    private static FileStream TakeLock(string lockFile) =>
        new(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>What stands on the folder's path where a folder should be, or null where only the rights can be at fault.</summary>
    private static string? FindObstacle(string path)
    {
        var parts = path.Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var step = System.IO.Path.GetPathRoot(path)!;
        foreach (var part in parts)
        {
            step = System.IO.Path.Combine(step, part);
            var entry = new FileInfo(step);
            if (Directory.Exists(step) || !entry.Exists)
                continue;
            if (entry.LinkTarget == null)
                return $"{step} is a file";
            try
            {
                // Following a link to its end takes only so many steps, and a loop never ends.
                return entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true }
                    ? $"{step} is a symbolic link to a file"
                    : $"{step} is a symbolic link to nothing";
            }
            catch (IOException)
            {
                return $"{step} is a loop of symbolic links";
            }
        }

        return null;
    }

    private static bool CanWriteIn(string path)
    {
        try
        {
            var probe = System.IO.Path.Combine(path, $"{LockFileName}.{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Locks the folder and the file at their names whenever they are not the ones held.</summary>
    /// <remarks>
    /// A lock refuses a second lock of its file even within this process, so a lock that is had here was had by nobody: the held
    /// folder or file is gone, and this new one replaces it. A refusal means the held one is still there, or another game took
    /// the folder in the moment between; a folder that has gone, or takes no writes, is tried again at the next look.
    /// </remarks>
    private void HoldAgainIfTaken()
    {
        lock (_holding)
        {
            if (_isDisposed)
                return;
            if (FolderLock.TryTake(Path, out _) is { } folderLock)
            {
                _folderLock?.Dispose();
                _folderLock = folderLock;
            }

            try
            {
                var taken = TakeLock(_lockFile);
                _lock.Dispose();
                _lock = taken;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
