using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The log and standard error may lead to a full disk or a full device, and that must never end the game.</summary>
public sealed class LoggingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string FullDevice = "2>/dev/full";

    /// <summary>How long the game may take to end, from being asked.</summary>
    private static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private string? _mounted;
    private MemoryDisk? _disk;

    private string Log => Path.Combine(_folder, LogFile.FileName);

    public void Dispose()
    {
        if (_mounted != null)
            Mounts.Unmount(_mounted);
        _disk?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A killed window ends the game from inside Xlib's handler, a closed one from the main loop; both log an error, and the
    /// game saves, says why and exits with its own code, not the abort of an exception that nobody caught.
    /// </summary>
    [SkippableTheory]
    [InlineData("windowkill", "a full device")]
    [InlineData("windowclose", "a full device")]
    [InlineData("windowclose", "a closed descriptor")]
    [InlineData("windowkill", "a full disk")]
    [InlineData("windowclose", "a full disk")]
    public void AnErrorThatNeitherTheTerminalNorTheDiskTakesStillEndsTheGameAsItShould(string loss, string errors)
    {
        var data = _folder;
        var redirection = errors == "a closed descriptor" ? "2>&-" : FullDevice;
        if (errors == "a full disk")
        {
            // The desktop keeps the game's standard error on the same disk as its data folder.
            data = Directory.CreateDirectory(Path.Combine(_folder, "disk")).FullName;
            _disk = MemoryDisk.TryMount(data, megabytes: 1);
            Skip.If(_disk is null, "Mounting needs root.");
            _disk.Fill();
            redirection = $"2>>{data}/errors.log";
        }

        using var game = new RunningGame(display, data, ErrorsTo(redirection));
        display.Do($"{loss} {game.Window}");

        Assert.Equal(DisplayLoss.ExitCode, game.WaitForExit().Code);
        if (_disk == null)
            Assert.Contains("display is gone", File.ReadAllLines(Log)[^1]);
    }

    /// <summary>A paused pager or a terminal held by Ctrl+S: the error line of the lost display must not hold the exit.</summary>
    [SkippableFact]
    public void AStandardErrorThatNobodyReadsHoldsNeitherTheGameNorItsFolder()
    {
        using var errors = new UnreadPipe(Path.Combine(_folder, "errors"));
        using var game = new RunningGame(display, _folder, ErrorsTo($"2>{errors.Path}"));
        game.WaitForLaunchWindow();

        var clock = Stopwatch.StartNew();
        display.Do($"windowkill {game.Window}");

        // As the player's next start of the game would.
        using var next = ClaimWithin(LongestEnd);
        Assert.Equal(DisplayLoss.ExitCode, game.WaitForExit().Code);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, LongestEnd);
        Assert.Contains("display is gone", File.ReadAllLines(Log)[^1]);
    }

    /// <summary>Opening a named pipe waits for a reader, and writing to one waits whenever the reader pauses.</summary>
    [SkippableTheory]
    [InlineData("nobody reads")]
    [InlineData("held full")]
    public void ANamedPipeInPlaceOfTheLogIsToldOfAndTheGamePlaysOnWithoutIt(string pipe)
    {
        using var held = pipe == "held full" ? new UnreadPipe(Log) : null;
        if (held == null)
            UnreadPipe.Make(Log);
        using var game = new RunningGame(display, _folder);
        Assert.NotEqual(0, game.Window);

        var clock = Stopwatch.StartNew();
        game.Signal("TERM");

        var (code, errors) = game.WaitForExit();
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, LongestEnd);
        Assert.Equal(0, code);
        Assert.Equal($"{Log} is not a file, so the game keeps no log. Remove it to have one again.", errors.Trim());
    }

    /// <summary>
    /// A link at the name of the log would lead its lines into whatever it names, which the player, or a game started with
    /// sudo, may write to: the game plays on without the log and says so, the start that is refused as well, and the link and
    /// what it leads to stay as they were.
    /// </summary>
    [SkippableTheory]
    [InlineData("a file outside", false)]
    [InlineData("a file outside", true)]
    [InlineData("nothing", false)]
    [InlineData("a folder outside", false)]
    public void ALinkInPlaceOfTheLogLeadsNoLineAnywhere(string end, bool isRefused)
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Links are tried on Linux and macOS.");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var outside = Path.Combine(_folder, "outside");
        if (end == "a file outside")
            File.WriteAllText(outside, "the player's own\n");
        else if (end == "a folder outside")
            Directory.CreateDirectory(outside);
        var log = Path.Combine(data, LogFile.FileName);
        File.CreateSymbolicLink(log, outside);
        if (isRefused)
            File.WriteAllText(Path.Combine(data, SettingsModule.FileName), "{ oops");

        using var game = new RunningGame(display, data);
        if (!isRefused)
        {
            Assert.NotEqual(0, game.Window);
            game.Signal("TERM");
        }

        var (code, errors) = game.WaitForExit();
        Assert.Equal(isRefused ? 1 : 0, code);
        Assert.Single(errors.Split('\n'), line => line == $"{log} is not a file, so the game keeps no log. Remove it to have one again.");
        Assert.Equal(outside, new FileInfo(log).LinkTarget);
        switch (end)
        {
            case "a file outside":
                Assert.Equal("the player's own\n", File.ReadAllText(outside));
                break;
            case "nothing":
                Assert.False(Path.Exists(outside));
                break;
            default:
                Assert.Empty(Directory.GetFileSystemEntries(outside));
                break;
        }
    }

    /// <summary>A log file that takes no writes is told of once, as one that is no file is, and the game plays on.</summary>
    [SkippableFact]
    public void AReadOnlyLogIsToldOfOnceAndTheGamePlaysOnWithoutIt()
    {
        File.WriteAllText(Log, "");
        File.SetAttributes(Log, FileAttributes.ReadOnly);

        // Root writes to any file that is not mounted read-only.
        if (Environment.IsPrivilegedProcess)
        {
            _mounted = Mounts.Mount("--bind", Log, Log) ? Log : null;
            Skip.IfNot(_mounted != null && Mounts.Mount("-o", "remount,ro,bind", Log), "Mounting needs root.");
        }

        using var game = new RunningGame(display, _folder);
        Assert.NotEqual(0, game.Window);
        game.Signal("TERM");

        var (code, errors) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Single(errors.Split('\n'), line => line.StartsWith($"{Log} cannot be written", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ALineThatAFullDiskRefusedIsNotCountedAsRepeated()
    {
        _disk = MemoryDisk.TryMount(_folder, megabytes: 1);
        Skip.If(_disk is null, "Mounting needs root.");
        _disk.Fill();
        var refused = new LogEntry(LogLevel.Warning, "Could not write GameData.dat", "");
        using (var log = new LogFile(_folder))
        {
            for (var i = 0; i < 3; i++)
                log.Write(refused);
            _disk.Empty();
            log.Write(refused);
            log.Write(new LogEntry(LogLevel.Info, "Stopping.", ""));
        }

        // Without the time stamps.
        Assert.Equal(["Warning: Could not write GameData.dat", "Info: Stopping."], File.ReadAllLines(Log).Select(line => line[24..]));
    }

    [SkippableTheory]
    [InlineData("a bad settings file", "NOTHING=", "{ oops", "{data}/settings.json cannot be read")]
    [InlineData("no font", "FONTCONFIG_FILE={data}/fonts.conf", "{}", "fonts-noto-cjk")]
    [InlineData("no display", "DISPLAY=", "{}", "There is no display")]
    [InlineData("a folder in use", "NOTHING=", "{}", "already running")]
    [InlineData("a read-only folder", "NOTHING=", "{}", "cannot be written")]
    public void EveryReasonNotToStartIsKeptInTheLogOrOnStandardErrorWhereTheOtherTakesNothing(
        string state, string variable, string settings, string reason)
    {
        File.WriteAllText(Path.Combine(_folder, "fonts.conf"), $"<fontconfig><cachedir>{_folder}</cachedir></fontconfig>");
        File.WriteAllText(Path.Combine(_folder, "settings.json"), settings);
        using var other = state == "a folder in use" ? DataFolder.Claim(_folder) : null;
        var isReadOnly = state == "a read-only folder";
        if (isReadOnly)
        {
            // The tests run as root, who may write anywhere that is not mounted read-only.
            _mounted = Mounts.Mount("--bind", _folder, _folder) ? _folder : null;
            Skip.IfNot(_mounted != null && Mounts.Mount("-o", "remount,ro,bind", _folder), "Mounting needs root.");
        }

        // A folder that takes no writes cannot hold the log, so there standard error is the test's to read.
        string[] errorsTo = isReadOnly ? [] : ErrorsTo(FullDevice);
        using var game = new RunningGame(display, _folder, [variable.Replace("{data}", _folder), .. errorsTo]);

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Equal(state != "no display", game.ShowedMessageBox);
        reason = reason.Replace("{data}", _folder);
        if (isReadOnly)
            Assert.Contains(reason, errors);
        else
            Assert.Contains(File.ReadAllLines(Log), line => line.Contains(" Error: ") && line.Contains(reason));
    }

    /// <summary>Takes the data folder as soon as nothing holds it, if that is within the time.</summary>
    private DataFolder ClaimWithin(TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            try
            {
                return DataFolder.Claim(_folder);
            }
            catch (StartException) when (clock.Elapsed < patience)
            {
                // Still held.
            }
        }
    }

    /// <summary>What has <c>env</c> start the game through a shell that sends the game's standard error elsewhere.</summary>
    private static string[] ErrorsTo(string redirection) => ["sh", "-c", $"exec \"$@\" {redirection}", "sh"];
}
