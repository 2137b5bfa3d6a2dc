using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>Writes a line to a console window of Windows in its own characters, which the console shows whatever its code
/// page.</summary>
/// <remarks>
/// Bytes written there are read in the console's code page, which is seldom UTF-8: on a Chinese system it is GBK, and a
/// folder named in Chinese came out garbled. A file or a pipe that standard error leads to still takes UTF-8.
/// </remarks>
internal static partial class WindowsConsole
{
    private const int StandardError = -12;
    private static readonly nint NoHandle = -1;

    /// <returns>False where standard error is no console window, or the console refused, and the line is still to be written.
    /// </returns>
    public static bool TryWriteErrorLine(string line)
    {
        if (!OperatingSystem.IsWindows())
            return false;
        var console = GetStandardHandle(StandardError);
        if (console == 0 || console == NoHandle || !GetConsoleMode(console, out _))
            return false;
        var text = line + Environment.NewLine;
        return WriteConsole(console, text, text.Length, out _, 0);
    }

    [LibraryImport("kernel32", EntryPoint = "GetStdHandle")]
    private static partial nint GetStandardHandle(int which);

    [LibraryImport("kernel32", EntryPoint = "GetConsoleMode")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetConsoleMode(nint console, out int mode);

    [LibraryImport("kernel32", EntryPoint = "WriteConsoleW", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool WriteConsole(nint console, string text, int length, out int written, nint reserved);
}
