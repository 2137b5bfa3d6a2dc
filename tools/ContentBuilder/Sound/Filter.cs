/*
 * Filters a signal one sample at a time. Next carries its state from call to call, so each signal
 * needs its own instance and its samples in order.
 */
namespace Quorvane.ContentBuilder;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal sealed class Filter
{
    private double _band;
    private double _low;
    private double _cutoff;
    private double _slope;

    public double Next(double input, FilterKind kind, double cutoff, double resonance)
    {
        // The tangent is costly, so it is worked out again only when the cutoff moves.
        if (cutoff != _cutoff)
        {
            _cutoff = cutoff;
            _slope = Math.Tan(Math.PI * cutoff / AudioClip.SampleRate);
        }

        var damping = 1 / resonance;
        var band = (_band + _slope * (input - _low)) / (1 + _slope * (_slope + damping));
        var low = _low + _slope * band;
        // These hold the integrators' state for the next sample, not the outputs.
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return kind switch
        {
            FilterKind.Lowpass => low,
            FilterKind.Bandpass => band * damping,
            _ => input - damping * band - low,
        };
    }
}
