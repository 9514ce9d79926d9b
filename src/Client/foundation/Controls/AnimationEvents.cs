/*
 * Turns named animation events into actions on the object: hiding it, destroying it or its parent,
 * and starting or stopping a clip. OnAnimationEvent compares the event's name with the method
 * names, so renaming a method also changes the name that animations must raise.
 */
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Targets that animations on the same object call by name at their event times.</summary>
public sealed class AnimationEvents : Component, IAnimationEventReceiver
{
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        // A parameter that is missing or of another type becomes null here; an unlisted name does
        // nothing.
        var clip = animationEvent.Parameter as AudioClip;
        switch (animationEvent.Name)
        {
            case nameof(DisableObject): DisableObject(); break;
            case nameof(RemoveSelf): RemoveSelf(); break;
            case nameof(RemoveParent): RemoveParent(); break;
            case nameof(PlaySound): PlaySound(clip); break;
            case nameof(PlaySoundWithRepeat): PlaySoundWithRepeat(clip); break;
            case nameof(StopSound): StopSound(clip); break;
        }
    }

    public void DisableObject() => GameObject.SetActive(false);

    public void RemoveSelf() => GameObject.Destroy(GameObject);

    public void RemoveParent() => GameObject.Destroy(GameObject.Parent);

    public void PlaySound(AudioClip? audioClip)
    {
        if (SoundManager.CanPlaySound) SoundManager.Required?.PlaySound(audioClip);
    }

    public void PlaySoundWithRepeat(AudioClip? audioClip)
    {
        if (SoundManager.CanPlaySound) SoundManager.Required?.PlaySound(audioClip, 1f, true, null);
    }

    public void StopSound(AudioClip? audioClip)
    {
        if (audioClip is null) return;
        // Not tied to CanPlaySound, so a sound begun before the switch went off can still be
        // stopped.
        SoundManager.Required?.GetSoundAudio(audioClip)?.Stop();
    }
}
