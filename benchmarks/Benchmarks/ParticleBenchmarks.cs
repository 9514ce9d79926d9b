/*
 * Measures one simulation step and one draw of a single particle system holding up to 100 or 1000
 * particles. Frame steps and draws the system directly without running the world, and Setup uses
 * the same method to fill the system first.
 */
using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;

namespace Backgammon.Benchmarks;

/// <summary>One frame of a busy fly-in effect: stepping and drawing should allocate nothing.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private World _world = null!;
    private ParticleSystem _system = null!;
    private readonly RecordingRenderer _renderer = new();

    [Params(100, 1000)]
    public int Particles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualClock());
        _system = new GameObject("fx").AddComponent<ParticleSystem>();
        _system.MaxParticles = Particles;
        _system.StartLifetime = new ParticleRange(0.5f, 1.5f);
        // Lifetimes run from 0.5 to 1.5 s, about 1 s on average, so emitting Particles per second
        // keeps roughly that many alive.
        _system.RateOverTime = Particles;
        _system.Gravity = new Vector2(0, -50);
        _system.SizeOverLifetime = AnimationCurve.Linear(1, 0);
        _system.AlphaOverLifetime = AnimationCurve.Linear(1, 0);
        _system.StartRotation = new ParticleRange(0, 360);
        _system.Play();
        // 120 steps of 1/60 s make two seconds, longer than the longest lifetime, so births and
        // deaths are balanced before measuring.
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public int Frame()
    {
        _system.Simulate(1f / 60f);
        _renderer.Begin(1920, 1080);
        _system.Draw(new DrawContext(_renderer, null, 1f));
        return _renderer.Quads.Count;
    }
}
