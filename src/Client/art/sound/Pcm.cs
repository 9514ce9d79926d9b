/*
 * Converts a float mix to 16-bit mono samples: it finds the loudest sample, scales all to the
 * requested peak, and fades the ends of sounds that don't loop.
 */
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Art.Sound;

/// <summary>Turns a mix into a clip at a set peak level, so every sound sits at a known loudness.</summary>
public static class Pcm
{
    private const double EdgeFadeSeconds = 0.003;

    public static AudioClip ToClip(string name, SignalBuffer buffer, double peak)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1.0);
        var samples = buffer.Samples.ToArray();
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        // A silent or empty buffer gets gain 0 instead of a division by zero.
        var gain = max > 0 ? peak / max : 0;
        // Loops get no fade, which would dip at the seam. Capping at half the length keeps the two
        // fades from overlapping.
        var fade = buffer.Loop ? 0 : Math.Min(samples.Length / 2, (int)(EdgeFadeSeconds * buffer.SampleRate));
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = 1.0;
            // With fade at 0 neither branch runs, so nothing divides by zero.
            if (i < fade) edge = (double)i / fade;
            else if (i >= samples.Length - fade) edge = (double)(samples.Length - 1 - i) / fade;
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * gain * edge * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return new AudioClip(name, pcm, buffer.SampleRate, 1);
    }
}
