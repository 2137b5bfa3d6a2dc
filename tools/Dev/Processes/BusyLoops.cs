namespace Quorvane.Dev;

/// <summary>Shell loops that keep the processors busy, as other work on the machine would, each ended by its own id.</summary>
internal sealed class BusyLoops : IDisposable
{
    private readonly List<ChildProcess> _loops;

    /// <param name="longest">Each loop ends by itself after this, should the verb be killed before it ends them.</param>
    public BusyLoops(int count, TimeSpan longest, Account account) => _loops = [.. Enumerable.Range(0, count).Select(_ =>
        account.Start("timeout", $"{(int)longest.TotalSeconds} sh -c \"while :; do :; done\""))];

    public void Dispose()
    {
        foreach (var loop in _loops)
            loop.Dispose();
    }
}
