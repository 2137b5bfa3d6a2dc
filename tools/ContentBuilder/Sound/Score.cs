namespace Quorvane.ContentBuilder;

/// <summary>The musical half of a recipe: instruments, named phrases, and the notes that each instrument plays in turn.</summary>
internal sealed class Score(double beatsPerMinute, double beatsPerBar, List<Note> notes)
{
    private const double Tolerance = 0.01;

    /// <summary>The share of a note's time that it is held, which keeps repeated notes apart.</summary>
    private const double Articulation = 0.92;

    /// <summary>Notes between the beats are a little softer, as a player would make them.</summary>
    private const double OffBeatGain = 0.8;

    private readonly Dictionary<string, Instrument> _instruments = [];
    private readonly Dictionary<string, string[]> _phrases = [];

    private double SecondsPerBeat => 60 / beatsPerMinute;

    public void AddLayer(string instrument, Layer layer)
    {
        _instruments.TryAdd(instrument, new Instrument());
        _instruments[instrument].Layers.Add(layer);
    }

    public void AddPhrase(string name, string[] words) => _phrases[name] = [.. Expand(words)];

    public void Play(string name, string[] words)
    {
        var instrument = _instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");
        foreach (var word in Expand(words))
        {
            if (word != "|")
                PlayNote(instrument, word);
            else if (!IsWhole(instrument.Beat / beatsPerBar))
                throw new FormatException($"bar {Math.Round(instrument.Beat / beatsPerBar)} of {name} is not {beatsPerBar} beats");
        }
    }

    /// <summary>In seconds; every instrument must end on the same beat.</summary>
    public double Length()
    {
        if (_instruments.Count == 0)
            throw new FormatException("a tune has a tempo but no instrument");
        var beats = _instruments.Values.Max(instrument => instrument.Beat);
        foreach (var (name, instrument) in _instruments)
        {
            if (beats - instrument.Beat > Tolerance)
                throw new FormatException($"{name} ends after {instrument.Beat} of {beats} beats");
        }

        return beats * SecondsPerBeat;
    }

    private static bool IsWhole(double value) => Math.Abs(value - Math.Round(value)) < Tolerance;

    private IEnumerable<string> Expand(string[] words)
    {
        foreach (var word in words)
        {
            var (item, times) = word.Split('*') is [var repeated, var count]
                ? (repeated, (int)RecipeValues.Number(count))
                : (word, 1);
            string[] expansion = !item.StartsWith('@')
                ? [item]
                : _phrases.GetValueOrDefault(item[1..]) ?? throw new FormatException($"there is no phrase \"{item}\"");
            foreach (var expanded in Enumerable.Repeat(expansion, times).SelectMany(all => all))
                yield return expanded;
        }
    }

    private void PlayNote(Instrument instrument, string word)
    {
        var parts = word.Split(':', 2);
        if (parts is [_, var beats])
            instrument.NoteBeats = RecipeValues.Number(beats, min: 0.05);

        foreach (var pitch in parts[0] == "-" ? [] : parts[0].Split('+'))
        {
            foreach (var layer in instrument.Layers)
            {
                var played = layer with
                {
                    Pitch = pitch == "x" ? layer.Pitch : RecipeValues.Sweep(pitch),
                    Length = layer.Length ?? instrument.NoteBeats * SecondsPerBeat * Articulation,
                    Gain = layer.Gain * (IsWhole(instrument.Beat) ? 1 : OffBeatGain),
                };
                notes.Add(new Note(played, instrument.Beat * SecondsPerBeat + layer.Start));
            }
        }

        instrument.Beat += instrument.NoteBeats;
    }

    /// <summary>The layers that sound for each note, and how far the instrument has played.</summary>
    private sealed class Instrument
    {
        public List<Layer> Layers { get; } = [];

        public double Beat { get; set; }

        /// <summary>A note without a length of its own is as long as the one before it.</summary>
        public double NoteBeats { get; set; } = 1;
    }
}
