using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Runs a program without a window until it ends, and gives what it wrote.</summary>
internal static class ProgramToItsEnd
{
    /// <summary>Fails the test where the program does not end in that time, which it is then ended for.</summary>
    public static (int Code, string Output, string Errors) Run(ProcessStartInfo start, TimeSpan patience)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill();
            Assert.Fail($"The game did not end in time; it said {errors.Result}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
