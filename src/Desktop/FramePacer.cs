namespace Quorvane.Desktop;

/// <summary>Says how long to sleep so that frames keep to a cap on average, without a burst after a slow one.</summary>
internal sealed class FramePacer
{
    private const int DefaultFrameRate = 60;

    private double _nextFrameAt = double.NegativeInfinity;

    public TimeSpan NextPause(double now, int frameRate)
    {
        var period = 1.0 / (frameRate > 0 ? frameRate : DefaultFrameRate);
        _nextFrameAt = Math.Max(_nextFrameAt + period, now);
        return TimeSpan.FromSeconds(_nextFrameAt - now);
    }
}
