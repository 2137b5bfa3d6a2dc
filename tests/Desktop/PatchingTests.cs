/*
 * Runs the game against a server that sends ten bytes a second, then checks that a TERM signal
 * ends it quickly and that its log reports no overlong frame. Server files and game data share one
 * temporary folder, deleted after the test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

public sealed partial class PatchingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AServerThatTricklesHoldsUpNoFrameAndTheStopSignalEndsTheGameAtOnce()
    {
        var files = Path.Combine(_folder, "server");
        PatchedPackage.WriteTo(files);
        using var server = new TricklingServer(files, bytesPerSecond: 10);
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var log = Path.Combine(data, LogFile.FileName);
        using var game = new RunningGame(display, data, "QUORVANE_Resources__PlayMode=Host",
            $"QUORVANE_Resources__HostServer={server.Url}", "QUORVANE_Resources__UpdatableWhilePlaying=true");

        game.WaitForLaunchWindow();
        // An asset has been asked for by now, so the signal comes after the slow download has
        // begun.
        Assert.Contains(server.Asked, file => file.EndsWith(PackageLayout.AssetExtension, StringComparison.Ordinal));
        var signalled = Stopwatch.StartNew();
        game.Signal("TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.InRange(signalled.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        // Read only after the exit. If the log lacks the line, the group is empty and the parse
        // throws, so a missing report also fails the test.
        var longest = int.Parse(LongestFrame().Match(File.ReadAllText(log)).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(longest, 0, 2100);
    }

    [GeneratedRegex(@"The longest frame took (\d+) ms\.")]
    private static partial Regex LongestFrame();
}
