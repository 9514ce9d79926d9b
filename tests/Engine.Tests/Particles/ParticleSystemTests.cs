/*
 * Drives ParticleSystem through a TestWorld with fixed steps and checks its counts, motion,
 * drawing and play state. NewSystem builds a quiet, seeded system that each test configures before
 * it wakes; the test then emits by burst, by rate or by Emit, and steps the world. Results are
 * read from ParticleCount, from GetParticles, or from the quads that Draw collects through a
 * recording renderer. A last class checks the same drawing from inside a real canvas.
 */
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Tests.UI;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RecordingRenderer _renderer = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a system that emits nothing by itself and whose particles live 100 s, so counts
    /// change only through what configure or the test adds.
    /// </summary>
    private ParticleSystem NewSystem(Action<ParticleSystem>? configure = null)
    {
        var go = new GameObject("fx");
        // Inactive while being set up, so a system that plays on awake starts with the final
        // settings and not with the defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // A fixed seed makes the random speeds and directions the same on every run.
        ps.RandomSeed = 7;
        ps.StartLifetime = 100f;
        ps.RateOverTime = 0;
        configure?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Starts a new frame on the one shared renderer, draws only this system at the given canvas
    /// alpha, and hands back the recorded quads; take what you need before drawing again.
    /// </summary>
    private List<QuadCommand> Draw(ParticleSystem ps, float alpha = 1f)
    {
        _renderer.Begin(1000, 1000);
        ps.Draw(new DrawContext(_renderer, null, alpha));
        return _renderer.Quads;
    }

    [Theory]
    [InlineData(0.1, 12)]
    [InlineData(0.05, 25)]
    [InlineData(0.3, 5)]
    public void A_cycle_emits_its_bursts_and_rate_whatever_the_frame_length(double step, int frames)
    {
        var ps = NewSystem(p =>
        {
            p.Duration = 1f;
            p.Looping = false;
            p.RateOverTime = 10;
            p.AddBurst(0, 5).AddBurst(0.5f, 3);
        });
        _world.Step(step, frames);
        // One cycle gives 10 per second for 1 s, plus bursts of 5 and 3, so 18. The runs last 1.2,
        // 1.25 and 1.5 s, all past the end of the cycle, and the time beyond it must add nothing,
        // even when a 0.3 s frame straddles the end.
        Assert.Equal(18, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
    }

    [Fact]
    public void Looping_repeats_bursts_every_cycle()
    {
        var ps = NewSystem(p =>
        {
            p.Duration = 0.5f;
            p.AddBurst(0, 2);
        });
        _world.Step(0.1, 12);
        // In 1.2 s, cycles of 0.5 s start at 0, 0.5 and 1.0, so the burst of 2 fires three times.
        // Looping is left at its default, which is on.
        Assert.Equal(6, ps.ParticleCount);
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_then_the_system_is_no_longer_alive()
    {
        var ps = NewSystem(p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.StartLifetime = 1f;
            p.AddBurst(0, 4);
        });
        // Emits the burst. The next nine steps age the particles to 0.9 s, still short of their 1
        // s lifetime, and the tenth ends them.
        _world.Step(0.1);
        Assert.Equal(4, ps.ParticleCount);
        _world.Step(0.1, 9);
        Assert.Equal(4, ps.ParticleCount);
        _world.Step(0.1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Max_particles_caps_emission_and_the_buffer_is_reused_across_cycles()
    {
        var ps = NewSystem(p =>
        {
            p.MaxParticles = 50;
            // Longer than the 0.2 s cycle, so a new burst arrives while older particles may still
            // be alive and the cap has to count both.
            p.StartLifetime = 0.25f;
            p.Duration = 0.2f;
            p.AddBurst(0, 80);
        });
        _world.Step(0.1);
        Assert.Equal(50, ps.ParticleCount);
        var capacity = ps.Capacity;
        // Covers 4 s, or 20 cycles; an unchanged capacity shows that freed slots are reused and
        // the buffer does not grow.
        _world.Step(0.1, 40);
        Assert.Equal(capacity, ps.Capacity);
        Assert.InRange(ps.ParticleCount, 0, 50);
        Assert.True(capacity <= 50);
    }

    [Fact]
    public void Gravity_accelerates_and_velocity_moves_particles()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.Gravity = new Vector2(0, -10);
        });
        ps.Emit(1);
        _world.Step(0.1, 10);
        Span<Particle> one = stackalloc Particle[1];
        Assert.Equal(1, ps.GetParticles(one));
        // Velocity is updated before position: after step k it is -k, so the path is -0.1 × (1 + 2
        // + … + 10) = -5.5. Moving first would give -4.5, and the exact formula -5.
        Assert.Equal(-5.5f, one[0].Position.Y, 3);
        Assert.Equal(-10f, one[0].Velocity.Y, 3);
    }

    [Fact]
    public void Particles_leave_along_the_direction_within_the_spread()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = new ParticleRange(10, 20);
            p.Direction = new Vector2(1, 0);
            p.SpreadAngle = 90;
        });
        ps.Emit(200);
        var all = new Particle[200];
        Assert.Equal(200, ps.GetParticles(all));
        foreach (var p in all)
        {
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            // SpreadAngle is the full width of the cone, so 90 means 45 degrees to either side of
            // the direction. The extra 0.01 absorbs float rounding.
            Assert.InRange(angle, -45.01f, 45.01f);
            Assert.InRange(p.Velocity.Length, 9.99f, 20.01f);
        }
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves_and_local_ones_follow()
    {
        var world = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        var local = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
        });
        world.Transform.AnchoredPosition = local.Transform.AnchoredPosition = new Vector2(100, 100);
        world.Emit(1);
        local.Emit(1);
        // Moved after emission and without a step, so any difference in the quads comes from the
        // simulation space alone: world particles keep (100, 100), local ones are drawn from the
        // object's new place.
        world.Transform.AnchoredPosition = local.Transform.AnchoredPosition = new Vector2(300, 100);

        Assert.Equal(new Vector2(100, 100), Centre(Draw(world)[0]));
        Assert.Equal(new Vector2(300, 100), Centre(Draw(local)[0]));
    }

    [Fact]
    public void Size_colour_and_alpha_follow_their_curves_over_life_and_the_canvas_alpha()
    {
        // The 2 by 4 rectangle is deliberately not square, so that width and height can be told
        // apart below.
        var sprite = new Sprite("coin", new Texture("atlas", 4, 4, new byte[64]), new Rect(0, 0, 2, 4));
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.StartSize = 20f;
            p.Sprite = sprite;
            p.StartColor = new Color(1, 1, 1, 0.8f);
            p.SizeOverLifetime = AnimationCurve.Linear(1, 0);
            p.ColorOverLifetime = AnimationCurve.Color(new(0, Color.White), new(1, Color.Black));
            p.AlphaOverLifetime = AnimationCurve.Linear(1, 0);
        });
        ps.Emit(1);
        // Half of the 1 s lifetime, so each linear curve reads 0.5.
        _world.Step(0.25, 2);

        var quad = Assert.Single(Draw(ps, alpha: 0.5f));
        Assert.Equal(10f, quad.LowerRight.X - quad.LowerLeft.X, 3);
        // StartSize sets the width, 20 × 0.5 = 10, and the height follows the sprite's 2:4 shape,
        // giving 20.
        Assert.Equal(20f, quad.UpperLeft.Y - quad.LowerLeft.Y, 3);
        Assert.Equal(0.5f, quad.Color.R, 3);
        // Start alpha 0.8, the curve at 0.5 and the canvas alpha at 0.5 multiply to 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, quad.Color.A, 3);
        Assert.Same(sprite.Texture, quad.Texture);
        Assert.Equal(sprite.Uv, quad.Uv);
    }

    [Fact]
    public void Rotation_turns_the_quad()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartRotation = 90f;
            p.StartSize = 10f;
        });
        ps.Emit(1);
        var quad = Draw(ps)[0];
        // The unrotated corner of a size 10 quad is (-5, -5); a counter-clockwise quarter turn
        // takes it to (5, -5). A clockwise one would give (-5, 5).
        Assert.Equal(5f, quad.LowerLeft.X, 3);
        Assert.Equal(-5f, quad.LowerLeft.Y, 3);
    }

    [Fact]
    public void Stop_keeps_live_particles_clear_removes_them_and_play_while_playing_restarts_nothing()
    {
        var ps = NewSystem(p =>
        {
            p.Duration = 1f;
            p.AddBurst(0, 3);
        });
        _world.Step(0.1, 3);
        // Must be ignored while playing; a restart would fire the time 0 burst again and make 6.
        ps.Play();
        _world.Step(0.1);
        Assert.Equal(3, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
        // Two more seconds would start two more cycles if emission were still running, while the
        // 100 s lifetime keeps the three particles alive.
        _world.Step(0.1, 20);
        Assert.Equal(3, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.False(ps.IsAlive);
        // After a full stop, Play begins at time 0 again, so the burst is repeated.
        ps.Play();
        _world.Step(0.1);
        Assert.Equal(3, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Set_particles_replaces_them_and_a_spent_lifetime_removes_one_at_the_next_step()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
        });
        ps.Emit(3);
        var buffer = new Particle[8];
        var n = ps.GetParticles(buffer);
        buffer[1].RemainingLifetime = 0;
        buffer[2].Position = new Vector2(42, 0);
        // Only the n filled entries are passed back; the other five of the buffer are blank
        // particles.
        ps.SetParticles(buffer.AsSpan(0, n));
        _world.Step(0.1);
        Assert.Equal(2, ps.ParticleCount);
        n = ps.GetParticles(buffer);
        // Looks for the moved particle anywhere, so the test does not depend on the order left
        // after a removal. With zero speed its X stays exactly 42.
        Assert.Contains(buffer.Take(n), p => p.Position.X == 42);
    }

    [Fact]
    public void Start_delay_holds_back_the_first_emission()
    {
        var ps = NewSystem(p =>
        {
            p.StartDelay = 0.5f;
            p.AddBurst(0, 1);
        });
        // Reaches 0.4 s, just short of the delay; the fifth step reaches 0.5 s and fires the burst
        // placed at time 0.
        _world.Step(0.1, 4);
        Assert.Equal(0, ps.ParticleCount);
        _world.Step(0.1);
        Assert.Equal(1, ps.ParticleCount);
    }

    [Fact]
    public void Unscaled_systems_run_while_the_game_is_paused()
    {
        var scaled = NewSystem(p => p.RateOverTime = 10);
        var unscaled = NewSystem(p =>
        {
            p.RateOverTime = 10;
            p.UseUnscaledTime = true;
        });
        Time.TimeScale = 0;
        // With a time scale of 0 the scaled system sees no time pass, while the unscaled one sees
        // 1.1 s at 10 per second, so 11 particles.
        _world.Step(0.1, 11);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.Equal(11, unscaled.ParticleCount);
    }

    [Fact]
    public void Disabling_clears_and_play_on_awake_restarts_when_enabled_again()
    {
        var ps = NewSystem(p => p.AddBurst(0, 2));
        _world.Step();
        Assert.Equal(2, ps.ParticleCount);
        ps.GameObject.SetActive(false);
        // Particles go at the moment of disabling, without a step; enabling again starts a new
        // run, whose burst appears with the next step.
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        ps.GameObject.SetActive(true);
        _world.Step();
        Assert.Equal(2, ps.ParticleCount);
    }

    private static Vector2 Centre(QuadCommand q) => (q.LowerLeft + q.UpperRight) / 2;
}

/// <summary>
/// Goes through the canvas's own render pass, where the alpha comes from the CanvasGroup above the
/// system and is not handed in as in the tests above.
/// </summary>
public sealed class ParticleCanvasTests
{
    [Fact]
    public void A_canvas_draws_its_particles_faded_by_canvas_groups()
    {
        using var ui = new UiFixture(800, 600);
        var holder = UiFixture.Box("Holder", ui.Canvas.GameObject, 100, 100, 10, 10);
        holder.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var fx = new GameObject("Fx", holder);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.RateOverTime = 0;
        ps.StartSpeed = 0f;
        ps.Emit(3);

        // A particle without a sprite uses the white texture; the alpha test leaves out opaque
        // white quads that other parts of the canvas might draw.
        var quads = ui.Render().Quads.Where(q => q.Texture == Texture.White && q.Color.A < 1).ToList();

        Assert.Equal(3, quads.Count);
        Assert.All(quads, q => Assert.Equal(0.5f, q.Color.A, 3));
    }
}
