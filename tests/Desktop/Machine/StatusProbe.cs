namespace Quorvane.Tests;

/// <summary>
/// Run in the real game by the startup hook: the name of the way that the game chose to look at files, then what that way
/// says of each name in its variable and of the name opened as the game opens the files it reads, a line for each, on
/// standard output. It ends the game before the game's own start.
/// </summary>
internal static class StatusProbe
{
    /// <summary>What asks the hook for this probe: the names, apart by <see cref="Path.PathSeparator"/>.</summary>
    public const string Variable = "STATUS_PROBE";

    /// <summary>Between what is told of the name and what of the opened name.</summary>
    public const string Opened = " | ";

    public static void Tell()
    {
        Console.Out.WriteLine(StatusCall.Chosen.GetType().Name);
        foreach (var path in Environment.GetEnvironmentVariable(Variable)!.Split(Path.PathSeparator))
        {
            var (handle, error) = NativeFile.Open(path, NativeFile.Access.ReadWithoutWaiting);
            using (handle)
            {
                var opened = handle.IsInvalid ? FileStatus.Failed(error) : StatusCall.Chosen.Of(handle);
                Console.Out.WriteLine($"{Told(StatusCall.Chosen.Of(path))}{Opened}{Told(opened)}");
            }
        }

        Console.Out.Flush();
        Environment.Exit(0);
    }

    /// <summary>The error and the kind first, then the mode in octal, the device and the number.</summary>
    public static string Told(FileStatus status) =>
        $"{status.Error} {status.Kind?.ToString() ?? "-"} {Convert.ToString(status.Mode ?? 0, 8)} {status.Identity?.Device} {status.Identity?.Inode}";
}
