using Backgammon.Client.Foundation.Controls;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>
/// The collect effect of the counters: a burst of icons that starts where the reward was earned and is drawn
/// into the counter, which learns when the first and the last icon arrive.
/// </summary>
internal static class FlyIn
{
    private const int Icons = 12;
    private const float IconSize = 46;
    private const float Attraction = 1800;

    /// <summary>
    /// Gives a counter its pulse and its fly-in: the burst is drawn into <paramref name="target"/>, a child of the
    /// counter's object, which pulses while the icons arrive.
    /// </summary>
    public static void Attach(FlyInCounter counter, GameObject target, Sprite? icon)
    {
        var animator = counter.GameObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = Pulse(counter.GetType().Name, target.Name);
        counter.Animator = animator;
        counter.ParticleAttractor = Add(target, icon, animator);
    }

    /// <summary>
    /// The counter's animations: "Plus" pulses the part at <paramref name="pulsedPath"/> while the icons arrive,
    /// "Idle" settles it; the attractor's trigger is declared so that firing it is no fault.
    /// </summary>
    private static AnimatorController Pulse(string name, string pulsedPath)
    {
        var controller = new AnimatorController(name).AddTrigger(ParticleAttractor.AttractTrigger);
        var idle = controller.AddState("Idle", new AnimationClip("Idle").Scale(pulsedPath, new Keyframe<Vector2>(0, Vector2.One)));
        var pulse = new AnimationClip("Plus") { Loop = true }.Scale(pulsedPath,
            new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseInOut),
            new Keyframe<Vector2>(0.15f, new Vector2(1.18f, 1.18f), Interpolation.EaseInOut),
            new Keyframe<Vector2>(0.3f, Vector2.One));
        var plus = controller.AddState("Plus", pulse);
        controller.AnyState.AddTransition(plus).WhenTrigger("Plus");
        controller.AnyState.AddTransition(idle).WhenTrigger("Idle");
        return controller;
    }

    /// <summary>The burst and its attractor on the counter; the counter's animator gets the attract trigger.</summary>
    private static ParticleAttractor Add(GameObject counter, Sprite? icon, Animator animator)
    {
        var burst = UiFactory.At("FlyIn", counter, UiFactory.Middle, Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        burst.Duration = 0.3f;
        burst.RateOverTime = 0;
        burst.AddBurst(0, Icons);
        burst.StartLifetime = 10f;
        burst.StartSpeed = new ParticleRange(120, 420);
        burst.StartSize = IconSize;
        burst.SpreadAngle = 180;
        burst.ShapeRadius = 30;
        burst.Sprite = icon;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.UseUnscaledTime = true;

        var attractor = counter.AddComponent<ParticleAttractor>();
        attractor.ParticleSystem = burst;
        attractor.Attraction = Attraction;
        attractor.Animator = animator;
        return attractor;
    }
}
