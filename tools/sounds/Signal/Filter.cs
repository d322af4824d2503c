/*
 * Splits a signal into low, band and high parts, one sample per Step, with state carried between
 * steps, so each signal needs its own instance.
 */
namespace ZaroLin.Sounds.Signal;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter
{
    private double _slope, _damping, _bandState, _lowState;

    public Filter(double hertz, double resonance = 0.707) => Tune(hertz, resonance);

    /// <summary>
    /// Leaves the state alone, so a sweep can retune between steps. Keep hertz below half of
    /// SampleRate, where the tangent runs to infinity.
    /// </summary>
    public void Tune(double hertz, double resonance)
    {
        _slope = Math.Tan(Math.PI * hertz / SampleRate);
        _damping = 1 / resonance;
    }

    public (double Low, double Band, double High) Step(double input)
    {
        // High depends on the band and low of this same sample, so the three equations are solved
        // together.
        double high = (input - (_damping + _slope) * _bandState - _lowState) / (1 + _slope * (_slope + _damping));
        double band = _slope * high + _bandState;
        double low = _slope * band + _lowState;
        _bandState = band + _slope * high;
        _lowState = low + _slope * band;
        return (low, band * _damping, high);
    }
}
