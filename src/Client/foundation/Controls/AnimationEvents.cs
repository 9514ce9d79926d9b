using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Targets that animations call at their event times.</summary>
public sealed class AnimationEvents : Component
{
    public void DisableObject() => GameObject.SetActive(false);

    public void RemoveSelf() => GameObject.Destroy(GameObject);

    public void RemoveParent() => GameObject.Destroy(GameObject.Parent);

    public void PlaySound(AudioClip? audioClip)
    {
        if (SoundManager.CanPlaySound) SoundManager.Instance?.PlaySound(audioClip);
    }

    public void PlaySoundWithRepeat(AudioClip? audioClip)
    {
        if (SoundManager.CanPlaySound) SoundManager.Instance?.PlaySound(audioClip, 1f, true, null);
    }

    public void StopSound(AudioClip? audioClip)
    {
        if (audioClip is null) return;
        SoundManager.Instance?.GetSoundAudio(audioClip)?.Stop();
    }
}
