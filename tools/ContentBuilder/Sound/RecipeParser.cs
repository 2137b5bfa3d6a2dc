/*
 * Turns the text of a recipe into a list of notes and the settings of their mix. Parse hands each
 * line's words to ReadLine, which sets a field of the recipe, feeds the score of a tune, or falls
 * back to ReadEffectLayer, which adds notes directly. Finish then settles what depends on the
 * whole text. Helpers report faults as a FormatException, and Parse adds the line number.
 */
using static Quorvane.ContentBuilder.RecipeValues;

namespace Quorvane.ContentBuilder;

/// <summary>Reads a ".sound" file, whose format is described in docs/sound.md.</summary>
internal sealed class RecipeParser
{
    private const double DefaultLength = 0.2;

    /// <summary>After this many decay times a layer is inaudible.</summary>
    private const double DecaysUntilSilent = 6;

    private readonly Recipe _recipe = new();
    /// <summary>
    /// The fixed seed makes a recipe give the same notes on each build. Notes take their numbers in
    /// turn, so one more draw, or another order, changes the scattered sounds that follow.
    /// </summary>
    private readonly Random _scatter = new(Seed: 1);
    private Score? _score;

    /// <summary>
    /// Guards the directives that need a score: an instrument, phrase or play line before the tempo
    /// line is refused.
    /// </summary>
    private Score Score => _score ?? throw new FormatException("a tune starts with its tempo");

