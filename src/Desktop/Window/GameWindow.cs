/*
 * Opens the game's window with a drawing path that works, and converts between SDL's window
 * coordinates, pixels and the game's screen. Open tries an OpenGL window where GpuPresence finds
 * it worthwhile, and otherwise creates a window for the CPU presenter. It stays hidden until Show,
 * and Present hands each frame to the presenter. The letterbox is worked out from the current
 * pixel size at each use, so pointer and text positions follow a resize at once.
 */
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>The one resizable window. It opens hidden, as tall as the display comfortably allows.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quorvane";

    private const string IconLocation = "app_icon";
    private const int IconSize = 128;
    private const float ShareOfDisplay = 0.9f;

    /// <summary>
    /// Hidden at first, so that Show can set the icon before the window appears. High density
    /// allows more pixels than window coordinates, hence the density factors below.
    /// </summary>
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly SKSizeI Aspect = new(9, 16);
    private static readonly SKSizeI MinimumSize = new(180, 320);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;

    private GameWindow(SDL_Window* window, IPresenter presenter)
    {
        _window = window;
        _presenter = presenter;
        SDL_SetWindowMinimumSize(window, MinimumSize.Width, MinimumSize.Height);
    }

    public string RendererName => _presenter.Name;

    public SDL_WindowID Id => SDL_GetWindowID(_window);

    /// <summary>The connection to the X server that shows the window, and the window's number there; zeros elsewhere.</summary>
    public (nint Display, nuint Window) X11Id
    {
        get
        {
            var properties = SDL_GetWindowProperties(_window);
            return (SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
                (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
        }
    }

    public bool IsVisible =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    private Letterbox Box => Letterbox.Fit(PixelSize(_window));

    public static GameWindow Open(RendererChoice renderer)
    {
        var size = FirstSize();
        // An explicit Gpu choice also takes OpenGL that is emulated on the CPU; Auto turns that
        // down and goes on to the CPU presenter.
        if (GpuPresence.WorthTrying(renderer, GpuPresence.Devices, Environment.GetEnvironmentVariable)
            && TryOpenOnGpu(size, acceptEmulated: renderer == RendererChoice.Gpu) is { } onGpu)
            return onGpu;

        // Only X11 and Windows can show plain memory; elsewhere SDL has to go through a texture of its own.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var window = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
        return window != null
            ? new GameWindow(window, new CpuPresenter(window))
            : throw new StartException($"The window cannot be opened: {SDL_GetError()}");
    }

    public static SKSizeI PixelSize(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKSizeI(width, height);
    }

    public void Show()
    {
        Log.Guard(SetIcon);
        SDL_ShowWindow(_window);
    }

    public void Present(Runtime runtime) => _presenter.Present(runtime);

    /// <summary>From window coordinates, which on a dense display are coarser than pixels, to the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) => Box.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    public void SetTextInput(Rect? field)
    {
        if (field is not { } rect)
        {
            SDL_StopTextInput(_window);
            return;
        }

        // Screen y grows upwards and window y downwards, so Min is the bottom left and Max the top
        // right, and the height needs Abs. Dividing by the density leads from pixels back to
        // window coordinates: at density 2, pixel 300 is coordinate 150.
        var density = SDL_GetWindowPixelDensity(_window);
        var bottomLeft = Box.ToPixel(rect.Min) / density;
        var topRight = Box.ToPixel(rect.Max) / density;
        var size = Vector2.Abs(topRight - bottomLeft);
        var area = new SDL_Rect { x = (int)bottomLeft.X, y = (int)topRight.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_window, &area, 0);
        SDL_StartTextInput(_window);
    }

    public void AskForAttention() => SDL_FlashWindow(_window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Dispose()
    {
        // The presenter goes first, since an OpenGL context must not outlive the window it draws
        // to.
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    /// <summary>
    /// On null no window is left behind, and Open can create one without the OpenGL flag.
    /// </summary>
    private static GameWindow? TryOpenOnGpu(SKSizeI size, bool acceptEmulated)
    {
        GpuPresenter.RequestFrameBuffer();
        var window = SDL_CreateWindow(Title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
            return null;
        if (GpuPresenter.TryCreate(window, acceptEmulated) is { } presenter)
            return new GameWindow(window, presenter);

        SDL_DestroyWindow(window);
        return null;
    }

    private static SKSizeI FirstSize()
    {
        SDL_Rect display;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display))
            return new SKSizeI(Screen.Width / 2, Screen.Height / 2);

        // Whole steps keep the shape at exactly 9 to 16. A usable area of 1920 by 1040 gives
        // min(213.3, 65) = 65, times 0.9 is 58.5, cut to 58: a window of 522 by 928.
        var steps = (int)(ShareOfDisplay * Math.Min((float)display.w / Aspect.Width, (float)display.h / Aspect.Height));
        return new SKSizeI(steps * Aspect.Width, steps * Aspect.Height);
    }

    private void SetIcon()
    {
        if (ModuleSystem.Get<ResourceModule>().TryLoadAsset<TextAsset>(IconLocation) is not { } source)
            return;

        using var svg = SKSvg.CreateFromSvg(source.Text);
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Scaled by the width alone: a drawing 64 wide is doubled, and one taller than wide runs
        // past the bitmap.
        canvas.Scale(IconSize / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture);

        // The surface borrows the bitmap's pixels, so it must go before the bitmap is disposed at
        // the end of the method. ARGB8888 is a packed value whose bytes lie as B, G, R, A on a
        // little-endian machine, which matches Bgra8888.
        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
