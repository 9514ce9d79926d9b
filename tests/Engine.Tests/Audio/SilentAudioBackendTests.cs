/*
 * Checks that silent voices keep time like real ones, and that AudioClip validates its format and
 * computes its length. Voices from NewVoice read the clock in _now, which tests move by hand, so
 * positions follow without waiting; one test uses the default backend and a stepped TestWorld
 * instead.
 */
using Backgammon.Engine.Audio;

namespace Backgammon.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    private double _now;

    private IAudioVoice NewVoice(double seconds = 2.0)
    {
        // The lambda reads the field at each call, so raising _now later moves voices that already
        // exist.
        var backend = new SilentAudioBackend(() => _now);
        return backend.CreateVoice(new AudioClip("beep", new short[(int)(seconds * 100)], 100, 1));
    }

    /// <summary>
    /// The 2 s clip lasts 2 / pitch: 2 s at pitch 1, 1 s at 2 and 4 s at 0.5. The end is exclusive,
    /// so at exactly that time the voice has stopped.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.99, true)]
    [InlineData(1.0, 2.0, false)]
    [InlineData(2.0, 0.99, true)]
    [InlineData(2.0, 1.0, false)]
    [InlineData(0.5, 3.99, true)]
    public void Playing_ends_after_the_clip_length_divided_by_pitch(float pitch, double elapsed, bool expectedPlaying)
    {
        var voice = NewVoice();
        voice.Pitch = pitch;
        voice.Play();
        _now += elapsed;
        Assert.Equal(expectedPlaying, voice.IsPlaying);
    }

    [Fact]
    public void Finished_voice_rewinds()
    {
        var voice = NewVoice();
        voice.Play();
        _now += 5;
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Position);
    }

    [Fact]
    public void Looping_voice_wraps_and_keeps_playing()
    {
        var voice = NewVoice();
        voice.Loop = true;
        voice.Play();
        // 5.5 s is two passes of 2 s and 1.5 s into the third.
        _now += 5.5;
        Assert.True(voice.IsPlaying);
        Assert.Equal(1.5, voice.Position, 6);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_continues_from_it()
    {
        var voice = NewVoice();
        voice.Play();
        _now += 0.5;
        voice.Pause();
        _now += 10;
        Assert.False(voice.IsPlaying);
        Assert.Equal(0.5, voice.Position, 6);
        voice.Resume();
        _now += 1.0;
        Assert.True(voice.IsPlaying);
        Assert.Equal(1.5, voice.Position, 6);
    }

    /// <summary>
    /// Resume acts on a paused voice; one not yet played, or stopped, stays silent.
    /// </summary>
    [Fact]
    public void Resume_without_pause_does_not_start_a_stopped_voice()
    {
        var voice = NewVoice();
        voice.Resume();
        Assert.False(voice.IsPlaying);
        voice.Play();
        voice.Stop();
        voice.Resume();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning()
    {
        var voice = NewVoice();
        voice.Play();
        _now += 1.5;
        voice.Play();
        // Without the restart the voice would be at 2.5 s, past its end.
        _now += 1.0;
        Assert.True(voice.IsPlaying);
        Assert.Equal(1.0, voice.Position, 6);
    }

    [Fact]
    public void Empty_clip_never_plays()
    {
        var voice = new SilentAudioBackend(() => _now).CreateVoice(new AudioClip("empty", [], 44100, 2));
        voice.Play();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Default_backend_runs_on_the_world_clock()
    {
        using var world = new TestWorld();
        // 200 samples in two channels are 100 frames, or 1 s at rate 100: 0.6 s is inside, 1.2 s
        // is past the end.
        var voice = new SilentAudioBackend().CreateVoice(new AudioClip("one second", new short[200], 100, 2));
        voice.Play();
        world.Step(0.6);
        Assert.True(voice.IsPlaying);
        world.Step(0.6);
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// Six samples divide evenly by 1 and by 3, so the rate or the channel count must be what is
    /// refused, not a partial frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(44100, 3)]
    [InlineData(-1, 1)]
    public void Clip_rejects_invalid_formats(int rate, int channels) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new short[6], rate, channels));

    [Fact]
    public void Clip_rejects_a_partial_stereo_frame() =>
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new short[3], 44100, 2));

    /// <summary>
    /// 44100 samples in two channels are 22050 frames, half a second at 44100.
    /// </summary>
    [Fact]
    public void Clip_length_counts_frames_not_samples() =>
        Assert.Equal(0.5, new AudioClip("stereo", new short[44100], 44100, 2).Length, 9);
}
