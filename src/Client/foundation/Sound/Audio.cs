using Backgammon.Engine;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Foundation.Sound;

/// <summary>
/// One clip the sound manager plays: its own audio source, created on first play, and a volume fade that
/// the manager advances every frame in real time.
/// </summary>
public sealed class Audio
{
    private const float NoFade = -1f;

    private static int _audioCounter;

    private AudioClip? _clip;
    private bool _loop;
    private bool _mute;
    private float _pitch = 1f;
    private readonly RectTransform _sourceTransform;
    private float _targetVolume;
    private readonly float _initTargetVolume;
    private float _tempFadeSeconds = NoFade;
    private float _fadeInterpolater;
    private float _onFadeStartVolume;

    public Audio(AudioType type, AudioClip? clip, bool loop, bool persist, float volume, float fadeInValue, float fadeOutValue, RectTransform sourceTransform)
    {
        ArgumentNullException.ThrowIfNull(sourceTransform);
        AudioID = _audioCounter++;
        Type = type;
        _clip = clip;
        _loop = loop;
        Persist = persist;
        Volume = type == AudioType.Sound ? 1f : 0f;
        _targetVolume = volume;
        _initTargetVolume = volume;
        FadeInSeconds = fadeInValue;
        FadeOutSeconds = fadeOutValue;
        _sourceTransform = sourceTransform;
    }

    /// <summary>Unique across music and sounds for the whole process.</summary>
    public int AudioID { get; }

    public AudioType Type { get; }

    /// <summary>True from <see cref="Play()"/> until the source stops.</summary>
    public bool IsPlaying { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Fading out towards a stop.</summary>
    public bool Stopping { get; private set; }

    /// <summary>Advanced at least once with a source.</summary>
    public bool Activated { get; private set; }

    /// <summary>The entry's own fade level, 0..1, before the music, sound and global volumes.</summary>
    public float Volume { get; private set; }

    public AudioSource? AudioSource { get; private set; }

    /// <summary>Music only: lives on across scene loads.</summary>
    public bool Persist { get; set; }

    /// <summary>Seconds a rise of the volume takes.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>Seconds a fall of the volume takes.</summary>
    public float FadeOutSeconds { get; set; }

    /// <summary>The level the fade is heading to.</summary>
    public float TargetVolume => _targetVolume;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (AudioSource is not null) AudioSource.Clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (AudioSource is not null) AudioSource.Loop = value;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (AudioSource is not null) AudioSource.Mute = value;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (AudioSource is not null) AudioSource.Pitch = value;
        }
    }

    /// <summary>The object the source is created on.</summary>
    public RectTransform SourceTransform => _sourceTransform;

    public void CreateAudiosource()
    {
        var source = _sourceTransform.GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = _clip;
        source.Loop = _loop;
        source.Mute = _mute;
        source.Volume = Volume;
        source.Pitch = _pitch;
        AudioSource = source;
    }

    public void Play() => Play(_initTargetVolume);

    public void Play(float volume)
    {
        if (AudioSource is null || AudioSource.IsDestroyed) CreateAudiosource();
        AudioSource!.Play();
        IsPlaying = true;
        _fadeInterpolater = 0f;
        _onFadeStartVolume = Volume;
        _targetVolume = volume;
    }

    /// <summary>Fades out over <see cref="FadeOutSeconds"/>; the source stops once silent.</summary>
    public void Stop()
    {
        _fadeInterpolater = 0f;
        _targetVolume = 0f;
        _onFadeStartVolume = Volume;
        Stopping = true;
    }

    public void Pause()
    {
        AudioSource?.Pause();
        Paused = true;
    }

    public void UnPause()
    {
        AudioSource?.UnPause();
        Paused = false;
    }

    public void Resume() => UnPause();

    /// <summary>Fades to the volume over the fade-in time when it rises and the fade-out time when it falls.</summary>
    public void SetVolume(float volume)
    {
        var target = Math.Clamp(volume, 0f, 1f);
        SetVolume(volume, target > _targetVolume ? FadeInSeconds : FadeOutSeconds);
    }

    public void SetVolume(float volume, float fadeSeconds) => SetVolume(volume, fadeSeconds, Volume);

    public void SetVolume(float volume, float fadeSeconds, float startVolume)
    {
        _targetVolume = Math.Clamp(volume, 0f, 1f);
        _fadeInterpolater = 0f;
        _onFadeStartVolume = startVolume;
        _tempFadeSeconds = fadeSeconds;
    }

    /// <summary>One frame: moves the fade on by real time and applies the level to the source.</summary>
    internal void Update(float unscaledDeltaTime, float typeVolume, float globalVolume, bool applicationFocused)
    {
        var source = AudioSource;
        if (source is null) return;
        if (source.IsDestroyed)
        {
            // Its object went with a scene: nothing is left to play.
            AudioSource = null;
            IsPlaying = false;
            Paused = false;
            Stopping = false;
            return;
        }
        Activated = true;
        if (Volume != _targetVolume) AdvanceFade(unscaledDeltaTime);
        if (Volume == _targetVolume) _tempFadeSeconds = NoFade;

        source.Volume = Volume * typeVolume * globalVolume;

        if (Volume == 0f && Stopping)
        {
            source.Stop();
            Stopping = false;
            IsPlaying = false;
            Paused = false;
        }

        if (source.IsPlaying != IsPlaying && applicationFocused) IsPlaying = source.IsPlaying;
    }

    internal void DestroySource()
    {
        if (AudioSource is not null) Component.Destroy(AudioSource);
        AudioSource = null;
    }

    private void AdvanceFade(float deltaTime)
    {
        _fadeInterpolater += deltaTime;
        var fade = _tempFadeSeconds != NoFade ? _tempFadeSeconds
            : Volume > _targetVolume ? FadeOutSeconds
            : FadeInSeconds;
        var t = fade <= 0f ? 1f : Math.Clamp(_fadeInterpolater / fade, 0f, 1f);
        // The last step lands on the target itself: start + (target - start) * 1 can miss it by a rounding
        // error in single precision, and the fade would then never be seen as finished.
        Volume = t >= 1f ? _targetVolume : _onFadeStartVolume + (_targetVolume - _onFadeStartVolume) * t;
    }
}
