namespace Backgammon.Engine.Audio;

/// <summary>Creates playable voices; the window host supplies a real one, headless runs a silent one.</summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>
/// One playing instance of a clip. Volume is 0..1; Pitch is a playback-rate factor (1 normal, 2 an octave up).
/// A voice that reaches the end without looping stops by itself and rewinds.
/// </summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    /// <summary>Starts from the beginning, restarting when already playing.</summary>
    void Play();

    void Pause();

    /// <summary>Continues a paused voice from where it paused; does nothing otherwise.</summary>
    void Resume();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    double Position { get; }
}
