/*
 * Holds decoded samples with their rate and channel count, and checks them once in the constructor
 * so that the frame count and length derived from them are well defined.
 */
namespace Backgammon.Engine.Audio;

/// <summary>A decoded sound: interleaved signed 16-bit PCM frames.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        // A stereo clip with 5 samples would end in half a frame, so it is refused. An empty array
        // passes and gives a clip of length 0.
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved PCM16 samples; shared with backends, so treat as read-only.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// Exact, since the constructor refused remainders: 88200 stereo samples are 44100 frames, or 1
    /// second at 44100 Hz.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public override string ToString() => Name;
}
