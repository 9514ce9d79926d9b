/*
 * Keeps a sound-effect instance and a timer voice in step. Playback commands, loop and pitch go to
 * both, volume to the instance alone. Whether it plays is read from the instance, how far it has
 * got from the timer.
 */
using Backgammon.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Backgammon.Engine.MonoGame.Audio;

/// <summary>
/// A sound-effect instance. The device cannot report a playback position, so a clock-driven voice runs
/// alongside with the same commands and answers <see cref="Position"/>.
/// </summary>
internal sealed class MonoGameAudioVoice(AudioClip clip, SoundEffectInstance instance, IAudioVoice timer) : IAudioVoice
{
    // MonoGame pitches span one octave each way.
    private const float MinPitch = 0.5f;
    private const float MaxPitch = 2f;

    private float _volume = 1f;
    private float _pitch = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            instance.Volume = _volume;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            // MonoGame takes pitch in octaves, so the ratio is converted: 2 becomes 1, 1 becomes 0
            // and 0.5 becomes -1.
            instance.Pitch = MathF.Log2(_pitch);
            timer.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => timer.Loop;
        set
        {
            timer.Loop = value;
            instance.IsLooped = value;
        }
    }

    public bool IsPlaying => instance.State == SoundState.Playing;

    /// <summary>
    /// A clip that ended by itself reports 0, even though nothing stopped the timer.
    /// </summary>
    public double Position => instance.State == SoundState.Stopped ? 0 : timer.Position;

    public void Play()
    {
        try
        {
            // Stopping first makes a playing or paused voice start over. The timer comes last, so
            // it is not restarted when the instance limit throws.
            instance.Stop();
            instance.Play();
            timer.Play();
        }
        catch (InstancePlayLimitException)
        {
            Log.Warning($"Too many sounds at once; '{clip.Name}' was skipped.");
        }
    }

    public void Pause()
    {
        instance.Pause();
        timer.Pause();
    }

    public void Resume()
    {
        // On a stopped or playing voice this leaves the timer untouched too.
        if (instance.State != SoundState.Paused) return;
        instance.Resume();
        timer.Resume();
    }

    public void Stop()
    {
        instance.Stop();
        timer.Stop();
    }

    public void Dispose()
    {
        instance.Dispose();
        timer.Dispose();
    }
}
