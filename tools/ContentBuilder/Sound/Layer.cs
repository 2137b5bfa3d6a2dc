namespace Quorvane.ContentBuilder;

/// <summary>What an oscillator sounds like before its filter; a pluck is a string struck once.</summary>
internal enum Wave { Sine, Triangle, Saw, Square, Noise, Pluck }

/// <summary>Which part of the spectrum a layer's filter lets through.</summary>
internal enum FilterKind { Lowpass, Highpass, Bandpass }

/// <summary>A frequency that glides, evenly to the ear, from one value to another.</summary>
internal readonly record struct Sweep(double From, double To)
{
    public double At(double progress) => From == To ? From : From * Math.Pow(To / From, Math.Min(progress, 1));
}

/// <summary>A slow wobble: how many times a second, and how far.</summary>
internal readonly record struct Wobble(double Rate, double Depth)
{
    public double At(double time) => Depth == 0 ? 0 : Depth * Math.Sin(Math.Tau * Rate * time);
}

/// <summary>One oscillator with its envelope and filter: a line of a recipe. Times are in seconds.</summary>
internal sealed record Layer(Wave Wave)
{
    public Sweep Pitch { get; init; } = new(440, 440);

    /// <summary>Multiplies the pitch, to stack overtones or detuned copies on one note.</summary>
    public double Ratio { get; init; } = 1;

    public double Start { get; init; }

    /// <summary>How long it is held; an instrument without one is held as long as the note.</summary>
    public double? Length { get; init; }

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which the level falls to a third after the attack; 0 holds it.</summary>
    public double Decay { get; init; }

    public double Release { get; init; } = 0.03;

    public double Gain { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right); only tunes are stereo.</summary>
    public double Pan { get; init; }

    public (FilterKind Kind, Sweep Cutoff)? Filter { get; init; }

    public double Resonance { get; init; } = 0.7;

    /// <summary>Its depth is in semitones.</summary>
    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    /// <summary>A second sine at this ratio that bends the first one's phase by this much, for bells and metal.</summary>
    public (double Ratio, double Index) Modulation { get; init; }
}

/// <summary>A layer sounding once.</summary>
internal readonly record struct Note(Layer Layer, double Time);
