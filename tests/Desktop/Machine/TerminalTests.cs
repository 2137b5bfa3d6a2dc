using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Error lines where the player's limit of processes is reached, as it may be just when they matter most.</summary>
/// <remarks>The game plays as the player's own account: root is not held to the limit.</remarks>
public sealed class TerminalTests(OrdinaryPlayer player) : IClassFixture<OrdinaryPlayer>
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The lines written where no thread could be started, then by many threads at once, then once one could be started
    /// again, all reach standard error, each speaker's in its order and none left waiting for a thread, also one handed on
    /// just as another caller ends its writing; the exit is clean, and waits for the lines still on their way, also where
    /// no thread was ever started. Before the game's start has set up the console, the runtime has no thread to do so and
    /// the lines under the limit are lost, but their callers go on and the console takes the next line.
    /// </summary>
    [SkippableTheory]
    [InlineData(ThreadLimitSpeaker.AsTheGameRuns)]
    [InlineData(ThreadLimitSpeaker.AtTheExit)]
    [InlineData("before the console is set up")]
    public void ErrorLinesAreStillWrittenWhereNoThreadCanBeStarted(string state)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The limit is set by its number on Linux.");
        var hook = player.HookForThePlayer();
        var (program, arguments) = player.Account.Command("dotnet", Path.Combine(player.GameFolder.FullName, "Quorvane.dll"));

        // The runtime's own thread that compiles hot code anew ends after a few idle seconds, and cannot start again under
        // the limit, which the runtime does not outlive: here the code is compiled once and for all, so that only the error
        // lines meet the limit, however slow the machine.
        var (code, output, errors) = Run(
            (program, arguments),
            (ThreadLimitSpeaker.Variable, state), ("DOTNET_STARTUP_HOOKS", hook), ("DOTNET_TieredCompilation", "0"));

        Assert.Equal((0, ThreadLimitSpeaker.Found(threadStarted: false, allWritten: true)), (code, output.Trim()));
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (state is not (ThreadLimitSpeaker.AsTheGameRuns or ThreadLimitSpeaker.AtTheExit))
        {
            Assert.Equal([ThreadLimitSpeaker.Again], lines);
            return;
        }

        if (state == ThreadLimitSpeaker.AtTheExit)
        {
            Assert.True(lines.Length > 2 && lines[^2] == ThreadLimitSpeaker.LongLine, "The long line was cut short at the exit.");
            lines = [.. lines[..^2], lines[^1]];
        }

        Assert.Equal(
            [ThreadLimitSpeaker.Alone, ThreadLimitSpeaker.Late, ThreadLimitSpeaker.Again], [lines[0], lines[1], lines[^1]]);
        var spoken = Enumerable.Range(0, ThreadLimitSpeaker.Speakers).SelectMany(speaker =>
            Enumerable.Range(0, ThreadLimitSpeaker.LinesEach).Select(line => ThreadLimitSpeaker.Line(speaker, line)));

        // Stable, so each speaker's lines keep the order in which they came out.
        Assert.Equal(spoken, lines[2..^1].OrderBy(line => line.Split(',')[0], StringComparer.Ordinal));
    }

    private static (int Code, string Output, string Errors) Run(
        (string Program, string[] Arguments) command, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(command.Program, command.Arguments);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return ProgramToItsEnd.Run(start, Patience);
    }
}
