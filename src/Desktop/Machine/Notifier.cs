using System.ComponentModel;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Reaches a player who is not looking at the game's window.</summary>
internal static class Notifier
{
    /// <summary>False where the desktop has no notifier. The texts travel as arguments, never as part of a command.</summary>
    public static bool TryNotify(string title, string text)
    {
        if (OperatingSystem.IsMacOS())
        {
            const string script = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";
            return TryStart("osascript", "-e", script, "--", title, text);
        }

        return OperatingSystem.IsLinux() && TryStart("notify-send", $"--app-name={GameWindow.Title}", "--", title, text);
    }

    /// <summary>Also tells a player who started the game from an icon and has no terminal to read.</summary>
    public static unsafe void ReportFailedStart(string message)
    {
        Console.Error.WriteLine(message);
        if (OperatingSystem.IsWindows())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
        else if (Console.IsErrorRedirected)
            TryNotify(GameWindow.Title, message);
    }

    private static bool TryStart(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(program, arguments);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
