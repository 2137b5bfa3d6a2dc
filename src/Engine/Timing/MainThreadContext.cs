using System.Collections.Concurrent;

namespace Quorvane.Engine;

/// <summary>Brings tasks that finish on other threads (network, files) back to the main thread, once a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException)
            {
                // An async void handler whose owner has gone.
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
