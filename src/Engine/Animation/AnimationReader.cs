/*
 * Builds the scripts of one animation set, line by line. Read strips comments and splits each line
 * into words, and ReadLine either begins an animation, which becomes the current one, or replaces
 * the current script with a changed copy. Times are checked against the current script's duration,
 * so a line's meaning depends on those before it. The collected state is not cleared, so each text
 * needs a reader of its own.
 */
using System.Globalization;

namespace Quorvane.Engine;

/// <summary>Reads the line-based text of an animation set.</summary>
internal sealed class AnimationReader(Func<string, AnimationSet> loadSet)
{
    private const string DefaultEventName = "hit";

    /// <summary>
    /// Storing under a known name replaces that script but keeps its place in the order.
    /// </summary>
    private readonly OrderedDictionary<string, ClipScript> _scripts = [];
    private readonly HashSet<string> _partsNamed = [];
    private string? _currentName;

    /// <summary>
    /// Reading fails before the first animation line. Setting also makes the stored script the one
    /// that later lines change.
    /// </summary>
    private ClipScript Current
    {
        get => _scripts[_currentName ?? throw new FormatException("this line belongs under an animation")];
        set => _scripts[_currentName = value.Name] = value;
    }

    public AnimationSet Read(string fileName, string text)
    {
        foreach (var line in text.Split('\n'))
        {
            try
            {
                // Splitting on any white space also drops the carriage return of a Windows line
                // ending.
                ReadLine(line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                // Only format errors get this file's name; an InvalidDataException from a used set
                // passes through with its own.
                throw new InvalidDataException($"{fileName}: {error.Message}: {line.Trim()}");
            }
        }

        return new AnimationSet([.. _scripts.Values], _partsNamed);
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["use", var name]:
                // Used scripts can be reopened, copied or replaced by later lines. Their parts
                // stay out of _partsNamed, and the current animation's name does not change.
                foreach (var script in loadSet(name).Scripts)
                    _scripts[script.Name] = script;
                break;
            case ["animation" or "motion", var name, .. var source]:
                Current = Begin(name, source) with { Name = name, IsPlayable = words[0] == "animation" };
                break;
            case ["events", .. var events]:
                // Replaces the earlier events, copied ones included; "events" alone clears them.
                Current = Current with { Events = Array.ConvertAll(events, ReadEvent) };
                break;
            case ["repeat", var start, var end]:
                Current = Current with { Repeat = ReadRepeat(start, end) };
                break;
            // Must come after the keywords, because "repeat 0 1" would fit this pattern too.
            case [var parts, var channel, _, ..]:
                AddTracks(parts.Split(','), ReadName<Channel>(channel), ReadKeys(words[2..]));
                break;
            default:
                throw new FormatException("expected a part, a channel and keys");
        }
    }

    /// <summary>
    /// With no source the script of that name is reopened as it stands; with a length it starts
    /// empty, even if the name exists. "from" copies duration, events, repeat and tracks, and the
    /// copy can change without touching the other, since arrays are replaced and not edited.
    /// </summary>
    private ClipScript Begin(string name, string[] source) => source switch
    {
        [] => Find(name),
        [var seconds] when ReadNumber(seconds) is > 0 and var duration => new ClipScript(name, duration, true),
        ["from", var other] => Find(other),
        ["from", var other, "times", var count] => Repeated(Find(other), (int)ReadNumber(count)),
        _ => throw new FormatException("expected a length above 0, or \"from\" and another animation"),
    };

    private ClipScript Find(string name) =>
        _scripts.GetValueOrDefault(name) ?? throw new FormatException($"there is no animation \"{name}\" yet");

    /// <summary>
    /// The count arrives cut to a whole number: 2.7 repeats 2 times, and 0.5 becomes 0 and is
    /// refused.
    /// </summary>
    private static ClipScript Repeated(ClipScript script, int times) =>
        script.Repeat.Length > 0 && times >= 1
            ? script with { Repeat = script.Repeat with { Times = times } }
            : throw new FormatException("\"times\" needs a count of 1 or more and an animation with a repeat line");

    private Repeat ReadRepeat(string start, string end)
    {
        // Only start and end change, so a count copied from another animation is kept.
        var repeat = Current.Repeat with { Start = ReadTime(start), End = ReadTime(end) };
        return repeat.Length > 0 ? repeat : throw new FormatException("the repeat must end after it starts");
    }

    private ClipEvent ReadEvent(string word) => word.Split(':') switch
    {
        [var time] => new ClipEvent(DefaultEventName, ReadTime(time)),
        [var time, var name] => new ClipEvent(name, ReadTime(time)),
        _ => throw new FormatException($"\"{word}\" is not time:name"),
    };

    /// <summary>An ease among the keys holds for the keys after it.</summary>
    private TrackKey[] ReadKeys(string[] words)
    {
        var keys = new List<TrackKey>();
        var ease = KeyEase.Smooth;
        foreach (var word in words)
        {
            // A word without exactly one colon is read as an ease. In "0:0", an ease, "0.5:10",
            // the first key is Smooth and the second has that ease.
            if (word.Split(':') is not [var time, var value])
            {
                ease = ReadName<KeyEase>(word);
                continue;
            }

            var key = new TrackKey(ReadTime(time), ReadNumber(value), ease);
            // Equal times are allowed; only going back is an error.
            if (keys.Count > 0 && key.Time < keys[^1].Time)
                throw new FormatException("keys must be in order of time");
            keys.Add(key);
        }

        return keys.Count > 0 ? [.. keys] : throw new FormatException("a track needs a key");
    }

    private void AddTracks(string[] parts, Channel channel, TrackKey[] keys)
    {
        _partsNamed.UnionWith(parts);
        // A new line replaces the tracks of the same part and channel, such as those copied by
        // "from", and leaves the others.
        var kept = Current.Tracks.Where(track => track.Channel != channel || !parts.Contains(track.Part));
        Current = Current with { Tracks = [.. kept, .. parts.Select(part => new Track(part, channel, keys))] };
    }

    private float ReadTime(string word)
    {
        var time = ReadNumber(word);
        // Both ends count as inside. NaN fails both comparisons and is refused.
        return time >= 0 && time <= Current.Duration ? time : throw new FormatException($"{word} is outside the animation");
    }

    private static float ReadNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number");

    /// <summary>
    /// Enum.TryParse would also accept a number, so the first character must be a letter. Hyphens
    /// are dropped: "ab-cd" matches AbCd.
    /// </summary>
    private static T ReadName<T>(string word) where T : struct, Enum =>
        char.IsLetter(word[0]) && Enum.TryParse<T>(word.Replace("-", ""), ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
}
