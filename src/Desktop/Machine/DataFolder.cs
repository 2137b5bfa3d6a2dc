namespace Quorvane.Desktop;

/// <summary>The folder of saves and preferences, held by one running game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockFileName = "running.lock";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream heldLock)
    {
        Path = path;
        _lock = heldLock;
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
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (FindObstacle(path) is { } obstacle)
                throw new StartException($"The data folder {path} cannot be made: {obstacle}. Use --data-dir for another folder.");

            // A lock that another game holds and a folder that takes no writes both refuse the lock file; only the
            // second refuses every other file too.
            if (error is IOException && File.Exists(lockFile) && CanWriteIn(path))
                throw new StartException($"Quorvane is already running on {path}. Close it first, or use --data-dir for another game.");
            throw new StartException($"The data folder {path} cannot be written: {error.Message.TrimEnd('.')}. "
                + "Make it writable, or use --data-dir for another folder.");
        }
    }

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

    public void Dispose() => _lock.Dispose();
}
