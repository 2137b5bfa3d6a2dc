namespace GameLogic;

/// <summary>The game's only clock: the last time a server told, plus the real time that has passed since.</summary>
public sealed class NetTimeMgr : Singleton<NetTimeMgr>
{
    private const float RetrySeconds = 5;
    private const float RefreshSeconds = 5 * 60;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    private int _timeServerUrlIndex;
    private DateTimeOffset _networkTime = DateTimeOffset.MinValue;
    private double _lastUpdateRealTime;

    /// <summary>Until this is true the clock counts up from the zero date, so the game must not be entered.</summary>
    public bool IsNetTimeReady { get; private set; }

    private static INetTimeSource Source => OutsideServices.Get<INetTimeSource>();

    /// <summary>Starts refreshing the time for the rest of the run.</summary>
    public void Start()
    {
        _timeServerUrlIndex = 0;
        IsNetTimeReady = false;
        UpdateNetworkTimeLoopAsync().Forget();
    }

    public void ForceFetchNetworkTime() => FetchNetworkTimeAsync().Forget();

    /// <summary>Asks the current endpoint once; a failure only moves on to the next endpoint.</summary>
    public async Task FetchNetworkTimeAsync()
    {
        var source = Source;
        if (_timeServerUrlIndex >= source.ServerUrls.Count)
            return;

        var header = await TryRequestDateAsync(source, source.ServerUrls[_timeServerUrlIndex]);
        if (string.IsNullOrEmpty(header))
        {
            TryUseNextTimeServerUrl();
            return;
        }

        IsNetTimeReady = true;
        _networkTime = DateTimeUtility.ParseGmtDate(header);
        _lastUpdateRealTime = Time.RealtimeSinceStartup;
    }

    public void TryUseNextTimeServerUrl() =>
        _timeServerUrlIndex = _timeServerUrlIndex < Source.ServerUrls.Count - 1 ? _timeServerUrlIndex + 1 : 0;

    public DateTimeOffset GetCurrentNetworkTime() => _networkTime.AddSeconds(Time.RealtimeSinceStartup - _lastUpdateRealTime);

    private static async Task<string?> TryRequestDateAsync(INetTimeSource source, string url)
    {
        try
        {
            return await source.RequestDateAsync(url, RequestTimeout);
        }
        catch (Exception)
        {
            // Being offline is ordinary; the launch window tells the player if it matters.
            return null;
        }
    }

    private async Task UpdateNetworkTimeLoopAsync()
    {
        while (true)
        {
            await FetchNetworkTimeAsync();
            await Tasks.DelayUnscaled(IsNetTimeReady ? RefreshSeconds : RetrySeconds);
        }
    }
}
