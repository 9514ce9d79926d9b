/*
 * Follows one burst of five particles from its start point to a ParticleAttractor. Listeners write
 * into a log while frames are stepped by hand, so both the order and the number of arrival events
 * can be compared at the end.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;

namespace Backgammon.Client.Tests.Foundation.Controls;

[Collection(EngineCollection.Name)]
public sealed class ParticleAttractorTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Particles_fly_to_the_attractor_and_the_first_and_last_arrivals_are_reported_once_each()
    {
        var target = new GameObject("Counter");
        target.Transform.Position = new Vector2(1000, 500);
        var system = new GameObject("Coins").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = false;
        system.RateOverTime = 0;
        // With no speed of their own and a long lifetime, the particles move only by attraction,
        // and their disappearance has to come from reaching the target.
        system.StartSpeed = 0;
        system.StartLifetime = 30;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.AddBurst(0, 5);
        var animator = target.AddComponent<Animator>();
        var controller = new AnimatorController("Counter").AddTrigger(ParticleAttractor.AttractTrigger);
        // No transition leaves Idle, so nothing here uses up the trigger before the test reads it.
        controller.DefaultState = controller.AddState("Idle");
        animator.Controller = controller;
        var attractor = target.AddComponent<ParticleAttractor>();
        attractor.ParticleSystem = system;
        attractor.Attraction = 500;
        attractor.Animator = animator;
        var log = new List<string>();
        attractor.OnFirstParticleTouched.AddListener(() => log.Add("first"));
        attractor.OnLastParticleTouched.AddListener(() => log.Add("last"));
        _screen.Frame();

        attractor.StartAttractionFromPosition(new Vector2(0, 500));
        Assert.Equal(new Vector2(0, 500), system.Transform.Position);
        Assert.True(animator.IsTriggerSet(ParticleAttractor.AttractTrigger));

        _screen.Frames(10);
        // Ten frames are too few to cover the 1000 units to the target; the next fifteen are
        // enough for the whole burst.
        Assert.Empty(log);
        Assert.True(system.ParticleCount > 0);

        _screen.Frames(15);
        // Five arrivals leave just two entries, since the ones in between are not reported.
        Assert.Equal(["first", "last"], log);
        Assert.Equal(0, system.ParticleCount);
    }
}
