using System.ComponentModel;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Reaches a player who is not looking at the game's window.</summary>
internal static class Notifier
{
    /// <summary>In characters: a message box of this width fits a small screen.</summary>
    private const int BoxLineLength = 72;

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

    /// <summary>Also tells a player who started the game from an icon and has no terminal, and waits until it is read.</summary>
    public static unsafe void ReportFailedStart(string message)
    {
        Terminal.WriteErrorLine(message);

        var text = TextForBox(message, boxWrapsItself: !OperatingSystem.IsLinux());

        // The box needs no renderer, and is refused at once where there is no display to show it on.
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, text, null)
            && Console.IsErrorRedirected)
        {
            TryNotify(GameWindow.Title, message);
        }
    }

    /// <summary>The box on Linux grows as wide as its longest line, so long lines are broken between words there; the boxes
    /// of Windows and macOS break them at their own width, and a line broken before would end short in the middle.</summary>
    internal static string TextForBox(string message, bool boxWrapsItself)
    {
        if (boxWrapsItself)
            return message;
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > BoxLineLength)
                {
                    lines.Add(line);
                    line = "";
                }

                line = line.Length == 0 ? word : $"{line} {word}";
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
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
