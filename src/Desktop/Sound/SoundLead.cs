namespace Quorvane.Desktop;

/// <summary>
/// How far ahead of the device the other sounds are kept, which is how late a new sound is heard: the most that the device has
/// lately taken between two top-ups, and a margin for a pause of ours. A sound server asks for a piece of a period at a time,
/// so the queue needs far less than the whole period that a device may take; a device that was kept waiting takes more when it
/// comes, and the queue is then kept longer for a while, but never beyond a period. It is learnt from the first takes, while
/// the sounds are still silent.
/// </summary>
internal sealed class SoundLead
{
    /// <summary>How long a large take is remembered, in frames played: a busy spell seldom brings just one.</summary>
    private const int SpellFrames = AudioClip.SampleRate;

    private readonly int _periodFrames;
    private readonly int _marginFrames;
    private int _largest;
    private int _largestBefore;
    private int _spellTaken;
    private int _left;

    public SoundLead(int periodFrames, int marginFrames)
    {
        _periodFrames = periodFrames;
        _marginFrames = marginFrames;
    }

    /// <summary>Takes the frames queued before a top-up, and says how many frames the top-up should leave queued.</summary>
    public int Before(int queued)
    {
        var taken = Math.Max(_left - queued, 0);
        _largest = Math.Max(_largest, taken);
        _spellTaken += taken;
        if (_spellTaken >= SpellFrames)
            (_largestBefore, _largest, _spellTaken) = (_largest, 0, 0);
        return Math.Min(Math.Max(_largest, _largestBefore), _periodFrames) + _marginFrames;
    }

    /// <summary>Takes the frames that the top-up left queued.</summary>
    public void After(int queued) => _left = queued;
}
