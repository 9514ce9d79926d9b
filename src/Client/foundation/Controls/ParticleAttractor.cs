/*
 * Steers a particle system's live particles to this object frame by frame.
 * StartAttractionFromPosition moves the system to the source and plays it; LateUpdate then copies
 * the particles out, moves them, expires those that arrive and writes them back. The first arrival
 * raises one event, and the system running empty afterwards raises the other, which readies the
 * component for the next burst.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// Pulls the particles of a collect effect to its own position: the first to arrive and the moment the
/// last one is gone are reported, so counters can start counting and settle.
/// </summary>
public sealed class ParticleAttractor : Component
{
    public const string AttractTrigger = "Attract";
    private const float TouchDistance = 0.1f;
    private static readonly int AttractHash = Animator.StringToHash(AttractTrigger);

    /// <summary>
    /// Scratch buffer kept between frames; only the first count entries are current.
    /// </summary>
    private Particle[] _particles = [];
    /// <summary>
    /// True from a burst's first arrival until no particle is left, so each event is raised once
    /// per burst.
    /// </summary>
    private bool _firstParticleTouched;

    public ParticleSystem? ParticleSystem { get; set; }

    /// <summary>Distance per second.</summary>
    public float Attraction { get; set; } = 1000f;

    public Animator? Animator { get; set; }

    public UiEvent OnFirstParticleTouched { get; } = new();

    public UiEvent OnLastParticleTouched { get; } = new();

    public void StartAttractionFromPosition(Vector2 worldPosition)
    {
        if (ParticleSystem is null) return;
        ParticleSystem.Transform.Position = worldPosition;
        ParticleSystem.Play();
        Animator?.SetTrigger(AttractHash);
    }

    protected override void LateUpdate()
    {
        var system = ParticleSystem;
        if (system is null) return;
        var count = system.ParticleCount;
        if (count == 0)
        {
            // An empty system with no arrival before it is merely idle and reports nothing.
            if (!_firstParticleTouched) return;
            _firstParticleTouched = false;
            OnLastParticleTouched.Invoke();
            return;
        }
        // Grows at least twofold to avoid frequent allocation: a length of 10 that needs 12
        // becomes 20.
        if (_particles.Length < count) _particles = new Particle[Math.Max(count, _particles.Length * 2)];
        count = system.GetParticles(_particles);

        // The target must be in the space the particle positions use, or they would fly to the
        // wrong place.
        var target = system.SimulationSpace == ParticleSimulationSpace.World
            ? Transform.Position
            : system.Transform.WorldToLocal(Transform.Position);
        var step = Attraction * Time.DeltaTime;
        var firstTouch = false;
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref _particles[i];
            var toTarget = target - particle.Position;
            var distance = toTarget.Length;
            // With a step of 16, a particle 40 away covers 16/40 of the path, and one 10 away
            // lands exactly. Landing also keeps a zero distance out of the division.
            particle.Position = distance <= step ? target : particle.Position + toTarget * (step / distance);
            if ((target - particle.Position).Length >= TouchDistance) continue;
            particle.RemainingLifetime = 0f;
            if (_firstParticleTouched) continue;
            _firstParticleTouched = true;
            firstTouch = true;
        }
        system.SetParticles(_particles.AsSpan(0, count));
        // Raised after the write-back, so listeners run once this frame's positions and lifetimes
        // are in the system.
        if (firstTouch) OnFirstParticleTouched.Invoke();
    }
}