    public static Recipe Parse(string text)
    {
        var parser = new RecipeParser();
        var lines = text.Split('\n');
        var number = 0;
        try
        {
            foreach (var line in lines)
            {
                number++;
                // A null separator splits at white space of whatever kind, which also removes the
                // "\r" of Windows line ends.
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0 && words[0][0] != '#')
                    parser.ReadLine(words);
            }

            return parser.Finish();
        }
        catch (FormatException error)
        {
            // A fault found by Finish is reported at the last line, where the count stopped.
            throw new ContentException($"line {number}: {error.Message}");
        }
    }

    private void ReadLine(string[] words)
    {
        // The patterns count words too. A "loop" without its seconds matches none of them, falls
        // to the default and is refused by NewLayer as an incomplete directive.
        switch (words)
        {
            case ["loop", var seconds]:
                _recipe.LoopLength = Number(seconds, min: 0.1);
                break;
            case ["reverb", var amount]:
                _recipe.Reverb = Number(amount, max: 1);
                break;
            case ["level", var decibels]:
                _recipe.Level = Number(decibels, min: -20, max: 6);
                break;
            case ["tempo", var beatsPerMinute, "beats", var beatsPerBar]:
                // The score is given the recipe's own list of notes, the one that Finish looks at.
                _score = new Score(Number(beatsPerMinute, min: 20), Number(beatsPerBar, min: 1), _recipe.Notes);
                break;
            case ["instrument", var name, var wave, .. var settings]:
                // Settings apply from left to right, so the later of two equal ones wins.
                Score.AddLayer(name, settings.Aggregate(NewLayer(wave), Apply));
                break;
            case ["phrase", var name, .. var notes]:
                Score.AddPhrase(name, notes);
                break;
            case ["play", var name, .. var notes]:
                Score.Play(name, notes);
                break;
            default:
                ReadEffectLayer(words[0], words[1..]);
                break;
        }
    }

    /// <summary>
    /// Reads the settings that say how often the layer sounds, leaves the others to Apply, and adds
    /// one note for each sounding.
    /// </summary>
    private void ReadEffectLayer(string wave, string[] settings)
    {
        var layer = NewLayer(wave);
        Sweep[]? notes = null;
        var (repeat, every, scatter) = (1, 0.08, 0.0);
        foreach (var setting in settings)
        {
            switch (setting.Split('='))
            {
                case ["notes", var list]:
                    notes = [.. list.Split(',').Select(RecipeValues.Sweep)];
                    break;
                case ["repeat", var count]:
                    // A fraction is cut off: 2.7 plays twice.
                    repeat = (int)Number(count, min: 1);
                    break;
                case ["every", var seconds]:
                    every = Number(seconds);
                    break;
                case ["scatter", var amount]:
                    scatter = Number(amount, max: 1);
                    break;
                default:
                    layer = Apply(layer, setting);
                    break;
            }
        }

        // Waits until the settings are read, so that a pitch counts wherever it stands in the
        // line. A list of notes takes the place of the pitch.
        notes ??= [layer.Pitch];
        // With an attack of 0.004 and a decay of 0.1, the layer is held for 0.004 + 6 * 0.1 =
        // 0.604 seconds.
        var naturalLength = layer.Decay > 0 ? layer.Attack + layer.Decay * DecaysUntilSilent : DefaultLength;
        // Oscillator.Render reads the length without a check, so an effect layer must leave here
        // with one.
        layer = layer with { Length = layer.Length ?? naturalLength };
        // The whole list is repeated, not each note: two notes with repeat=2 sound as first,
        // second, first, second, each "every" seconds after the last.
        for (var i = 0; i < repeat * notes.Length; i++)
        {
            // A scatter of 0.1 shifts the pitch by up to a twentieth of an octave either way and
            // takes up to a tenth off the gain.
            var played = layer with
            {
                Pitch = notes[i % notes.Length],
                Ratio = layer.Ratio * Math.Pow(2, scatter * (_scatter.NextDouble() - 0.5)),
                Gain = layer.Gain * (1 - scatter * _scatter.NextDouble()),
            };
            // Scatter only delays a note, by less than one "every" even at 1, so notes keep their
            // order.
            _recipe.Notes.Add(new Note(played, layer.Start + every * (i + scatter * _scatter.NextDouble())));
        }
    }

    private Recipe Finish()
    {
        if (_recipe.Notes.Count == 0)
            throw new FormatException("the recipe plays nothing");
        // A tempo line is what makes a tune. Its loop length comes from the score and replaces
        // that of a "loop" line.
        if (_score != null)
        {
            _recipe.IsTune = true;
            _recipe.LoopLength = _score.Length();
        }

        return _recipe;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so without the letter test a word such as "7" would pass
    /// for a wave.
    /// </summary>
    private static Layer NewLayer(string wave) => char.IsLetter(wave[0]) && Enum.TryParse<Wave>(wave, ignoreCase: true, out var kind)
        ? new Layer(kind)
        : throw new FormatException($"\"{wave}\" is neither a wave nor a complete directive");

    /// <summary>
    /// Gives a changed copy and leaves the layer as it was. A layer has one filter, so a later
    /// "highpass" replaces an earlier "lowpass". Words that only ReadEffectLayer knows, such as
    /// "repeat", are refused on an instrument line.
    /// </summary>
    private static Layer Apply(Layer layer, string setting) => setting.Split('=') switch
    {
        ["pitch", var value] => layer with { Pitch = RecipeValues.Sweep(value) },
        ["ratio", var value] => layer with { Ratio = Number(value, min: 0.1, max: 20) },
        ["at", var value] => layer with { Start = Number(value) },
        ["length", var value] => layer with { Length = Number(value, min: 0.001) },
        ["attack", var value] => layer with { Attack = Number(value, min: 0.001) },
        ["decay", var value] => layer with { Decay = Number(value) },
        ["release", var value] => layer with { Release = Number(value, min: 0.001) },
        ["gain", var value] => layer with { Gain = Number(value, min: 0.001) },
        ["pan", var value] => layer with { Pan = Number(value, min: -1, max: 1) },
        ["lowpass", var value] => layer with { Filter = (FilterKind.Lowpass, RecipeValues.Sweep(value)) },
        ["highpass", var value] => layer with { Filter = (FilterKind.Highpass, RecipeValues.Sweep(value)) },
        ["bandpass", var value] => layer with { Filter = (FilterKind.Bandpass, RecipeValues.Sweep(value)) },
        ["q", var value] => layer with { Resonance = Number(value, min: 0.3, max: 40) },
        ["vibrato", var value] => layer with { Vibrato = RecipeValues.Wobble(value) },
        ["tremolo", var value] => layer with { Tremolo = RecipeValues.Wobble(value) },
        ["fm", var value] => layer with { Modulation = Pair(value) },
        _ => throw new FormatException($"\"{setting}\" is not a setting"),
    };
}
