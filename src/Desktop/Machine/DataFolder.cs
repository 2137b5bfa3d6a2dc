namespace Quorvane.Desktop;

/// <summary>The folder of saves and preferences, held by one running game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path, FileStream heldLock)
    {
        Path = path;
        _lock = heldLock;
    }

    public string Path { get; }

    /// <summary>Takes the given folder, or the user's own. The system lets go of it however the process ends.</summary>
    public static DataFolder Claim(string? path)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        path = System.IO.Path.GetFullPath(path ?? System.IO.Path.Combine(userData, "Quorvane"));
        var lockFile = System.IO.Path.Combine(path, "running.lock");
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartException($"Quorvane is already running on {path}. Close it first, or use --data-dir for another game.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder {path} cannot be used: {error.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();
}
