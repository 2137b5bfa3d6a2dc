namespace Quorvane.Engine;

/// <summary>A named moment of an animation, in seconds from its start.</summary>
public readonly record struct ClipEvent(string Name, float Time);

/// <summary>The stretch of an animation that plays several times over, for a flurry of blows.</summary>
internal readonly record struct Repeat(float Start, float End, int Times)
{
    public float Length => End - Start;

    /// <summary>The time that the extra rounds add.</summary>
    public float Extra => Length * (Times - 1);
}

/// <summary>One named animation of a figure: its length, its events and the motion of the parts.</summary>
public sealed class SkeletonClip
{
    private readonly Repeat _repeat;

    internal SkeletonClip(ClipScript script, ILookup<string, int> partsByName)
    {
        _repeat = script.Repeat;
        Name = script.Name;
        Duration = script.Duration + _repeat.Extra;
        Events = [.. script.Events.SelectMany(Unroll).OrderBy(moment => moment.Time)];
        Tracks = [.. script.Tracks.SelectMany(track => partsByName[track.Part].Select(part => (part, track)))];
    }

    public string Name { get; }

    /// <summary>In seconds; always above 0.</summary>
    public float Duration { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    internal (int Part, Track Track)[] Tracks { get; }

    public override string ToString() => Name;

    /// <summary>The time at which the tracks are read when the animation has played for so long.</summary>
    internal float ToTrackTime(float time)
    {
        if (time <= _repeat.End)
            return time;
        return time < _repeat.End + _repeat.Extra ? _repeat.Start + (time - _repeat.Start) % _repeat.Length : time - _repeat.Extra;
    }

    private IEnumerable<ClipEvent> Unroll(ClipEvent moment)
    {
        if (moment.Time <= _repeat.Start)
            return [moment];
        if (moment.Time > _repeat.End)
            return [moment with { Time = moment.Time + _repeat.Extra }];
        return Enumerable.Range(0, _repeat.Times)
            .Select(round => moment with { Time = Math.Min(moment.Time + round * _repeat.Length, Duration) });
    }
}
