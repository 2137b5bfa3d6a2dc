namespace Quorvane.Engine;

/// <summary>A host without a window: its owner moves the clock and queues the input, so a run can be repeated exactly.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    /// <summary>A Monday, at noon in Beijing.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 2, 4, 0, 0, DateTimeKind.Utc);

    private readonly Queue<InputEvent> _input = new();
    private readonly bool _ownsDataFolder;

    /// <summary>Without a data folder, the host makes a temporary one and deletes it when disposed.</summary>
    public HeadlessHost(string? dataFolder = null)
    {
        _ownsDataFolder = dataFolder == null;
        DataFolder = (dataFolder == null ? Directory.CreateTempSubdirectory("quorvane-") : Directory.CreateDirectory(dataFolder)).FullName;
    }

    public double Realtime { get; private set; }

    public DateTime UtcNow { get; set; } = DefaultStart;

    public bool IsStepped => true;

    public int? Seed { get; set; } = 1;

    public string DataFolder { get; }

    public bool IsDataFolderInPlace => true;

    public Dictionary<string, string?> Settings { get; } = [];

    IReadOnlyDictionary<string, string?> IHost.SettingOverrides => Settings;

    public PlatformKind Platform { get; set; }

    public Battery Battery { get; set; } = new(BatteryStatus.Discharging, 0.8f);

    public string Clipboard { get; set; } = "";

    public Rect? TextInputField { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool HasInput => _input.Count > 0;

    /// <summary>Moves both clocks on.</summary>
    public void Advance(double seconds)
    {
        Realtime += seconds;
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }

    public void Send(InputEvent input) => _input.Enqueue(input);

    public bool TryReadInput(out InputEvent input) => _input.TryDequeue(out input);

    public void SetTextInput(Rect? field) => TextInputField = field;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Dispose()
    {
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
