/*
 * Exercises SoundManager frame by frame: fades, the on/off switches, volume levels, and when
 * entries are dropped. Playing returns an id, and the tests look the entry up again by that id, so
 * a null result means the manager has let go of it. Volumes and removals move only when _screen
 * runs a frame, which Advance does in small steps. Nothing is heard or waited for; time is
 * simulated.
 */
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Tests.Foundation.Sound;

[Collection(EngineCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The tunes last a minute, longer than any test runs, so an entry that vanishes did not simply
    /// reach its end; Click is short enough to end within a test.
    /// </summary>
    private static readonly AudioClip Tune = Clip("tune", 60);
    private static readonly AudioClip Other = Clip("other", 60);
    private static readonly AudioClip Click = Clip("click", 0.25);

    private readonly ScreenWorld _screen = new();
    private readonly SoundManager _sounds;

    public SoundManagerTests()
    {
        _sounds = SoundManager.Instance!;
        _screen.Frame();
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The level is target times elapsed over fade time, capped at the target: 0.5 * 1/2 = 0.25,
    /// and after 5 seconds still 0.5. A fade time of 0 reaches the target at once instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1.0, 0.25f)]
    [InlineData(2f, 0.5f, 2.0, 0.5f)]
    [InlineData(2f, 0.5f, 5.0, 0.5f)]
    [InlineData(0f, 0.5f, 0.1, 0.5f)]
    [InlineData(4f, 1f, 1.0, 0.25f)]
    public void A_music_fades_in_over_real_time(float fadeIn, float target, double seconds, float expected)
    {
        var id = _sounds.PlayMusic(Tune, target, true, false, fadeIn, 1f)!.Value;
        // With game time stopped, only a fade that runs on real time can progress.
        Time.TimeScale = 0f;

        Advance(seconds);

        var music = _sounds.GetMusicAudio(id)!;
        Assert.Equal(expected, music.Volume, 4);
        // Volume on the entry leaves out the music and global levels; they are multiplied in only
        // on the audio source.
        Assert.Equal(expected * SoundManager.MusicVolume * SoundManager.GlobalVolume, music.AudioSource!.Volume, 4);
    }

    [Fact]
    public void A_fade_lands_exactly_on_its_target()
    {
        // 0.5 + (0.2 - 0.5) * 1 is 0.19999999 in single precision, just short of the target.
        var id = _sounds.PlayMusic(Tune, 0.5f, true, false, 0f, 0f)!.Value;
        _screen.Frame();
        var music = _sounds.GetMusicAudio(id)!;

        music.SetVolume(0.2f, 1f);
        // Three frames of a third of a second add up to the one-second fade.
        _screen.Frames(3, 1.0 / 3.0);

        // No tolerance here on purpose: a fade that ends just short of its target might never
        // count as finished.
        Assert.Equal(0.2f, music.Volume);
        Assert.Equal(0.2f, music.TargetVolume);
    }

    /// <summary>
    /// The entry has a fade-in of 2 and a fade-out of 4 seconds. Halfway down from 0.5 to 0.2 is
    /// 0.35 after 2 seconds, and halfway up to 0.8 is 0.65 after 1 second.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 4f)]
    [InlineData(0.8f, 2f)]
    public void Setting_a_volume_falls_over_the_fade_out_time_and_rises_over_the_fade_in_time(float volume, float fadeSeconds)
    {
        var id = _sounds.PlayMusic(Tune, 0.5f, true, false, 2f, 4f)!.Value;
        // Slightly more than the 2-second fade-in, so the next change starts from a settled 0.5.
        Advance(2.2);
        var music = _sounds.GetMusicAudio(id)!;
        Assert.Equal(0.5f, music.Volume);

        music.SetVolume(volume);
        Advance(fadeSeconds / 2);

        Assert.Equal((0.5f + volume) / 2, music.Volume, 4);
    }

    [Fact]
    public void Starting_a_second_music_fades_the_first_out_while_the_new_one_fades_in()
    {
        var first = _sounds.PlayMusic(Tune, 1f, true, false, 0f, 3f)!.Value;
        _screen.Frame();
        // The last argument sets how long the old music takes to leave and overrides its own 3
        // seconds: half gone after 1 second, removed after 2.1.
        var second = _sounds.PlayMusic(Other, 1f, true, false, 1f, 1f, 2f)!.Value;

        Advance(1.0);
        Assert.Equal(0.5f, _sounds.GetMusicAudio(first)!.Volume, 4);
        Assert.Equal(1f, _sounds.GetMusicAudio(second)!.Volume, 4);

        Advance(1.1);
        Assert.Null(_sounds.GetMusicAudio(first));
        Assert.True(_sounds.GetMusicAudio(second)!.IsPlaying);
    }

    [Fact]
    public void Without_its_own_fade_the_old_music_leaves_over_its_fade_out_time()
    {
        var first = _sounds.PlayMusic(Tune, 1f, true, false, 0f, 4f)!.Value;
        _screen.Frame();
        // With -1 the old music uses its own fade-out of 4 seconds, so after 1 second it stands at
        // 0.75.
        _sounds.PlayMusic(Other, 1f, true, false, 1f, 1f, -1f);

        Advance(1.0);

        Assert.Equal(0.75f, _sounds.GetMusicAudio(first)!.Volume, 4);
    }

    [Fact]
    public void A_paused_music_stays_paused_when_another_starts()
    {
        var first = _sounds.PlayMusic(Tune, 1f, true, false, 0f, 1f)!.Value;
        _screen.Frame();
        _sounds.GetMusicAudio(first)!.Pause();
        _sounds.PlayMusic(Other, 1f, true, false, 0f, 1f);

        // Three times the fade-out; had the paused music been told to stop, it would be gone by
        // now.
        Advance(3.0);

        var paused = _sounds.GetMusicAudio(first)!;
        Assert.True(paused.Paused);
        Assert.False(paused.Stopping);
    }

    [Fact]
    public void The_switches_decide_what_starts()
    {
        var playing = _sounds.PlayMusic(Tune)!.Value;
        SoundManager.CanPlayMusic = false;
        SoundManager.CanPlaySound = false;

        Assert.Null(_sounds.PlayMusic(Other));
        Assert.Equal(-1, _sounds.PlaySound(Click));
        // A refused sound returns -1 and leaves no entry behind.
        Assert.Empty(_sounds.GetAudioTypeDictionary(AudioType.Sound)!);
        var forced = _sounds.PlayForcedSound(Click);

        _screen.Frame();
        // The switches are checked at the start of playback only, so music already running carries
        // on.
        Assert.True(_sounds.GetMusicAudio(playing)!.IsPlaying);
        Assert.True(_sounds.GetSoundAudio(forced)!.IsPlaying);
    }

    [Fact]
    public void The_switches_are_read_from_the_preferences_and_only_1_means_on()
    {
        // The value 2 is neither off nor on; like the settings themselves, only 1 counts as on.
        PlayerPrefs.SetInt("MusicIsOn", 2);
        PlayerPrefs.SetInt("SoundIsOn", 1);

        SoundManager.ReadSwitches();

        Assert.False(SoundManager.CanPlayMusic);
        Assert.True(SoundManager.CanPlaySound);
    }

    [Fact]
    public void A_sound_plays_at_full_level_from_its_first_frame_and_goes_when_it_ends()
    {
        SoundManager.SoundVolume = 0.8f;
        SoundManager.GlobalVolume = 0.5f;
        var id = _sounds.PlaySound(Click);

        _screen.Frame(0.01);
        // 0.8 * 0.5 = 0.4 on the very first frame, so a sound has no fade-in by default.
        Assert.Equal(0.4f, _sounds.GetSoundAudio(id)!.AudioSource!.Volume, 4);

        Advance(0.5);
        Assert.Null(_sounds.GetAudio(id));
        // The audio source goes along with the entry; otherwise each sound played would leave a
        // component on the manager.
        Assert.Empty(_sounds.GameObject.GetComponents<AudioSource>());
    }

    [Fact]
    public void A_sound_on_an_object_that_is_destroyed_ends_with_it()
    {
        var speaker = new GameObject("Speaker");
        // The transform makes the sound play from a source on the speaker instead of on the
        // manager's own object.
        var id = _sounds.PlaySound(Tune, 1f, true, speaker.Transform);
        _screen.Frame();
        Assert.NotNull(speaker.GetComponent<AudioSource>());

        GameObject.Destroy(speaker);
        _screen.Frames(2);

        Assert.Null(_sounds.GetAudio(id));
    }

    [Fact]
    public void Ids_are_unique_across_music_and_sounds_and_entries_are_found_by_clip()
    {
        var music = _sounds.PlayMusic(Tune)!.Value;
        var sound = _sounds.PlaySound(Click);

        // Because music and sounds share one id range, GetAudio can find an entry without being
        // told its kind.
        Assert.NotEqual(music, sound);
        Assert.Same(_sounds.GetAudio(sound), _sounds.GetSoundAudio(Click));
        Assert.Same(_sounds.GetAudio(music), _sounds.GetMusicAudio(Tune));
        // Click is playing, but as a sound, so the search among music must miss it.
        Assert.Null(_sounds.GetMusicAudio(Click));
    }

    [Fact]
    public void A_prepared_entry_that_is_not_played_is_dropped_and_a_missing_clip_plays_as_silence()
    {
        var prepared = _sounds.PrepareSound(Click, 1f, false);
        // A null clip still yields an id, so callers need no special case; the entry is gone after
        // the next frame.
        var silent = _sounds.PlaySound(null);

        _screen.Frame();

        Assert.Null(_sounds.GetAudio(prepared));
        Assert.Null(_sounds.GetAudio(silent));
    }

    [Fact]
    public void Loading_a_scene_fades_out_music_of_the_old_scene_and_keeps_persistent_music()
    {
        var scenic = _sounds.PlayMusic(Tune, 1f, true, false, 0f, 1f)!.Value;
        var persistent = _sounds.PrepareMusic(Other, 1f, true, true, 0f, 1f);
        _sounds.GetMusicAudio(persistent)!.Play();
        var paused = _sounds.PrepareMusic(Tune, 1f, false, false, 0f, 1f);
        _sounds.GetMusicAudio(paused)!.Pause();
        _screen.Frame();

        _screen.World.SceneManager.LoadScene(EngineWorld.SceneName);
        _screen.Frame();

        // The paused entry is removed outright, while the audible one is still fading: a single
        // frame is less than its one-second fade-out.
        Assert.Null(_sounds.GetMusicAudio(paused));
        Assert.True(_sounds.GetMusicAudio(scenic)!.Stopping);
        Assert.False(_sounds.GetMusicAudio(persistent)!.Stopping);
    }

    /// <summary>
    /// Splits a span into frames of at most 0.05 seconds, with the remainder as the last one, so
    /// fades pass through many steps as in play. The 1e-9 bound keeps rounding left over from the
    /// subtraction from adding an extra, nearly empty frame.
    /// </summary>
    private void Advance(double seconds)
    {
        const double step = 0.05;
        for (var left = seconds; left > 1e-9; left -= step) _screen.Frame(Math.Min(step, left));
    }

    /// <summary>
    /// Builds silence of a given length at 8000 samples per second: 0.25 seconds is 2000 samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, new short[(int)(8000 * seconds)], 8000, 1);
}
