namespace Quorvane.Tests;

/// <summary>How far ahead the sounds are queued: as little as the device's own takes allow, which is how soon a tap is heard.</summary>
public sealed class SoundLeadTests
{
    private const int Period = 1536;
    private const int Margin = 882;

    /// <summary>About what a sound server asks for at a time, given a period of 1536 frames.</summary>
    private const int ServerTake = 735;

    private int _queued;

    [Theory]
    [InlineData(ServerTake, ServerTake + Margin)]
    [InlineData(Period, Period + Margin)]
    [InlineData(Period * 2, Period + Margin)]
    public void TheQueueHoldsWhatTheDeviceTakesAtOnceAndAMarginButNeverMoreThanAPeriod(int take, int lead)
    {
        var sounds = new SoundLead(Period, Margin);

        Assert.Equal(lead, Play(sounds, take, seconds: 3));
    }

    [Fact]
    public void ADeviceKeptWaitingLengthensTheQueueAtOnceForASpellAndThenNoLonger()
    {
        var sounds = new SoundLead(Period, Margin);
        Play(sounds, ServerTake, seconds: 3);

        Assert.Equal(1300 + Margin, Play(sounds, 1300, seconds: 0));
        Assert.Equal(1300 + Margin, Play(sounds, ServerTake, seconds: 0.9));
        Assert.Equal(ServerTake + Margin, Play(sounds, ServerTake, seconds: 2.1));
    }

    /// <summary>Lets the device take the same each time for so long, topping up to the lead after each take; returns the last lead.</summary>
    private int Play(SoundLead sounds, int take, double seconds)
    {
        for (var played = 0; ; played += take)
        {
            _queued = sounds.Before(Math.Max(_queued - take, 0));
            sounds.After(_queued);
            if (played >= seconds * AudioClip.SampleRate)
                return _queued;
        }
    }
}
