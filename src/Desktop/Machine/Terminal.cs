namespace Quorvane.Desktop;

/// <summary>
/// Standard output and error, which may lead nowhere: to a full disk or device, to a pipe whose reader has gone, or to a
/// closed descriptor. A line that cannot be written there is dropped, since the game has nowhere else to say so.
/// </summary>
internal static class Terminal
{
    /// <returns>Whether the line was written.</returns>
    public static bool TryWriteLine(string line) => TryWrite(Console.Out, line);

    /// <inheritdoc cref="TryWriteLine"/>
    public static bool TryWriteErrorLine(string line) => TryWrite(Console.Error, line);

    private static bool TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A closed descriptor is refused as access denied.
            return false;
        }
    }
}
