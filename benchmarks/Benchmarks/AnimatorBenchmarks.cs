/*
 * Measures one world step of 1/60 s with 50 or 500 animated objects that share one controller.
 * Setup builds the clip, the controller and the objects, then calls the benchmarked method itself,
 * so the measured steps continue from the state that Setup leaves in the world.
 */
using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Benchmarks;

/// <summary>A frame of a lobby full of idle animations: looping clips with tracks, events and a waiting trigger.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private World _world = null!;

    [Params(50, 500)]
    public int Animators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualClock());
        var pulse = new AnimationClip("Pulse") { Loop = true }
            .Scale("", new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseInOut), new Keyframe<Vector2>(0.5f, new Vector2(1.1f, 1.1f)), new Keyframe<Vector2>(1, Vector2.One))
            .Rotation("", new Keyframe<float>(0, -5), new Keyframe<float>(1, 5))
            .AnchoredPosition("Child", new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1, new Vector2(0, 10)))
            .Event(0.5f, static (_, _) => { });
        var controller = new AnimatorController("Lobby");
        var idle = controller.AddState("Idle", pulse);
        // Both conditions belong to this transition. Setup fires Exit on each animator but never
        // sets Ready, so the trigger stays pending and is weighed on each step while Idle keeps
        // looping.
        idle.AddTransition(controller.AddState("Exit")).WhenTrigger("Exit").WhenBool("Ready");
        controller.AnyState.AddTransition(idle).WhenTrigger("Reset");
        for (var i = 0; i < Animators; i++)
        {
            var obj = new GameObject($"item{i}");
            _ = new GameObject("Child", obj);
            var animator = obj.AddComponent<Animator>();
            animator.Controller = controller;
            animator.SetTrigger("Exit");
        }
        // 120 steps of 1/60 s are two seconds, so the animations are well under way before
        // measuring starts.
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step(1.0 / 60.0);
}
