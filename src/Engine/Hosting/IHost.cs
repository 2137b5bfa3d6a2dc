namespace Quorvane.Engine;

/// <summary>The kind of device that the program runs on.</summary>
public enum PlatformKind { Desktop, Android, IPhone }

/// <summary>What the battery is doing.</summary>
public enum BatteryStatus { Unknown, Charging, Discharging, NotCharging, Full }

/// <summary>The battery's state; the level runs from 0 to 1, and is -1 where there is no battery.</summary>
public readonly record struct Battery(BatteryStatus Status, float Level);

/// <summary>What the engine needs of the machine: a desktop window, or a test that steps the clock by hand.</summary>
public interface IHost
{
    /// <summary>Seconds from any fixed moment; never runs backwards, and counts through system sleep.</summary>
    double Realtime { get; }

    DateTime UtcNow { get; }

    /// <summary>True when time passes only as frames are asked for.</summary>
    bool IsStepped { get; }

    /// <summary>The seed of all random numbers; null for a different run every time.</summary>
    int? Seed { get; }

    /// <summary>An existing folder for saves, preferences and logs.</summary>
    string DataFolder { get; }

    /// <summary>Whether <see cref="DataFolder"/> still leads where it did at the start, as a folder made again there does.
    /// Where a disk went away under the game it leads to the disk beneath, and nothing is written there until the disk is
    /// back; any thread may ask.</summary>
    bool IsDataFolderInPlace { get; }

    /// <summary>Settings that win over every file and the environment.</summary>
    IReadOnlyDictionary<string, string?> SettingOverrides { get; }

    PlatformKind Platform { get; }

    Battery Battery { get; }

    string Clipboard { get; set; }

    /// <summary>Takes the oldest input event that has not been read yet.</summary>
    bool TryReadInput(out InputEvent input);

    /// <summary>Turns typing on for a field at that screen rectangle, or off for null.</summary>
    void SetTextInput(Rect? field);

    void OpenUrl(string url);

    /// <summary>Tells the player something while they are looking elsewhere.</summary>
    void Notify(string title, string text);
}
