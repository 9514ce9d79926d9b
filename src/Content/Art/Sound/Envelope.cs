namespace Backgammon.Content.Art.Sound;

/// <summary>
/// Attack, exponential decay towards a sustain level, and a release after the note's length. Every
/// envelope starts and ends at zero, so no clip clicks at its edges.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick attack, then an exponential fall with the given time constant.</summary>
    public static Envelope Perc(double attack, double decay) => new(attack, decay, 0, decay * 3.5);

    /// <summary>Seconds the envelope lasts for a note held for the given length.</summary>
    public double Span(double length) => Math.Max(length, Attack) + Release;

    public double Level(double t, double length)
    {
        if (t < 0) return 0;
        var held = Math.Max(length, Attack);
        if (t < Attack) return Math.Sin(t / Attack * Math.PI / 2);
        var shape = Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Math.Max(Decay, 1e-4));
        if (t <= held) return shape;
        var r = (t - held) / Math.Max(Release, 1e-4);
        return r >= 1 ? 0 : shape * (1 - r) * (1 - r);
    }
}
