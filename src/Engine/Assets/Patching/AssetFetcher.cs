using System.Diagnostics;

namespace Quorvane.Engine;

/// <summary>Fetches assets from the server as loads need them, and keeps any load from waiting long for a slow one.</summary>
/// <remarks>
/// A load waits for a file for at most <see cref="LongestWait"/>, and a frame for all of its files together; a load that is
/// part of an asynchronous one does not wait at all. A server that has let that time run out is not waited for again until
/// a file arrives within it. The fetches go on all the while, and only stopping cancels them.
/// </remarks>
internal sealed class AssetFetcher(AssetServer server, PatchCache cache, Action<AssetInfo> onArrived, CancellationToken stopping)
{
    /// <summary>How long a load may wait for a file, and how long a frame that waits may take, its own work included.</summary>
    internal static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    /// <summary>What a frame keeps of <see cref="LongestWait"/> for its work after the wait, such as drawing what it loaded.</summary>
    private static readonly TimeSpan WorkAfterWaiting = TimeSpan.FromMilliseconds(100);

    // How often a wait looks whether the player has asked to quit.
    private static readonly TimeSpan QuitCheck = TimeSpan.FromMilliseconds(20);

    // By hash; only the main thread touches them.
    private readonly Dictionary<string, Fetch> _fetches = [];

    private bool _isSlow;
    private int _hurriedLoads;
    private long _waitFrame = -1;
    private long _frameWaitEnds;

    /// <summary>The asset's bytes if they arrive within the wait, or else null while the fetch goes on.</summary>
    public byte[]? TryGetNow(AssetInfo asset)
    {
        var fetch = Start(asset);
        if (!_isSlow && _hurriedLoads == 0)
            Wait(fetch);
        return fetch.Arrival.IsCompletedSuccessfully ? fetch.Arrival.Result.Bytes : null;
    }

    /// <summary>Runs a load that is part of an asynchronous one, in which <see cref="TryGetNow"/> does not wait at all.</summary>
    public T WithoutWaiting<T>(Func<T> load)
    {
        _hurriedLoads++;
        try
        {
            return load();
        }
        finally
        {
            _hurriedLoads--;
        }
    }

    /// <summary>Waits, without holding up a frame, as long as <see cref="TryGetNow"/> would, or till the end if it must.</summary>
    public async Task WaitAsync(AssetInfo asset, bool mayGiveUp)
    {
        var fetch = Start(asset);
        if (mayGiveUp && _isSlow)
            return;

        await Tasks.WaitUntil(() => fetch.Arrival.IsCompleted || (mayGiveUp && Stopwatch.GetTimestamp() >= fetch.WaitEnds));
        _isSlow |= !fetch.Arrival.IsCompleted;
    }

    /// <summary>That long from now, in <see cref="Stopwatch"/> ticks.</summary>
    private static long Later(TimeSpan span) => Stopwatch.GetTimestamp() + (long)(span.TotalSeconds * Stopwatch.Frequency);

    /// <summary>The fetch of a file, shared by every load that needs it until it has failed.</summary>
    private Fetch Start(AssetInfo asset)
    {
        if (_fetches.TryGetValue(asset.Hash, out var running) && !running.Arrival.IsFaulted)
            return running;

        // On a worker, since the main thread may be waiting for it and could not run its continuations.
        var waitEnds = Later(LongestWait);
        var fetch = new Fetch(Task.Run(async () =>
        {
            var bytes = await server.GetAsset(asset, onReceived: null, stopping);
            stopping.ThrowIfCancellationRequested();
            cache.Store(asset, bytes);
            return (bytes, Stopwatch.GetTimestamp() <= waitEnds);
        }), waitEnds);
        _fetches[asset.Hash] = fetch;
        Arrive(asset, fetch).Forget();
        return fetch;
    }

    private async Task Arrive(AssetInfo asset, Fetch fetch)
    {
        try
        {
            var (_, inTime) = await fetch.Arrival;
            _isSlow &= !inTime;
            onArrived(asset);
        }
        catch (PatchException error)
        {
            Log.Warning($"Fetching {asset.SourcePath} failed: {error.Message}");
        }
        finally
        {
            if (_fetches.GetValueOrDefault(asset.Hash) == fetch)
                _fetches.Remove(asset.Hash);
        }
    }

    /// <summary>Waits till the fetch has ended, its own wait or the frame's is over, or the player quits.</summary>
    private void Wait(Fetch fetch)
    {
        // The frame's wait counts from the frame's start; frames that are stepped by hand take no time of their own.
        if (_waitFrame != Time.FrameCount)
        {
            var frameSoFar = TimeSpan.FromSeconds(Math.Max(Time.RealtimeSinceStartup - Time.UnscaledElapsed, 0));
            _waitFrame = Time.FrameCount;
            _frameWaitEnds = Later(LongestWait - WorkAfterWaiting - frameSoFar);
        }

        var ends = Math.Min(fetch.WaitEnds, _frameWaitEnds);
        while (!fetch.Arrival.IsCompleted && !Application.IsQuitting && Stopwatch.GetTimestamp() < ends)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), ends);
            Task.WaitAny([fetch.Arrival], left < QuitCheck ? left : QuitCheck);
        }

        _isSlow |= !fetch.Arrival.IsCompleted && !Application.IsQuitting;
    }

    /// <summary>A file on its way, and the moment past which loads stop waiting for it, in <see cref="Stopwatch"/> ticks.</summary>
    private sealed record Fetch(Task<(byte[] Bytes, bool InTime)> Arrival, long WaitEnds);
}
