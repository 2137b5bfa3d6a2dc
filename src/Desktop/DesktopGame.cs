using System.Diagnostics;
using Quorvane.Providers;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Puts the engine, the providers and the game together in a window, and runs the main loop.</summary>
internal static class DesktopGame
{
    /// <summary>A minimised game ticks this often: enough for game time to keep up with real time.</summary>
    private const int UnseenFrameRate = 15;

    /// <summary>How often the main loop makes sure that the display and the window are still there.</summary>
    private static readonly TimeSpan DisplayCheckPeriod = TimeSpan.FromSeconds(1);

    /// <summary>How often the heap's free pages go back to the system; each time takes well under a millisecond.</summary>
    private static readonly TimeSpan HeapTrimPeriod = TimeSpan.FromSeconds(5);

    /// <summary>A frame that takes longer than this is one that a player sees stand still, so the log names it.</summary>
    private static readonly TimeSpan SlowFrame = TimeSpan.FromMilliseconds(500);

    /// <summary>The exit of a game that met a fault of its own, had it logged and saved: an internal error, as sysexits says.</summary>
    public const int CrashExitCode = 70;

    /// <summary>Returns the exit code: not 0 when the display was lost or the game met a fault.</summary>
    public static int Play(DataFolder dataFolder, CancellationToken stop)
    {
        if (!Fonts.CanShowEverything)
        {
            throw new StartException(
                "No installed font has the Chinese characters, Latin letters and digits that the game shows. "
                + "On Debian or Ubuntu, install fonts-noto-cjk.");
        }

        NativeHeap.ReturnLargeBlocks();
        try
        {
            StartVideo();
            using var log = new LogFile(dataFolder.Path) { IsFolderInPlace = () => dataFolder.IsInPlace };
            Log.Logged += log.Write;
            var isFaulty = !Run(new DesktopHost(dataFolder), stop);
            isFaulty |= TellFaultsOfTheStop(log);
            if (isFaulty)
                return CrashExitCode;
            return DisplayLoss.Reason == null ? 0 : DisplayLoss.ExitCode;
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>Also for the developers' tool, which opens the game's window in its own process to measure it.</summary>
    public static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Many window managers catch a click and replay it. With XInput2 on, SDL then reports a quick click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetAppMetadata(GameWindow.Title, Application.Version, "quorvane");

        // Without a display SDL settles for a driver that shows nothing, and the game would run on unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            const string noDisplay = "There is no display to open a window on.";
            throw new StartException(RunsFromSourceTree() ? $"{noDisplay} To play without one, use ./dev play." : noDisplay);
        }
    }

    /// <summary>Whether this build lies among the sources, with the developers' tool a few folders up.</summary>
    private static bool RunsFromSourceTree()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "dev")) && File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx")))
                return true;
        }

        return false;
    }

    /// <summary>Writes down what listeners of the log met while the game stopped, after the last frame that would raise it.</summary>
    /// <returns>Whether there was any.</returns>
    private static bool TellFaultsOfTheStop(LogFile log)
    {
        try
        {
            Log.RaiseListenerFaults();
            return false;
        }
        catch (Exception fault)
        {
            var entry = new LogEntry(LogLevel.Exception, $"{fault.GetType().Name}: {fault.Message}", fault.ToString());
            try
            {
                log.Write(entry);
            }
            catch (Exception)
            {
                // The log itself may be the listener that failed; the terminal is all that is left to tell it.
                Terminal.WriteErrorLine($"{entry.Level}: {entry.StackTrace}");
            }

            return true;
        }
    }

    /// <returns>False when a fault ended the game, which is then logged and, as on any stop, saved.</returns>
    /// <remarks>
    /// A fault let out of here would abort the process as a kill does, and leave a core behind it for nothing. Listeners of
    /// the log keep theirs for the frame thread, whichever thread they met it on, and a fault there ends the game here too.
    /// </remarks>
    private static bool Run(DesktopHost host, CancellationToken stop)
    {
        var runtime = Runtime.Start(host);
        try
        {
            DisplayLoss.Watch(() =>
            {
                host.Window = null;
                runtime.DeliverLastPause();
            });
            // Every setting is read before the window is made, so that a refused one shows its box alone.
            var renderer = ModuleSystem.Get<SettingsModule>().Get("Window:Renderer", RendererChoice.Auto);
            ServiceWiring.Register();
            GameEntry.Boot();

            host.Window = GameWindow.Open(renderer);
            using var speaker = Speaker.Open(ModuleSystem.Get<AudioModule>());
            Log.Info($"Quorvane {Application.Version} started: {host.Window.RendererName}, {(speaker == null ? "no " : "")}sound.");
            host.Window.Show();

            // A stop signal asks as the game's own quit does, so that nothing that waits for it holds the frame.
            using var quitOnStop = stop.Register(Application.Quit);
            var longest = Loop(runtime, host, host.Window, stop);
            Log.Info($"The longest frame took {longest.TotalMilliseconds:F0} ms.");
            if (DisplayLoss.Reason == null)
                Log.Info("Stopping.");
            else
                Log.Error(DisplayLoss.StopLine);
            return true;
        }
        catch (Exception exception) when (exception is not (StartException or SettingsException))
        {
            Log.Exception(exception);
            return false;
        }
        finally
        {
            // The engine goes first: its last pause saves the game, and its textures belong to the window.
            runtime.Dispose();
            host.Window?.Dispose();
        }
    }

    /// <returns>How long the slowest frame took, from its events to its picture.</returns>
    private static TimeSpan Loop(Runtime runtime, DesktopHost host, GameWindow window, CancellationToken stop)
    {
        var root = ModuleSystem.Get<RootModule>();
        var events = new EventPump(runtime, window, host.Input);
        var pacer = new FramePacer();
        var longest = TimeSpan.Zero;
        var lastDisplayCheck = Stopwatch.GetTimestamp();
        var lastHeapTrim = lastDisplayCheck;
        while (!stop.IsCancellationRequested && !Application.IsQuitting)
        {
            var start = Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(lastDisplayCheck, start) >= DisplayCheckPeriod)
            {
                DisplayLoss.Check(window.X11Id);
                lastDisplayCheck = start;
            }

            if (Stopwatch.GetElapsedTime(lastHeapTrim, start) >= HeapTrimPeriod)
            {
                NativeHeap.ReturnFreePages();
                lastHeapTrim = start;
            }

            events.Pump();
            runtime.Frame();
            var isVisible = window.IsVisible;
            if (isVisible)
                window.Present(runtime);

            var took = Stopwatch.GetElapsedTime(start);
            if (took > SlowFrame)
                Log.Warning($"A frame took {took.TotalMilliseconds:F0} ms.");
            longest = took > longest ? took : longest;
            Thread.Sleep(pacer.NextPause(host.Realtime, isVisible ? root.FrameRate : UnseenFrameRate));
        }

        return longest;
    }
}
