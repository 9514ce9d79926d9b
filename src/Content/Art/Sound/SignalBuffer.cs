namespace Backgammon.Content.Art.Sound;

/// <summary>
/// A mono float mix bus. A one-shot buffer grows to hold every tail written into it; a looping buffer has
/// a fixed length and wraps writes past its end onto its start, so the last notes ring into the first and
/// the loop has no seam.
/// </summary>
public sealed class SignalBuffer
{
    public const int DefaultSampleRate = 44100;

    private float[] _samples;
    private int _length;

    public SignalBuffer(double seconds, int sampleRate = DefaultSampleRate, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        Loop = loop;
        _length = (int)Math.Round(seconds * sampleRate);
        _samples = new float[_length];
    }

    public Span<float> Samples => _samples.AsSpan(0, _length);

    public int Length => _length;

    public int SampleRate { get; }

    public bool Loop { get; }

    /// <summary>Adds a value at a sample index: wrapped on a loop, growing the buffer otherwise.</summary>
    public void Add(long index, float value)
    {
        if (Loop)
        {
            index = ((index % _length) + _length) % _length;
        }
        else
        {
            if (index < 0) return;
            if (index >= _length) Grow((int)index + 1);
        }
        _samples[index] += value;
    }

    /// <summary>Mixes another buffer in, starting at the given time.</summary>
    public void Mix(SignalBuffer other, double at, float gain = 1)
    {
        var first = IndexOf(at);
        var source = other.Samples;
        for (var i = 0; i < source.Length; i++) Add(first + i, source[i] * gain);
    }

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    private void Grow(int length)
    {
        if (length > _samples.Length) Array.Resize(ref _samples, Math.Max(length, _samples.Length * 2));
        _length = length;
    }
}
