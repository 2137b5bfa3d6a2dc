using Quorvane.Desktop;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Dev;

/// <summary>The game's own window, shown each frame that a driver steps; it opens with the first, as the game's does.</summary>
internal sealed class TourWindow : IDisposable
{
    private GameWindow? _window;

    public void Show(Runtime runtime)
    {
        if (_window == null)
        {
            _window = GameWindow.Open(ModuleSystem.Get<SettingsModule>().Get("Window:Renderer", RendererChoice.Auto));
            _window.Show();
        }

        // The tour plays by itself: the window's events are only taken, so that the display sees it answer.
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);

        if (_window.IsVisible)
            _window.Present(runtime);
    }

    public void Dispose() => _window?.Dispose();
}
