/*
 * Checks AudioSource against replaceable backends: how playing, pausing, looping, muting,
 * one-shots, disabling and destroying show in its state and in the voices it creates.
 * AudioSystem.Backend is static, so the constructor installs a SilentAudioBackend and Dispose puts
 * the earlier one back. Tests of timing step the world against that backend; others swap in
 * RecordingBackend to inspect voices, or ThrowingBackend to make voice creation fail.
 */
using Backgammon.Engine.Audio;

namespace Backgammon.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the backend in place
    /// before the silent one replaces it.
    /// </summary>
    private readonly IAudioBackend _previousBackend = AudioSystem.Backend;
    /// <summary>
    /// 100 mono samples at 100 per second last 1 s.
    /// </summary>
    private readonly AudioClip _oneSecond = new("one second", new short[100], 100, 1);

    public AudioSourceTests() => AudioSystem.Backend = new SilentAudioBackend();

    public void Dispose()
    {
        AudioSystem.Backend = _previousBackend;
        _world.Dispose();
    }

    private AudioSource NewSource(bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        // The component is already active when the flag and clip are set, so a source made with
        // playOnAwake stays silent until it is next enabled.
        source.PlayOnAwake = playOnAwake;
        source.Clip = _oneSecond;
        return source;
    }

    [Fact]
    public void Plays_for_the_clip_length_and_reports_time()
    {
        var source = NewSource();
        source.Play();
        _world.Step(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);
        // Four more steps bring the total to 1.25 s, past the 1 s clip.
        _world.Step(0.25, 4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_source_keeps_playing()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        _world.Step(0.3, 10);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pause_and_unpause_keep_the_position()
    {
        var source = NewSource();
        source.Play();
        _world.Step(0.3);
        source.Pause();
        // The 1.5 s spent paused do not count: 0.3 before and 0.2 after give 0.5.
        _world.Step(0.3, 5);
        Assert.False(source.IsPlaying);
        source.UnPause();
        _world.Step(0.2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);
    }

    [Fact]
    public void Disabling_stops_and_play_on_awake_plays_when_enabled()
    {
        var source = NewSource(playOnAwake: true);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = NewSource();
        source.Play();
        source.Clip = new AudioClip("other", new short[100], 100, 1);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping()
    {
        var backend = new RecordingBackend();
        // The swap comes before Play, because the voice is created by the backend in place at that
        // time. Dispose still restores the one saved at the start.
        AudioSystem.Backend = backend;
        var source = NewSource();
        source.Volume = 0.7f;
        source.Play();
        source.Mute = true;
        Assert.Equal(0f, backend.Voices[0].Volume);
        source.Mute = false;
        Assert.Equal(0.7f, backend.Voices[0].Volume);
    }

    [Fact]
    public void One_shots_play_beside_the_main_clip_and_stop_with_it()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        var source = NewSource();
        source.Volume = 0.5f;
        // The voice gets source volume times shot volume, 0.5 * 0.5 = 0.25. A one-shot does not
        // make IsPlaying true, yet Stop ends it and disposes its voice.
        source.PlayOneShot(_oneSecond, 0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, backend.Voices[0].Volume);
        source.Stop();
        Assert.True(backend.Voices[0].Disposed);
    }

    [Fact]
    public void A_failing_backend_is_logged_and_the_source_stays_silent()
    {
        // Play and PlayOneShot both ask for a voice and fail. Neither throws to the caller; each
        // logs an error that names the clip, hence two.
        AudioSystem.Backend = new ThrowingBackend();
        var source = NewSource();
        source.Play();
        source.PlayOneShot(_oneSecond);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, _world.Errors.Count(e => e.Contains("one second", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_the_object_disposes_its_voices()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        var source = NewSource();
        source.Play();
        GameObject.Destroy(source.GameObject);
        // The frame lets the destruction take effect before the voice is checked.
        _world.Step();
        Assert.True(backend.Voices[0].Disposed);
    }

    private sealed class ThrowingBackend : IAudioBackend
    {
        public IAudioVoice CreateVoice(AudioClip clip) => throw new InvalidOperationException("no device");
    }

    /// <summary>
    /// Keeps voices in the order they were created, so Voices[0] belongs to the first sound a test
    /// starts.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<RecordedVoice> Voices { get; } = new();

        public IAudioVoice CreateVoice(AudioClip clip)
        {
            var v = new RecordedVoice();
            Voices.Add(v);
            return v;
        }
    }

    /// <summary>
    /// Stores what the source sets and has no clock, so a sound does not end by itself. Disposed is
    /// separate from IsPlaying, which lets tests tell releasing a voice from stopping it.
    /// </summary>
    private sealed class RecordedVoice : IAudioVoice
    {
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public double Position => 0;
        public bool Disposed { get; private set; }
        public void Play() => IsPlaying = true;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Dispose() => Disposed = true;
    }
}
