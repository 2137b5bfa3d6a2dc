using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>The game as a Windows player gets it: the release build for 64-bit Windows with its own runtime, as published.</summary>
internal static class WindowsBuild
{
    public const string RuntimeIdentifier = "win-x64";

    /// <summary>The checkout that this tool was built from.</summary>
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    /// <summary>Beside this machine's own builds in the artifacts, which the publishing leaves as they were.</summary>
    public static string Folder { get; } = Path.Combine(Root, "artifacts", "windows");

    public static string Executable => Path.Combine(Folder, "Quorvane.exe");

    /// <summary>Publishes the build afresh, as a contributor makes it, and returns how long that took.</summary>
    public static TimeSpan Publish()
    {
        // A publish leaves in its folder whatever an older one put there and this one does not.
        var clock = Stopwatch.StartNew();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        using var publish = ChildProcess.Start("dotnet", string.Join(' ',
            $"publish \"{Path.Combine(Root, "src", "Desktop")}\" -c Release -r {RuntimeIdentifier} --self-contained",
            $"-o \"{Folder}\" -v quiet -tl:off -clp:NoSummary"));
        var output = publish.Process.StandardOutput.ReadToEnd();
        publish.Process.WaitForExit();
        if (publish.Process.ExitCode != 0)
            throw new DriverException($"The Windows build could not be made:\n{output.Trim()}");
        return clock.Elapsed;
    }
}
