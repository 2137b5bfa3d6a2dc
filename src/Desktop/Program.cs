using System.Runtime.InteropServices;
using Quorvane.Desktop;

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.ShowHelp)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }

    using var stop = new CancellationTokenSource();
    using var terminate = StopOn(PosixSignal.SIGTERM, stop);
    using var interrupt = StopOn(PosixSignal.SIGINT, stop);
    using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

    using var dataFolder = DataFolder.Claim(commandLine.DataFolder);
    return DesktopGame.Play(dataFolder.Path, stop.Token);
}
catch (Exception error) when (error is StartException or SettingsException)
{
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
