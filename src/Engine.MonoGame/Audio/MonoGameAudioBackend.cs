using System.Runtime.CompilerServices;
using Backgammon.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Backgammon.Engine.MonoGame.Audio;

/// <summary>Plays clips as MonoGame sound effects; one effect per clip, one instance per voice.</summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly SilentAudioBackend _clock;

    private MonoGameAudioBackend(Func<double> seconds) => _clock = new SilentAudioBackend(seconds);

    /// <summary>
    /// Opens the sound device once. A machine without one (or a broken audio library) gets the silent
    /// backend instead, and the reason is logged: the game runs on without sound.
    /// </summary>
    public static IAudioBackend CreateOrSilent(Func<double> seconds)
    {
        try
        {
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend(seconds);
        }
        catch (NoAudioHardwareException)
        {
            // MonoGame's message points at console output that the quieted audio library no longer prints.
            Log.Warning("No audio device; sound is off.");
        }
        catch (Exception e)
        {
            Log.Warning($"Audio could not start; sound is off. ({e.GetType().Name}: {e.Message})");
        }
        return new SilentAudioBackend(seconds);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var effect = _effects.GetValue(clip, static c => new SoundEffect(ToBytes(c.Samples), c.SampleRate,
            c.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono));
        return new MonoGameAudioVoice(clip, effect.CreateInstance(), _clock.CreateVoice(clip));
    }

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            bytes[2 * i] = (byte)samples[i];
            bytes[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        return bytes;
    }
}
