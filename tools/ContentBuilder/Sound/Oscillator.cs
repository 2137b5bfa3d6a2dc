namespace Quorvane.ContentBuilder;

/// <summary>Renders one layer: its wave, through its filter, under its envelope.</summary>
internal sealed class Oscillator
{
    private const double Rate = AudioClip.SampleRate;
    private const double StringDamping = 0.997;

    private readonly Layer _layer;
    private readonly Random _noise;
    private readonly double[] _string = [];
    private double _phase;
    private double _modulatorPhase;
    private int _stringPosition;

    private Oscillator(Layer layer, int seed)
    {
        _layer = layer;
        _noise = new Random(seed);
        if (layer.Wave == Wave.Pluck)
            _string = new double[(int)(Rate / (Math.Min(layer.Pitch.From, layer.Pitch.To) * layer.Ratio / 2))];
    }

    public static float[] Render(Layer layer, int seed)
    {
        var oscillator = new Oscillator(layer, seed);
        var filter = new Filter();
        var length = layer.Length!.Value;
        var samples = new float[(int)((length + layer.Release) * Rate)];

        // A decaying layer is heard mostly in its first half, so that is where its sweeps happen.
        var sweepTime = layer.Decay > 0 ? Math.Min(length, layer.Attack + 3 * layer.Decay) : length;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var decay = layer.Decay > 0 && time > layer.Attack ? Math.Exp((layer.Attack - time) / layer.Decay) : 1;
            var frequency = layer.Pitch.At(time / sweepTime) * layer.Ratio * double.Exp2(layer.Vibrato.At(time) / 12);
            var value = oscillator.Next(frequency / Rate, decay);
            if (layer.Filter is var (kind, cutoff))
                value = filter.Next(value, kind, cutoff.At(time / sweepTime), layer.Resonance);

            var envelope = Ramp(time / layer.Attack) * decay * Ramp(1 - (time - length) / layer.Release);
            samples[i] = (float)(value * envelope * (1 + layer.Tremolo.At(time)) * layer.Gain);
        }

        return samples;
    }

    // A quarter of a sine: where one layer's release overlaps another's attack, their power stays even.
    private static double Ramp(double progress) => progress >= 1 ? 1 : Math.Sin(progress * Math.PI / 2);

    private double Next(double step, double decay)
    {
        _phase = (_phase + step) % 1;
        return _layer.Wave switch
        {
            Wave.Sine => Math.Sin(Math.Tau * _phase + NextModulation(step) * decay),
            Wave.Triangle => 4 * Math.Abs((_phase + 0.75) % 1 - 0.5) - 1,
            Wave.Saw => Saw(_phase, step),
            Wave.Square => Saw(_phase, step) - Saw((_phase + 0.5) % 1, step),
            Wave.Pluck => NextOfString(period: 1 / step),
            _ => NextNoise(),
        };
    }

    private double NextNoise() => _noise.NextDouble() * 2 - 1;

    private double NextModulation(double step)
    {
        var (ratio, index) = _layer.Modulation;
        _modulatorPhase = (_modulatorPhase + step * ratio) % 1;
        return index == 0 ? 0 : index * Math.Sin(Math.Tau * _modulatorPhase);
    }

    // The jump is rounded off over one sample on each side, or its overtones would fold back as a harsh whistle.
    private static double Saw(double phase, double step)
    {
        var value = 2 * phase - 1;
        if (phase < step)
            return value + Math.Pow(1 - phase / step, 2);
        return phase > 1 - step ? value - Math.Pow(1 + (phase - 1) / step, 2) : value;
    }

    // One period of a rough wave circles in a delay line and gets smoother on every lap.
    private double NextOfString(double period)
    {
        var value = _stringPosition < period
            ? 0.8 * (1 - 2 * _phase) + 0.2 * NextNoise()
            : StringDamping * (Delayed(period - 0.5) + Delayed(period + 0.5)) / 2;
        _string[_stringPosition++ % _string.Length] = value;
        return value;
    }

    private double Delayed(double samples)
    {
        var position = _stringPosition - samples + _string.Length;
        var index = (int)position;
        return double.Lerp(_string[index % _string.Length], _string[(index + 1) % _string.Length], position - index);
    }
}
