namespace GameLogic;

/// <summary>Downloads the patch, showing its progress, its speed and the time that is left.</summary>
public sealed class ProcedureDownloadFile : ProcedureBase
{
    private const float ShortestSampleSeconds = 0.01f;
    private const float BytesPerKilobyte = 1024;
    private const float BytesPerGigabyte = BytesPerMegabyte * 1024;

    private float _lastUpdateDownloadedSize;
    private float _totalSpeed;
    private int _speedSampleCount;

    private ResourceDownloader Downloader => Package.Downloader!;

    /// <summary>Reading it takes a sample; the value is the mean of all samples of the run, in bytes per second.</summary>
    private float CurrentSpeed
    {
        get
        {
            var seconds = Math.Max(Time.DeltaTime, ShortestSampleSeconds);
            // A failed file gives its bytes back, which is no speed at all rather than a negative one.
            _totalSpeed += Math.Max(Downloader.CurrentDownloadBytes - _lastUpdateDownloadedSize, 0) / seconds;
            _lastUpdateDownloadedSize = Downloader.CurrentDownloadBytes;
            return _totalSpeed / ++_speedSampleCount;
        }
    }

    internal static string GetRemainingTime(long totalBytes, long doneBytes, float speed)
    {
        var seconds = speed > 0 ? (long)((totalBytes - doneBytes) / speed) : 0;
        // The minutes run on past the hour: 3,700 seconds read 61:40, never an hour less than is left.
        return SmartFormatter.Text($"{seconds / 60:00}:{seconds % 60:00}");
    }

    internal static string FormatByteSize(long bytes) => bytes switch
    {
        < (long)BytesPerKilobyte => SmartFormatter.Text($"{bytes} Bytes"),
        < (long)BytesPerMegabyte => SmartFormatter.Text($"{bytes / BytesPerKilobyte:F2} KB"),
        < (long)BytesPerGigabyte => SmartFormatter.Text($"{bytes / BytesPerMegabyte:F2} MB"),
        _ => SmartFormatter.Text($"{bytes / BytesPerGigabyte:F2} GB"),
    };

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        ShowStatus("开始下载更新文件...");
        BeginDownload().Forget();
    }

    private async Task BeginDownload()
    {
        // Every downloader counts from 0, also the one of a retry.
        _lastUpdateDownloadedSize = 0;
        Downloader.ErrorCallback = OnDownloadErrorCallback;
        Downloader.ProgressCallback = OnDownloadProgressCallback;
        if (await Downloader.DownloadAsync())
            ChangeTo<ProcedureDownloadOver>();
    }

    private void OnDownloadErrorCallback(DownloadError error) => AskOrQuit(
        $"Failed to download file : {error.FileName}", LoadStyle.StyleEnum.Style_Default, ChangeTo<ProcedureCreateDownloader>);

    private void OnDownloadProgressCallback(DownloadProgress data)
    {
        var speed = CurrentSpeed;
        var files = SmartFormatter.Text($"正在更新，已更新 {data.DoneCount}/{data.TotalCount} ({Downloader.Progress * 100:F2}%)");
        var size = SmartFormatter.Format(
            "已更新大小 {0:F1}MB/{1:F1}MB", data.DoneBytes / BytesPerMegabyte, data.TotalBytes / BytesPerMegabyte);
        var pace = $"当前网速 {FormatByteSize((long)speed)}/s，剩余时间 {GetRemainingTime(data.TotalBytes, data.DoneBytes, speed)}";
        LauncherMgr.UpdateUIProgress(Downloader.Progress);
        ShowStatus($"{files}\n{size}\n{pace}");
    }
}
