using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>A program that a verb starts and, when done with it, asks to end by its own process id.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private ChildProcess(Process process) => Process = process;

    public Process Process { get; }

    public static ChildProcess Start(string program, string arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return new ChildProcess(StartedPrograms.Add(Process.Start(start) ?? throw new DriverException($"{program} did not start.")));
    }

    /// <summary>Runs a program to its end and returns what it printed.</summary>
    public static string Run(string program, string arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var child = Start(program, arguments, environment);
        var output = child.Process.StandardOutput.ReadToEnd().Trim();
        child.Process.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Run("kill", $"-TERM {Process.Id}");
            if (!Process.WaitForExit(Patience))
                Process.Kill();
        }

        Process.WaitForExit();
        StartedPrograms.Remove(Process);
        Process.Dispose();
    }
}
