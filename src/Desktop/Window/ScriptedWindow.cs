using System.Reflection;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>
/// For developers: lends the window to an assembly of theirs, which starts and steps engines of its own and has each
/// frame shown here, so that what the real program costs can be measured while it is played from a script.
/// </summary>
/// <remarks>The assembly has one public static method named <see cref="EntryName"/>, given what shows a frame.</remarks>
internal sealed class ScriptedWindow : IDisposable
{
    public const string EntryName = "DriveWindow";

    private GameWindow? _window;

    public static int Run(string assembly)
    {
        var entry = FindEntry(Assembly.LoadFrom(Path.GetFullPath(assembly)));
        using var scripted = new ScriptedWindow();
        entry(scripted.Show);
        return 0;
    }

    public void Dispose() => _window?.Dispose();

    /// <summary>Shows the frame of the engine that runs; the window opens with the first, as the engine's settings choose.</summary>
    private void Show(Runtime runtime)
    {
        if (_window == null)
        {
            _window = GameWindow.Open(ModuleSystem.Get<SettingsModule>().Get("Window:Renderer", RendererChoice.Auto));
            _window.Show();
        }

        // The script plays by itself: the window's events are only taken, so that the display sees it answer.
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);

        if (_window.IsVisible)
            _window.Present(runtime);
    }

    private static Action<Action<Runtime>> FindEntry(Assembly assembly)
    {
        var entries = assembly.GetExportedTypes()
            .Select(type => type.GetMethod(EntryName, BindingFlags.Public | BindingFlags.Static, [typeof(Action<Runtime>)]))
            .OfType<MethodInfo>().ToList();
        return entries is [var entry]
            ? entry.CreateDelegate<Action<Action<Runtime>>>()
            : throw new StartException($"{assembly.GetName().Name} has {entries.Count} public static {EntryName}(Action<Runtime>), not one.");
    }
}
