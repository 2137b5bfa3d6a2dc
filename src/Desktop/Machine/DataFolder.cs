using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>The folder of saves and preferences, held by one running game at a time.</summary>
/// <remarks>
/// The hold is on the folder's path, the path it is given and the one with its links followed, which outlives the folder;
/// on the folder itself, which a cleaner or a sync tool that empties the folder leaves in place; and on a file in it, for
/// the file systems that lock no folder. Every second the game looks whether the folder or the file at their names are
/// still the ones held: a folder taken away is made again, for the next save to write into, and a new one is locked again.
/// <see cref="Path"/> is the folder with its links followed at the claim, so that what becomes of a link later never moves
/// the game into a folder that it does not hold.
/// A folder is only ever made or taken again where it was at the start: in the same parent folder, on the same disk. A disk
/// that a desktop unmounts under the game leaves the path to the disk beneath its mount point, and saves made there would
/// be hidden once the disk is back, where the next start would find only the older save on it; so meanwhile nothing is
/// written there (<see cref="IsInPlace"/>), as on a full disk, until the disk is back.
/// </remarks>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = "running.lock";

    /// <summary>The error number where the rights refuse, as Windows numbers it; its 13 means data that is invalid.</summary>
    private const int WindowsDenied = 5;

    private static readonly TimeSpan HoldCheckPeriod = TimeSpan.FromSeconds(1);

    private readonly string _lockFile;
    private readonly string? _parent;
    private readonly FileIdentity? _heldParent;
    private readonly long? _heldDevice;
    private readonly List<PathLock> _pathLocks;
    private readonly Lock _holding = new();
    private readonly Timer _holdCheck;
    private SafeFileHandle? _folderLock;
    private FileIdentity? _heldFolder;
    private FileStream _lock;
    private FileIdentity? _heldLockFile;
    private bool _isDisposed;

    private DataFolder(string path, string lockFile, List<PathLock> pathLocks, SafeFileHandle? folderLock, FileStream heldLock)
    {
        Path = path;
        _lockFile = lockFile;
        _pathLocks = pathLocks;
        _folderLock = folderLock;
        _heldFolder = folderLock != null ? NativeFile.IdentityOf(folderLock) : NativeFile.IdentityOf(path);
        _heldDevice = _heldFolder?.Device;
        _parent = System.IO.Path.GetDirectoryName(path);
        _heldParent = _parent == null ? null : NativeFile.IdentityOf(_parent);
        _lock = heldLock;
        _heldLockFile = NativeFile.IdentityOf(heldLock.SafeFileHandle);
        _holdCheck = new Timer(_ => HoldAgainIfTaken(), null, HoldCheckPeriod, HoldCheckPeriod);
    }

    public string Path { get; }

    /// <summary>Whether the folder at <see cref="Path"/> is one that the game may write in: in the parent folder that held it
    /// at the start, and on the disk that it was on then.</summary>
    /// <remarks>Any thread may ask. On Windows the disk is the volume: a drive that goes away takes its whole path with it,
    /// but a volume mounted in a folder, or a disk under a compatibility layer, leaves the folder beneath it.</remarks>
    public bool IsInPlace => IsParentAsItWas && NativeFile.IdentityOf(Path)?.Device == _heldDevice;

    /// <summary>Whether the parent folder at its name is the one that held the folder at the start; a parent deleted, a disk
    /// unmounted from under it or a link put in its place leads elsewhere.</summary>
    private bool IsParentAsItWas => _parent == null || NativeFile.IdentityOf(_parent) == _heldParent;

    /// <summary>The given folder in full, without a separator at its end, or the user's own.</summary>
    public static string Locate(string? path)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return System.IO.Path.TrimEndingDirectorySeparator(
            System.IO.Path.GetFullPath(path ?? System.IO.Path.Combine(userData, "Quorvane")));
    }

    /// <summary>Takes the given folder, or the user's own. The system lets go of it however the process ends.</summary>
    public static DataFolder Claim(string? path)
    {
        path = Locate(path);
        var lockFile = System.IO.Path.Combine(path, LockFileName);
        var pathLocks = new List<PathLock>();
        SafeFileHandle? folderLock = null;
        var isClaimed = false;
        try
        {
            // The path first, so that a game refused makes nothing of a folder that another has lost.
            HoldPath(path, pathLocks);
            Directory.CreateDirectory(path);

            // The game plays in the folder at the end of the links, as it was at the start: a link deleted or pointed
            // elsewhere leaves it in the folder that it holds, and a folder deleted behind a link is made again there.
            var folder = OperatingSystem.IsWindows() ? path : PathLock.FollowLinks(path);
            if (folder != path)
                HoldPath(folder, pathLocks);
            if (WhyNotOpened(folder) is { } reason)
            {
                throw new StartException($"The data folder {path} cannot be read: {reason}. Make it readable, or use --data-dir "
                    + "for another folder.");
            }

            lockFile = System.IO.Path.Combine(folder, LockFileName);
            folderLock = FolderLock.TryTake(folder, out var isHeld);
            if (isHeld)
                throw AlreadyRunning(path);
            var claimed = new DataFolder(folder, lockFile, pathLocks, folderLock, TakeLock(lockFile));
            isClaimed = true;
            return claimed;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (FindObstacle(path) is { } obstacle)
                throw new StartException($"The data folder {path} cannot be made: {obstacle}. Use --data-dir for another folder.");

            // A lock that another game holds and a folder that takes no writes both refuse the lock file; only the
            // second refuses every other file too. A lock file that the player may not open in a folder that takes writes
            // is the file's own fault.
            if (error is IOException && File.Exists(lockFile) && CanWriteIn(path))
                throw AlreadyRunning(path);
            if (error is UnauthorizedAccessException && File.Exists(lockFile) && CanWriteIn(path))
                throw new StartException($"{WhyLockFileIsRefused(lockFile)}, or use --data-dir for another folder.");
            throw new StartException($"The data folder {path} cannot be written: {error.Message.TrimEnd('.')}. "
                + "Make it writable, or use --data-dir for another folder.");
        }
        finally
        {
            if (!isClaimed)
            {
                folderLock?.Dispose();
                pathLocks.ForEach(pathLock => pathLock.Dispose());
            }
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
            _pathLocks.ForEach(pathLock => pathLock.Dispose());
        }
    }

    private static void HoldPath(string path, List<PathLock> pathLocks)
    {
        if (PathLock.TryTake(path, out var isHeld) is { } pathLock)
            pathLocks.Add(pathLock);
        else if (isHeld)
            throw AlreadyRunning(path);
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

    /// <summary>Why the folder itself cannot be opened, or null where it can be, as on Windows, which never opens it.</summary>
    /// <remarks>Each save opens it to put its rename on the disk, and its lock opens it too: a folder that its player may
    /// write in but not read would fail every save, and hold the game only by the lock file.</remarks>
    private static string? WhyNotOpened(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var (handle, error) = NativeFile.Open(folder, NativeFile.Access.ReadOnly);
        using (handle)
            return handle.IsInvalid ? Marshal.GetPInvokeErrorMessage(error) : null;
    }

    /// <summary>Says why the player may not open the lock file, which is another user's where the game was once started
    /// with sudo.</summary>
    private static string WhyLockFileIsRefused(string lockFile)
    {
        if (NativeFile.OwnerOf(lockFile) is { } owner && owner != NativeFile.CurrentUser)
        {
            return $"{lockFile} belongs to another user, {NativeFile.NameOfUser(owner)}, and cannot be written. "
                + "Remove it or make it yours";
        }

        var denied = OperatingSystem.IsWindows() ? WindowsDenied : NativeFile.Denied;
        return $"{lockFile} cannot be written: {Marshal.GetPInvokeErrorMessage(denied)}. Make it writable";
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

    /// <summary>Makes the folder again where it has gone, and locks the folder and the file at their names whenever they are
    /// not the ones held; but only where the folder was at the start.</summary>
    /// <remarks>
    /// A lock refuses a second lock of its file even within this process, so a lock that is had here was had by nobody: the
    /// held folder or file is gone, and this new one replaces it. One that is refused is tried again at the next look, and so
    /// is a folder that is not where it was, which may be back by then.
    /// </remarks>
    private void HoldAgainIfTaken()
    {
        lock (_holding)
        {
            if (_isDisposed || !IsParentAsItWas)
                return;
            try
            {
                if (!Directory.Exists(Path))
                    MakeFolder();
                var folder = NativeFile.IdentityOf(Path);

                // Such as the mount point beneath a disk that went away.
                if (folder?.Device != _heldDevice)
                    return;
                if (folder != _heldFolder)
                    LockFolderAgain();
                if (NativeFile.IdentityOf(_lockFile) != _heldLockFile)
                {
                    var taken = TakeLock(_lockFile);
                    _lock.Dispose();
                    _lock = taken;
                    _heldLockFile = NativeFile.IdentityOf(taken.SafeFileHandle);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Makes the folder at its own name alone: a parent that has gone is not made again.</summary>
    private void MakeFolder()
    {
        if (!OperatingSystem.IsWindows())
            NativeFile.MakeFolder(Path);
        else if (Directory.Exists(_parent))
            Directory.CreateDirectory(Path);
    }

    private void LockFolderAgain()
    {
        if (FolderLock.TryTake(Path, out var isHeld) is { } folderLock)
        {
            _folderLock?.Dispose();
            _folderLock = folderLock;
            _heldFolder = NativeFile.IdentityOf(folderLock);
        }
        else if (!isHeld)
        {
            _heldFolder = NativeFile.IdentityOf(Path);
        }
    }
}
