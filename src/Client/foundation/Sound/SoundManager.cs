using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Foundation.Sound;

/// <summary>
/// Plays every sound effect and piece of music. Each clip is an <see cref="Audio"/> entry with its own
/// source and fade; starting a music fades out the music that plays, and the music and sound switches
/// decide whether anything starts at all.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private readonly Dictionary<int, Audio> _musicAudio = new();
    private readonly Dictionary<int, Audio> _soundAudio = new();
    private readonly List<int> _ids = new();
    private SceneManager? _sceneManager;

    /// <summary>Multiplies every source volume.</summary>
    public static float GlobalVolume { get; set; } = 1f;

    public static bool CanPlayMusic { get; set; } = true;

    public static float MusicVolume { get; set; } = 0.5f;

    public static bool CanPlaySound { get; set; } = true;

    public static float SoundVolume { get; set; } = 1f;

    /// <summary>Reads the music and sound switches from the preferences (at creation and on a restart).</summary>
    public static void ReadSwitches()
    {
        CanPlayMusic = Settings.GetMusicPlayerState();
        CanPlaySound = Settings.GetSoundPlayerState();
    }

    public int PlaySound(AudioClip? clip) => PlaySound(clip, 1f, false, null);

    /// <summary>Plays a sound when sounds are switched on; returns its id, or -1 when they are off.</summary>
    public int PlaySound(AudioClip? clip, float volume, bool loop, RectTransform? sourceTransform) =>
        CanPlaySound ? PlayForcedSound(clip, volume, loop, sourceTransform) : -1;

    public int PlayForcedSound(AudioClip? clip) => PlayForcedSound(clip, 1f, false, null);

    /// <summary>Plays a sound whatever the sound switch says (button clicks).</summary>
    public int PlayForcedSound(AudioClip? clip, float volume, bool loop, RectTransform? sourceTransform) =>
        PlayAudio(AudioType.Sound, clip, volume, loop, false, 0f, 0f, -1f, sourceTransform);

    /// <summary>Starts a music, fading out every music that is not paused; null when music is switched off.</summary>
    public int? PlayMusic(AudioClip? clip, float volume = 1f, bool loop = true, bool persist = false, float fadeInSeconds = 1f,
        float fadeOutSeconds = 1f, float currentMusicfadeOutSeconds = -1f, RectTransform? sourceTransform = null)
    {
        if (!CanPlayMusic) return null;
        return PlayAudio(AudioType.Music, clip, volume, loop, persist, fadeInSeconds, fadeOutSeconds, currentMusicfadeOutSeconds, sourceTransform);
    }

    public int PlayAudio(AudioType audioType, AudioClip? clip, float volume, bool loop, bool persist, float fadeInSeconds,
        float fadeOutSeconds, float currentMusicFadeOutSeconds, RectTransform? sourceTransform)
    {
        if (audioType == AudioType.Music) StopAllAudio(AudioType.Music, currentMusicFadeOutSeconds);
        var id = PrepareAudio(audioType, clip, volume, loop, persist, fadeInSeconds, fadeOutSeconds, sourceTransform);
        Table(audioType)[id].Play();
        return id;
    }

    public int PrepareMusic(AudioClip? clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds, RectTransform? sourceTransform = null) =>
        PrepareAudio(AudioType.Music, clip, volume, loop, persist, fadeInSeconds, fadeOutSeconds, sourceTransform);

    public int PrepareSound(AudioClip? clip, float volume, bool loop, RectTransform? sourceTransform = null) =>
        PrepareAudio(AudioType.Sound, clip, volume, loop, false, 0f, 0f, sourceTransform);

    /// <summary>Creates the entry without playing it; one not played before the next frame is dropped.</summary>
    public int PrepareAudio(AudioType audioType, AudioClip? clip, float volume, bool loop, bool persist, float fadeInSeconds,
        float fadeOutSeconds, RectTransform? sourceTransform)
    {
        if (clip is null) Log.Error("[Sound Manager] Audio clip is null");
        var audio = new Audio(audioType, clip, loop, persist, volume, fadeInSeconds, fadeOutSeconds, sourceTransform ?? Transform);
        Table(audioType)[audio.AudioID] = audio;
        return audio.AudioID;
    }

    public Audio? GetAudio(int audioID) => GetMusicAudio(audioID) ?? GetSoundAudio(audioID);

    public Audio? GetMusicAudio(int audioID) => _musicAudio.GetValueOrDefault(audioID);

    public Audio? GetSoundAudio(int audioID) => _soundAudio.GetValueOrDefault(audioID);

    public Audio? GetAudio(AudioClip clip) => GetMusicAudio(clip) ?? GetSoundAudio(clip);

    public Audio? GetMusicAudio(AudioClip clip) => FindByClip(_musicAudio, clip);

    public Audio? GetSoundAudio(AudioClip clip) => FindByClip(_soundAudio, clip);

    public IReadOnlyDictionary<int, Audio>? GetAudioTypeDictionary(AudioType audioType) => audioType switch
    {
        AudioType.Music => _musicAudio,
        AudioType.Sound => _soundAudio,
        _ => null,
    };

    /// <summary>Fades out every entry of the type that is not paused; a fade above 0 replaces their own.</summary>
    public void StopAllAudio(AudioType audioType, float fadeOutSeconds)
    {
        foreach (var audio in Table(audioType).Values)
        {
            if (audio.Paused) continue;
            if (fadeOutSeconds > 0) audio.FadeOutSeconds = fadeOutSeconds;
            audio.Stop();
        }
    }

    public void StopAllMusic(float fadeOutSeconds = -1f) => StopAllAudio(AudioType.Music, fadeOutSeconds);

    public void StopAllSounds() => StopAllAudio(AudioType.Sound, -1f);

    public void StopAll(float musicFadeOutSeconds = -1f)
    {
        StopAllMusic(musicFadeOutSeconds);
        StopAllSounds();
    }

    public void PauseAllAudio(AudioType audioType)
    {
        foreach (var audio in Table(audioType).Values) audio.Pause();
    }

    public void PauseAll()
    {
        PauseAllMusic();
        PauseAllSounds();
    }

    public void PauseAllMusic() => PauseAllAudio(AudioType.Music);

    public void PauseAllSounds() => PauseAllAudio(AudioType.Sound);

    public void ResumeAllAudio(AudioType audioType)
    {
        foreach (var audio in Table(audioType).Values) audio.Resume();
    }

    public void ResumeAll()
    {
        ResumeAllMusic();
        ResumeAllSounds();
    }

    public void ResumeAllMusic() => ResumeAllAudio(AudioType.Music);

    public void ResumeAllSounds() => ResumeAllAudio(AudioType.Sound);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        GlobalVolume = 1f;
        MusicVolume = 0.5f;
        SoundVolume = 1f;
        ReadSwitches();
    }

    protected override void OnEnable()
    {
        _sceneManager = World.Current.SceneManager;
        _sceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (_sceneManager is not null) _sceneManager.SceneLoaded -= OnSceneLoaded;
        _sceneManager = null;
    }

    protected override void Update()
    {
        var focused = World.Current.Application.IsFocused;
        var delta = Time.UnscaledDeltaTime;
        Advance(_musicAudio, delta, MusicVolume, focused);
        Advance(_soundAudio, delta, SoundVolume, focused);
    }

    private void Advance(Dictionary<int, Audio> table, float delta, float typeVolume, bool focused)
    {
        foreach (var id in Snapshot(table))
        {
            var audio = table[id];
            audio.Update(delta, typeVolume, GlobalVolume, focused);
            if (audio.IsPlaying || audio.Paused) continue;
            audio.DestroySource();
            table.Remove(id);
        }
    }

    // Looping or playing entries of the old scene fade out and go once silent; the rest go at once.
    private void OnSceneLoaded(Scene scene)
    {
        foreach (var table in (Dictionary<int, Audio>[])[_musicAudio, _soundAudio])
            foreach (var id in Snapshot(table))
            {
                var audio = table[id];
                if (audio.Persist) continue;
                if (audio.Loop || audio.IsPlaying)
                {
                    audio.Stop();
                    continue;
                }
                audio.DestroySource();
                table.Remove(id);
            }
    }

    private List<int> Snapshot(Dictionary<int, Audio> table)
    {
        _ids.Clear();
        _ids.AddRange(table.Keys);
        return _ids;
    }

    private Dictionary<int, Audio> Table(AudioType audioType) => audioType switch
    {
        AudioType.Music => _musicAudio,
        AudioType.Sound => _soundAudio,
        _ => throw new ArgumentOutOfRangeException(nameof(audioType), audioType, null),
    };

    private static Audio? FindByClip(Dictionary<int, Audio> table, AudioClip clip)
    {
        foreach (var audio in table.Values)
            if (ReferenceEquals(audio.Clip, clip)) return audio;
        return null;
    }

    /// <summary>The process-wide volumes and switches as a fresh process has them.</summary>
    internal static void ResetSwitches()
    {
        GlobalVolume = 1f;
        MusicVolume = 0.5f;
        SoundVolume = 1f;
        CanPlayMusic = true;
        CanPlaySound = true;
    }
}
