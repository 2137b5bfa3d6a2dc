/*
 * Creates the downloader after a short delay and picks the next step: ProcedureDownloadOver when
 * there is nothing to fetch, otherwise a box whose OK leads to ProcedureDownloadFile and whose
 * cancel quits.
 */
namespace GameLogic;

/// <summary>Works out what has to be downloaded, and asks the player first.</summary>
public sealed class ProcedureCreateDownloader : ProcedureBase
{
    private const float StartDelay = 0.5f;
    private const float SmallestShownMegabytes = 0.1f;

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        ShowStatus("创建补丁下载器...");
        CreateDownloader().Forget();
    }

    private async Task CreateDownloader()
    {
        await Tasks.Delay(StartDelay);
        var downloader = Package.CreateDownloader();
        if (downloader.TotalDownloadCount == 0)
        {
            ChangeTo<ProcedureDownloadOver>();
            return;
        }

        // The lower bound keeps a small patch from reading 0.0MB: 20,480 bytes are about 0.02 MB
        // and are shown as 0.1MB.
        var megabytes = Math.Max(downloader.TotalDownloadBytes / BytesPerMegabyte, SmallestShownMegabytes);
        var count = downloader.TotalDownloadCount;
        AskOrQuit(
            SmartFormatter.Text($"Found update patch files, Total count {count} Total size {megabytes:F1}MB"),
            LoadStyle.StyleEnum.Style_StartUpdate_Notice, StartDownFile);
    }

    private void StartDownFile() => ChangeTo<ProcedureDownloadFile>();
}
