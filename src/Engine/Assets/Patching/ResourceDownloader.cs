namespace Quorvane.Engine;

/// <summary>How far a download has come.</summary>
public readonly record struct DownloadProgress(int TotalCount, int DoneCount, long TotalBytes, long DoneBytes);

/// <summary>The file that a download gave up on, and why.</summary>
public readonly record struct DownloadError(string FileName, string Error);

/// <summary>Downloads the files that a new package version needs; its callbacks run on the main thread.</summary>
public sealed class ResourceDownloader
{
    private const int AttemptsPerFile = 3;

    private readonly IReadOnlyList<AssetInfo> _files;
    private readonly Func<AssetInfo, Action<long>, Task> _download;
    private readonly Action _onComplete;
    private int _doneCount;
    private long _arrivedBytes;
    private long _reportedFrame = -1;

    internal ResourceDownloader(IReadOnlyList<AssetInfo> files, Func<AssetInfo, Action<long>, Task> download, Action onComplete)
    {
        _files = files;
        _download = download;
        _onComplete = onComplete;
        TotalDownloadBytes = files.Sum(file => file.Size);
    }

    public int TotalDownloadCount => _files.Count;

    public long TotalDownloadBytes { get; }

    /// <summary>Never goes down while a file is tried again; once it has failed for good, only the files that arrived count.</summary>
    public long CurrentDownloadBytes { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => TotalDownloadBytes == 0 ? 1 : (float)CurrentDownloadBytes / TotalDownloadBytes;

    public Action<DownloadProgress>? ProgressCallback { get; set; }

    public Action<DownloadError>? ErrorCallback { get; set; }

    internal static ResourceDownloader OfNothing() => new([], (_, _) => Task.CompletedTask, () => { });

    /// <summary>True when every file arrived and the new version is in use; otherwise the error callback has run.</summary>
    public async Task<bool> DownloadAsync()
    {
        foreach (var file in _files)
        {
            try
            {
                await DownloadFile(file);
            }
            catch (PatchException error)
            {
                // None of the file's bytes count: it never arrived whole.
                CurrentDownloadBytes = _arrivedBytes;
                Report();
                Log.Warning($"Downloading {file.SourcePath} failed: {error.Message}");
                ErrorCallback?.Invoke(new DownloadError(Path.GetFileName(file.SourcePath), error.Message));
                return false;
            }

            _doneCount++;
            _arrivedBytes += file.Size;
            Report();
        }

        _onComplete();
        return true;
    }

    private async Task DownloadFile(AssetInfo file)
    {
        var bytesBefore = CurrentDownloadBytes;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await _download(file, OnReceived);
                return;
            }
            catch (PatchException) when (attempt < AttemptsPerFile)
            {
                // Try again.
            }
        }

        void OnReceived(long bytes)
        {
            if (bytesBefore + bytes <= CurrentDownloadBytes)
                return;
            CurrentDownloadBytes = bytesBefore + bytes;

            // Listeners work out a speed from the frame's time, so the chunks of one frame are not reported one by one.
            if (_reportedFrame != Time.FrameCount)
                Report();
        }
    }

    private void Report()
    {
        _reportedFrame = Time.FrameCount;
        ProgressCallback?.Invoke(new DownloadProgress(TotalDownloadCount, _doneCount, TotalDownloadBytes, CurrentDownloadBytes));
    }
}
