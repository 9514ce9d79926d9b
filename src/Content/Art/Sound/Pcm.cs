using Backgammon.Engine.Audio;

namespace Backgammon.Content.Art.Sound;

/// <summary>Turns a mix into a clip at a set peak level, so every sound sits at a known loudness.</summary>
public static class Pcm
{
    private const double TailFadeSeconds = 0.01;

    /// <summary>Tails quieter than this fraction of the peak (-60 dB) are cut off a one-shot clip.</summary>
    private const float SilenceFloor = 0.001f;

    public static AudioClip ToClip(string name, SignalBuffer buffer, double peak)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1.0);
        var samples = buffer.Samples;
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        var gain = max > 0 ? peak / max : 0;
        var length = buffer.Loop ? samples.Length : AudibleLength(samples, max * SilenceFloor, buffer.SampleRate);
        var fade = buffer.Loop ? 0 : Math.Min(length / 2, (int)(TailFadeSeconds * buffer.SampleRate));
        var pcm = new short[length];
        for (var i = 0; i < length; i++)
        {
            var edge = i >= length - fade ? (double)(length - 1 - i) / fade : 1.0;
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * gain * edge * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return new AudioClip(name, pcm, buffer.SampleRate, 1);
    }

    private static int AudibleLength(ReadOnlySpan<float> samples, float floor, int sampleRate)
    {
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) <= floor) last--;
        return Math.Min(samples.Length, last + 1 + (int)(TailFadeSeconds * sampleRate));
    }
}
