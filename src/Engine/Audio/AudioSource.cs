/*
 * Drives one main voice for the assigned clip and a list of one-shot voices layered over it, all
 * created by the current audio backend. The source owns these voices and must dispose them. Its
 * fields hold the wanted volume, pitch, loop and mute; setters push them to voices that exist, and
 * Play and PlayOneShot apply them to the voice they start. Disabling stops the main voice but
 * keeps it for reuse, while destroying the component releases everything.
 */
namespace Backgammon.Engine.Audio;

/// <summary>Plays a clip on its object through <see cref="AudioSystem.Backend"/>; stops when disabled.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// The scale is kept beside each voice so its volume can be recomputed when the source's volume
    /// or mute changes.
    /// </summary>
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _voice;
    /// <summary>
    /// The clip that the main voice was created for, compared in Play to decide whether the voice
    /// can be reused.
    /// </summary>
    private AudioClip? _voiceClip;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the current one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            // A voice is bound to one clip, so it is dropped here and the next Play creates
            // another. One-shots carry on.
            ReleaseVoice();
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            // NaN needs its own case because Math.Clamp would let it through.
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback-rate factor: 1 is normal, 0.5 half speed an octave down.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
            if (_voice is not null) _voice.Pitch = _pitch;
            foreach (var (v, _) in _oneShots) v.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    /// <summary>Silences without stopping: playback time still runs.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => (float)(_voice?.Position ?? 0);

    /// <summary>Plays <see cref="Clip"/> from the start.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cannot play '{_clip.Name}': the audio source on '{GameObject.Path}' is disabled.");
            return;
        }
        // Replaying the same clip reuses its voice, and Play on the voice restarts it from the
        // beginning.
        if (_voice is null || !ReferenceEquals(_voiceClip, _clip))
        {
            ReleaseVoice();
            _voice = CreateVoice(_clip);
            _voiceClip = _clip;
            // Creation failed and was logged. With the voice still null, the next Play tries
            // again.
            if (_voice is null) return;
        }
        // Settings changed while no voice existed reached nothing, so they are applied before the
        // sound starts.
        _voice.Loop = _loop;
        _voice.Pitch = _pitch;
        _voice.Volume = _mute ? 0f : _volume;
        _voice.Play();
    }

    public void Pause()
    {
        _voice?.Pause();
        foreach (var (v, _) in _oneShots) v.Pause();
    }

    public void UnPause()
    {
        _voice?.Resume();
        foreach (var (v, _) in _oneShots) v.Resume();
    }

    public void Stop()
    {
        // The main voice is only rewound, ready for another Play; one-shots are disposed because
        // they are not replayed.
        _voice?.Stop();
        ReleaseOneShots();
    }

    /// <summary>Plays a clip once over whatever is playing; it is not counted by <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(static shot =>
        {
            if (shot.Voice.IsPlaying) return false;
            shot.Voice.Dispose();
            return true;
        });
        var voice = CreateVoice(clip);
        if (voice is null) return;
        voice.Loop = false;
        voice.Pitch = _pitch;
        // The scale is stored even while muted. With volume 0.5 and scale 0.5 the voice plays at
        // 0.25, and unmuting later restores that 0.25 through ApplyVolume.
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        voice.Volume = _mute ? 0f : _volume * scale;
        voice.Play();
        _oneShots.Add((voice, scale));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        ReleaseVoice();
        ReleaseOneShots();
    }

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = _mute ? 0f : _volume;
        foreach (var (v, scale) in _oneShots) v.Volume = _mute ? 0f : _volume * scale;
    }

    private IAudioVoice? CreateVoice(AudioClip clip)
    {
        // A backend failure costs the sound and a log entry, not the caller's frame; callers must
        // handle the null.
        try
        {
            return AudioSystem.Backend.CreateVoice(clip);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Audio voice for '{clip.Name}' on '{GameObject.Path}' could not be created");
            return null;
        }
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
        _voiceClip = null;
    }

    private void ReleaseOneShots()
    {
        foreach (var (v, _) in _oneShots) v.Dispose();
        _oneShots.Clear();
    }
}
