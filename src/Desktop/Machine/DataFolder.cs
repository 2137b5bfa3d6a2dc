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
            // A lock that another game holds and a folder that takes no writes both refuse the lock file; only the
            // second refuses every other file too.
            if (error is IOException && File.Exists(lockFile) && CanWriteIn(path))
                throw new StartException($"Quorvane is already running on {path}. Close it first, or use --data-dir for another game.");
            throw new StartException($"The data folder {path} cannot be written: {error.Message.TrimEnd('.')}. "
                + "Make it writable, or use --data-dir for another folder.");
        }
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
