/*
 * Answers the engine's requests with the real clock, the data folder and SDL's power, clipboard
 * and browser calls. The runtime starts with this host before a window exists; DesktopGame sets
 * Window afterwards and clears it when the display is lost, so members that use it must allow for
 * null. Input is shared with the event pump, and TryReadInput takes events from it.
 */
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>The real machine, as the engine sees it.</summary>
internal sealed class DesktopHost(DataFolder dataFolder) : IHost
{
    /// <summary>Opened once the engine has read the settings.</summary>
    public GameWindow? Window { get; set; }

    public Queue<InputEvent> Input { get; } = new();

    public double Realtime => SystemClock.Seconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public bool IsStepped => false;

    public int? Seed => null;

    public string DataFolder => dataFolder.Path;

    public bool IsDataFolderInPlace => dataFolder.IsInPlace;

    public IReadOnlyDictionary<string, string?> SettingOverrides { get; } = new Dictionary<string, string?>();

    public PlatformKind Platform => PlatformKind.Desktop;

    public unsafe Battery Battery
    {
        get
        {
            int percent;
            var status = SDL_GetPowerInfo(null, &percent) switch
            {
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryStatus.Discharging,
                SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryStatus.Charging,
                SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryStatus.Full,
                _ => BatteryStatus.Unknown,
            };
            // SDL reports -1 for an unknown charge, which is passed on as -1 and not divided into
            // -0.01; a known 57 becomes 0.57.
            return new Battery(status, percent < 0 ? -1 : percent / 100f);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Takes the oldest event first and returns false once the queue is empty.
    /// </summary>
    public bool TryReadInput(out InputEvent input) => Input.TryDequeue(out input);

    /// <summary>
    /// Without a window the request is dropped, not kept for a later one.
    /// </summary>
    public void SetTextInput(Rect? field) => Window?.SetTextInput(field);

    // Only web pages: the system would as readily open a file or start a program.
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Log.Warning($"\"{url}\" is not a web address.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser cannot be opened: {SDL_GetError()}");
    }

    public void Notify(string title, string text)
    {
        // The window asks for attention only where no notification could be shown; without a
        // window, that fallback does nothing.
        if (!Notifier.TryNotify(title, text))
            Window?.AskForAttention();
    }
}
