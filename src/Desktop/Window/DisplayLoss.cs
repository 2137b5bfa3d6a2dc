using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Saves and stops the game when the display goes away under it, rather than letting Xlib end the process unsaved.</summary>
/// <remarks>
/// Xlib calls its handlers in the middle of whatever call of SDL met the error, and ends the process as soon as the
/// handler of a broken connection returns. So those handlers save, say why and exit without returning, and touch nothing
/// of the window on the way. Where SDL itself tells that the window or the last display is gone, the game quits as usual.
/// </remarks>
internal static unsafe partial class DisplayLoss
{
    public const int ExitCode = 1;

    private const string Xlib = "libX11.so.6";
    private const int ErrorTextLength = 160;

    private static Action? _save;
    private static int _mainThread;
    private static bool _isStopping;

    /// <summary>Why the display went, once it has.</summary>
    public static string? Reason { get; private set; }

    public static string StopLine => $"Stopping: the display is gone, {Reason}.";

    /// <summary>Takes over from Xlib's handlers, which only exist under X11. <paramref name="save"/> must not use the window.</summary>
    public static void Watch(Action save)
    {
        (_save, _mainThread, Reason, _isStopping) = (save, Environment.CurrentManagedThreadId, null, false);
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;

        XSetIOErrorHandler(&OnConnectionBroken);
        XSetErrorHandler(&OnRequestRefused);
    }

    /// <summary>Asks the X server of the window, which also reads whatever the server has sent by then.</summary>
    /// <remarks>
    /// A screen on which nothing moves may draw nothing and ask nothing of the window, and then neither a broken connection
    /// nor a window destroyed by another program is ever found. The answer is not needed: a refusal or a broken connection
    /// comes through the handlers.
    /// </remarks>
    public static void Check((nint Display, nuint Window) x11)
    {
        if (x11.Display != 0)
            _ = XGetGeometry(x11.Display, x11.Window, out _, out _, out _, out _, out _, out _, out _);
    }

    /// <summary>For what SDL reports between frames: the main loop ends, and the game saves as on any quit.</summary>
    public static void Report(string reason)
    {
        Reason ??= reason;
        Application.Quit();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionBroken(nint display)
    {
        Stop("the connection to the X server broke");
        return 0;
    }

    /// <summary>Xlib's own handler ends the game on any refused request, and so does this one, but saved.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRequestRefused(nint display, XErrorEvent* error)
    {
        var text = stackalloc byte[ErrorTextLength];
        _ = XGetErrorText(display, error->ErrorCode, text, ErrorTextLength);
        Stop($"the X server refused request {error->RequestCode}: {Marshal.PtrToStringUTF8((nint)text)}");
        return 0;
    }

    [DoesNotReturn]
    private static void Stop(string reason)
    {
        var exitCode = ExitCode;

        // Once stopping, a second error can only come from the save itself, which then has to be given up.
        if (!_isStopping)
        {
            _isStopping = true;
            Reason ??= reason;
            try
            {
                // Off the main thread the game may be halfway through a change, and a save could catch it so.
                if (Environment.CurrentManagedThreadId == _mainThread)
                    _save?.Invoke();
                Log.Error(StopLine);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            // No frame comes after this one to raise what a listener of the log met, the stop line's included.
            try
            {
                Log.RaiseListenerFaults();
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
                exitCode = DesktopGame.CrashExitCode;
            }
        }

        Environment.Exit(exitCode);
    }

    [LibraryImport(Xlib)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(Xlib)]
    private static partial int XGetGeometry(
        nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border,
        out uint depth);

    [LibraryImport(Xlib)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
