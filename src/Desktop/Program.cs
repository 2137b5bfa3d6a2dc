using System.Runtime.InteropServices;
using Quorvane.Desktop;

string? folder = null;
try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.ShowHelp)
        return Terminal.TryWriteLine(CommandLine.Usage) ? 0 : 1;

    using var stop = new CancellationTokenSource();
    using var terminate = StopOn(PosixSignal.SIGTERM, stop);
    using var interrupt = StopOn(PosixSignal.SIGINT, stop);
    using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

    folder = DataFolder.Locate(commandLine.DataFolder);
    KeptFiles.Check(folder);
    using var dataFolder = DataFolder.Claim(folder);
    return DesktopGame.Play(dataFolder, stop.Token);
}
catch (Exception error) when (error is StartException or SettingsException)
{
    // The log first: the box waits until the player has read it, and the player may never do so.
    if (folder != null)
        LogFile.WriteRefusal(folder, error.Message);
    Notifier.ReportFailedStart(error.Message);
    return 1;
}

// The signal only asks: the main loop ends at its next frame, and the game saves as it does when the window is closed.
static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
    PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        stop.Cancel();
    });
