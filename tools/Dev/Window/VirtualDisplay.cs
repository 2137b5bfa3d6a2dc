using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>An X server without a monitor, and a hand on its mouse. It starts on first use.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Xlib = "libX11.so.6";

    /// <summary>Xlib's own handler ends the process at the first refused request.</summary>
    /// <remarks>
    /// A window of the game may go between being listed and being read, and the tests would then end without a word of
    /// which one was running. A refused request here returns nothing, and what was asked of it fails as such.
    /// </remarks>
    private static readonly ErrorHandler IgnoreRefusedRequests = (_, _) => 0;

    private Process? _server;

    private delegate int ErrorHandler(nint display, nint error);

    public string Name => field ??= StartServer();

    /// <summary>A laptop's screen, unless said otherwise.</summary>
    public static readonly (int Width, int Height) LaptopScreen = (1280, 800);

    /// <summary>The size of its one screen, which the game's first window takes a share of.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = LaptopScreen;

    /// <summary>
    /// Whether the server runs apart from the terminal's process group, out of reach of its Ctrl+C, for a verb that ends it in
    /// its own clean-up: a server that the Ctrl+C ended would take this process with it, through Xlib's handler of a lost
    /// connection, before that clean-up ran.
    /// </summary>
    public bool ApartFromTerminal { get; init; }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void AskToClose(long window)
    {
        const long clientMessage = 33;
        const long wordFormat = 32;

        var display = XOpenDisplay(Name);
        var message = new long[24];
        (message[0], message[4], message[6]) = (clientMessage, window, wordFormat);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        var sent = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
        if (sent == 0)
            throw new DriverException($"The display refused a close request for window {window}.");
    }

    /// <summary>How bright a rectangle of a window is as it is shown now, from 0 for black to 1 for white.</summary>
    public double Brightness(long window, int x, int y, int width, int height)
    {
        const double channels = 3 * 255.0;
        var sum = Pixels(window, x, y, width, height).Sum(pixel => (double)((pixel >> 16) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF)));
        return sum / (channels * width * height);
    }

    /// <summary>A rectangle of a window as it is shown now, row by row, each pixel as 0xRRGGBB.</summary>
    public uint[] Pixels(long window, int x, int y, int width, int height)
    {
        const ulong allPlanes = ulong.MaxValue;
        const int zPixmap = 2;

        var display = XOpenDisplay(Name);
        var image = XGetImage(display, window, x, y, (uint)width, (uint)height, allPlanes, zPixmap);
        if (image == 0)
        {
            _ = XCloseDisplay(display);
            throw new DriverException($"Window {window} cannot be read: it has gone, or is off the screen.");
        }

        var pixels = new uint[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                pixels[row * width + column] = (uint)(XGetPixel(image, column, row) & 0xFFFFFF);
        }

        _ = XDestroyImage(image);
        _ = XCloseDisplay(display);
        return pixels;
    }

    /// <summary>Writes a PNG of the whole screen, for what is there to be seen, such as a box that only names its reason.</summary>
    public void SaveScreen(string path)
    {
        var display = XOpenDisplay(Name);
        var root = XDefaultRootWindow(display);
        _ = XCloseDisplay(display);
        var (width, height) = ScreenSize;
        var pixels = Pixels(root, 0, 0, width, height);
        using var bitmap = new SKBitmap(width, height);
        for (var i = 0; i < pixels.Length; i++)
            bitmap.SetPixel(i % width, i / width, new SKColor(pixels[i] | 0xFF000000));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Clicks as under a click-to-focus window manager, which catches the press and then lets it through.</summary>
    public void ClickThroughGrab(long window, int x, int y)
    {
        const int anyModifier = 1 << 15;
        const int pressMask = 1 << 2;
        const int replayPointer = 2;
        var display = XOpenDisplay(Name);
        _ = XGrabButton(display, button: 1, anyModifier, window, 0, pressMask, pointerMode: 0, keyboardMode: 1, 0, 0);
        _ = XSync(display, 0);
        Do($"mousemove {x} {y} click 1");
        _ = XAllowEvents(display, replayPointer, time: 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>Leaves no window with the keyboard, as if the player had clicked on another program.</summary>
    public void TakeFocusAway()
    {
        var display = XOpenDisplay(Name);
        _ = XSetInputFocus(display, window: 0, revertTo: 0, time: 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>The top windows of that title that ask to be shown as dialogs, such as a plain message box.</summary>
    /// <remarks>None once the server has gone.</remarks>
    public List<long> FindDialogs(string title)
    {
        var display = XOpenDisplay(Name);
        if (display == 0)
            return [];
        try
        {
            var type = XInternAtom(display, "_NET_WM_WINDOW_TYPE", 0);
            var dialog = XInternAtom(display, "_NET_WM_WINDOW_TYPE_DIALOG", 0);
            var name = XInternAtom(display, "_NET_WM_NAME", 0);
            var root = XDefaultRootWindow(display);
            if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0 || children == 0)
                return [];
            var windows = new long[count];
            Marshal.Copy(children, windows, 0, count);
            _ = XFree(children);
            return [.. windows.Where(window =>
                ReadAtoms(display, window, type).Contains(dialog) && ReadText(display, window, name) == title)];
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (_server == null)
            return;

        // Asked rather than killed, so that it takes its socket away.
        ChildProcess.Run("kill", $"-TERM {_server.Id}");
        _server.WaitForExit();
        StartedPrograms.Remove(_server);
        _server.Dispose();
        _server = null;
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport(Xlib)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Xlib)]
    private static extern int XSetInputFocus(nint display, long window, int revertTo, long time);

    [DllImport(Xlib)]
    private static extern int XGrabButton(
        nint display, int button, int modifiers, long window, int ownerEvents, int mask, int pointerMode, int keyboardMode,
        long confineTo, long cursor);

    [DllImport(Xlib)]
    private static extern int XAllowEvents(nint display, int mode, long time);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XQueryTree(
        nint display, long window, out long root, out long parent, out nint children, out int count);

    [DllImport(Xlib)]
    private static extern int XGetWindowProperty(
        nint display, long window, long property, long offset, long length, int delete, long type,
        out long actualType, out int format, out ulong items, out ulong bytesAfter, out nint data);

    [DllImport(Xlib)]
    private static extern int XFree(nint data);

    [DllImport(Xlib)]
    private static extern nint XGetImage(
        nint display, long drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(Xlib)]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport(Xlib)]
    private static extern int XDestroyImage(nint image);

    private static long[] ReadAtoms(nint display, long window, long property) =>
        ReadProperty(display, window, property, (data, items) =>
        {
            var atoms = new long[items];
            Marshal.Copy(data, atoms, 0, items);
            return atoms;
        }) ?? [];

    private static string? ReadText(nint display, long window, long property) =>
        ReadProperty(display, window, property, (data, items) => Marshal.PtrToStringUTF8(data, items));

    private static T? ReadProperty<T>(nint display, long window, long property, Func<nint, int, T> read)
    {
        const long anyType = 0;
        const long longest = 1024;
        int status = XGetWindowProperty(
            display, window, property, 0, longest, 0, anyType, out _, out _, out var items, out _, out var data);
        if (status != 0 || data == 0)
        {
            return default;
        }

        var value = read(data, (int)items);
        _ = XFree(data);
        return value;
    }

    private string StartServer()
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("A virtual display needs Linux.");
        _ = XSetErrorHandler(IgnoreRefusedRequests);
        var arguments = $"-displayfd 1 -nolisten tcp -noreset -screen 0 {ScreenSize.Width}x{ScreenSize.Height}x24";
        var start = ApartFromTerminal
            ? new ProcessStartInfo("setsid", $"Xvfb {arguments}")
            : new ProcessStartInfo("Xvfb", arguments);
        start.RedirectStandardOutput = true;
        _server = StartedPrograms.Add(Process.Start(start)!);
        return ":" + _server.StandardOutput.ReadLine();
    }
}
