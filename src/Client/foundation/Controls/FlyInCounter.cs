using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// A counter that reward icons fly into: the enter sound as they set off, a pulse ("Plus") and the exit sound as
/// the first one lands, when the counter catches up, and the exit sound and rest ("Idle") once the last is gone.
/// </summary>
public abstract class FlyInCounter : Component
{
    public const string PlusTrigger = "Plus";
    public const string IdleTrigger = "Idle";
    private static readonly int PlusHash = Animator.StringToHash(PlusTrigger);
    private static readonly int IdleHash = Animator.StringToHash(IdleTrigger);

    private ParticleAttractor? _particleAttractor;

    public Animator? Animator { get; set; }

    public ParticleAttractor? ParticleAttractor
    {
        get => _particleAttractor;
        set
        {
            _particleAttractor?.OnFirstParticleTouched.RemoveListener(OnFirstParticleArrived);
            _particleAttractor?.OnLastParticleTouched.RemoveListener(OnLastParticleArrived);
            _particleAttractor = value;
            value?.OnFirstParticleTouched.AddListener(OnFirstParticleArrived);
            value?.OnLastParticleTouched.AddListener(OnLastParticleArrived);
        }
    }

    protected abstract AudioClip? EnterClip { get; }

    protected abstract AudioClip? ExitClip { get; }

    public void OnFirstParticleArrived()
    {
        Animator?.SetTrigger(PlusHash);
        SoundManager.Required?.PlaySound(ExitClip);
        CatchUp();
    }

    public void OnLastParticleArrived()
    {
        SoundManager.Required?.PlaySound(ExitClip);
        Animator?.SetTrigger(IdleHash);
    }

    /// <summary>The icons set off from a world position; the counter changes nothing until the first arrives.</summary>
    protected void FlyFrom(Vector2 fromPosition)
    {
        SoundManager.Required?.PlaySound(EnterClip);
        ParticleAttractor?.StartAttractionFromPosition(fromPosition);
    }

    /// <summary>Brings what the counter shows up to the profile.</summary>
    protected abstract void CatchUp();
}
