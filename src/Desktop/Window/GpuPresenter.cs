/*
 * Presents frames with Skia on an OpenGL context. RequestFrameBuffer sets the attributes, the
 * window is created with them, and TryCreate then makes the context or gives up. Present has the
 * engine draw into an offscreen surface of the picture's size, copies that onto the window's frame
 * buffer and swaps. Both surfaces depend on the window's size and are rebuilt when it changes.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Draws through OpenGL: the picture into a texture, and that between the bars.</summary>
internal sealed unsafe class GpuPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    /// <summary>OpenGL that is emulated on the CPU, and several times slower than drawing there directly.</summary>
    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "gdi generic", "basic render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    /// <summary>
    /// Starts with a window of 0 by 0, so the first Present at a real size attaches the surfaces.
    /// </summary>
    private Letterbox _box;
    private GRBackendRenderTarget? _frameBuffer;
    private SKSurface? _whole;
    private SKSurface? _picture;

    private GpuPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context, string device)
    {
        _window = window;
        _gl = gl;
        _context = context;
        Name = $"GPU drawing on {device}";
    }

    public string Name { get; }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFrameBuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where OpenGL does not work, or is not worth using.</summary>
    public static GpuPresenter? TryCreate(SDL_Window* window, bool acceptEmulated)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // glGetString needs a current context, and SDL makes a new one current as it creates it.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var device = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        // A match anywhere in the name counts, whatever its case: "llvmpipe (LLVM)" is refused
        // unless emulation is accepted.
        if (acceptEmulated || !Emulators.Any(name => device.Contains(name, StringComparison.OrdinalIgnoreCase)))
        {
            // GLX hands out an address for any name, and Skia would call the "egl" ones.
            using var functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            if (functions != null && GRContext.CreateGl(functions) is { } context)
            {
                SDL_GL_SetSwapInterval(1);
                return new GpuPresenter(window, gl, context, device);
            }
        }

        // Only the context is undone here; the window is left for the caller to destroy.
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Present(Runtime runtime)
    {
        var size = GameWindow.PixelSize(_window);
        if (size != _box.Window)
            Attach(size);
        // Skia gives null for a surface it cannot create. Frames are then skipped until the size
        // changes, as only that leads to Attach again.
        if (_whole == null || _picture == null)
            return;

        runtime.Draw(_picture.Canvas, _box.Picture.Size);
        _whole.Canvas.Clear(Letterbox.BarColor);
        _whole.Canvas.DrawSurface(_picture, _box.Picture.Left, _box.Picture.Top);
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        Detach();
        // Skia's resources must be released while the OpenGL context still exists, so that context
        // goes last.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void Attach(SKSizeI size)
    {
        Detach();
        _box = Letterbox.Fit(size);
        // Frame buffer 0 is the window's own. OpenGL counts its rows from the bottom, and without
        // BottomLeft the image would be upside down.
        _frameBuffer = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        _whole = SKSurface.Create(_context, _frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var pictureInfo = new SKImageInfo(_box.Picture.Width, _box.Picture.Height, SKColorType.Rgba8888);
        _picture = SKSurface.Create(_context, budgeted: false, pictureInfo);
    }

    /// <summary>
    /// The fields still hold the disposed objects afterwards, so Attach has to replace them before
    /// anything is drawn.
    /// </summary>
    private void Detach()
    {
        _picture?.Dispose();
        _whole?.Dispose();
        _frameBuffer?.Dispose();
    }
}
