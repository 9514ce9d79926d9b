/*
 * Filters a signal one sample at a time, keeping only a band around a chosen frequency. Each
 * instance remembers its last two inputs and outputs, so one instance serves one signal, fed in
 * order.
 */
namespace Backgammon.Content.Art.Sound;

/// <summary>A second-order filter section (RBJ cookbook coefficients).</summary>
public sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad BandPass(double hz, double q, int sampleRate)
    {
        // The clamp keeps the centre below half the sample rate; at 32000 Hz it tops out at 14400.
        var w = 2 * Math.PI * Math.Clamp(hz, 20, sampleRate * 0.45) / sampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w), 1 - alpha);
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
