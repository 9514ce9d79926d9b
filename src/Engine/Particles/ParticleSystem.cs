using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Particles;

/// <summary>
/// Emits, moves and draws sprite particles on a canvas. Emission runs in cycles of <see cref="Duration"/> seconds
/// (bursts at set times plus a steady rate); particles live on after emission stops, so <see cref="IsAlive"/>
/// stays true until the last one dies. Particles live in a buffer that grows to <see cref="MaxParticles"/> and is
/// then reused: a running system allocates nothing per frame.
/// </summary>
public sealed class ParticleSystem : Component, ICanvasDrawable
{
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = [];
    private int _count;
    private Random _random = new();
    private bool _emitting;
    private bool _playOnEnablePending;
    private double _cycleTime;
    private double _delayLeft;
    private double _rateCarry;
    private int _nextBurst;
    private int _maxParticles = 1000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether emission starts a new cycle when one ends.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the system becomes enabled, from its first update.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Width in units; height follows the sprite's aspect.</summary>
    public ParticleRange StartSize { get; set; } = 10f;

    public ParticleRange StartRotation { get; set; }

    public ParticleRange AngularVelocity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in units per second squared, in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Emission direction in local space; particles leave within <see cref="SpreadAngle"/> of it.</summary>
    public Vector2 Direction { get; set; } = new(0, 1);

    /// <summary>Full opening angle in degrees of the emission cone (0: straight along the direction, 360: all round).</summary>
    public float SpreadAngle { get; set; } = 50f;

    /// <summary>Particles are born within this distance of the object's pivot.</summary>
    public float ShapeRadius { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Steps on real time, ignoring <see cref="Time.TimeScale"/> (effects shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Multiplies the start size over the normalized age (0..1).</summary>
    public AnimationCurve<float>? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the normalized age.</summary>
    public AnimationCurve<Color>? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the alpha over the normalized age.</summary>
    public AnimationCurve<float>? AlphaOverLifetime { get; set; }

    /// <summary>Drawn for each particle; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, every <see cref="Play"/> replays the same random sequence.</summary>
    public int? RandomSeed { get; set; }

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxParticles = value;
            if (_count > value) _count = value;
        }
    }

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    internal int Capacity => _particles.Length;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => (float)_cycleTime;

    public ParticleSystem AddBurst(float time, int count)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), time, "Burst times are zero or more.");
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var index = _bursts.Count;
        while (index > 0 && _bursts[index - 1].Time > time) index--;
        _bursts.Insert(index, new ParticleBurst(time, count));
        return this;
    }

    public void ClearBursts() => _bursts.Clear();

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        _playOnEnablePending = false;
        if (_emitting) return;
        if (RandomSeed is { } seed) _random = new Random(seed);
        _emitting = true;
        _cycleTime = 0;
        _delayLeft = Math.Max(0, StartDelay);
        _rateCarry = 0;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _playOnEnablePending = false;
        _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not; those past <see cref="MaxParticles"/> are dropped.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _maxParticles; i++) Spawn();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many it holds.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles (up to <see cref="MaxParticles"/>); a zero remaining lifetime removes one at the next step.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var n = Math.Min(particles.Length, _maxParticles);
        EnsureCapacity(n);
        particles[..n].CopyTo(_particles);
        _count = n;
    }

    protected internal override void OnEnable() => _playOnEnablePending = PlayOnAwake;

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        if (_playOnEnablePending) Play();
        Simulate(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
    }

    /// <summary>Ages and moves the particles, then emits what this step's share of the cycle calls for.</summary>
    internal void Simulate(float delta)
    {
        if (delta < 0 || float.IsNaN(delta)) return;
        Age(delta);
        if (_emitting) Advance(delta);
    }

    public void Draw(in DrawContext context)
    {
        if (_count == 0) return;
        var texture = Sprite?.Texture ?? Texture.White;
        var uv = Sprite?.Uv ?? FullUv;
        var aspect = Sprite is { } s && s.Size.X > 0 ? s.Size.Y / s.Size.X : 1f;
        var world = SimulationSpace == ParticleSimulationSpace.World;
        var m = Transform.LocalToWorld;
        var scale = world ? m.ScaleMagnitude.X : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var age = p.NormalizedAge;
            var size = p.StartSize * scale * (SizeOverLifetime?.Evaluate(age) ?? 1f);
            var color = p.StartColor;
            if (ColorOverLifetime is { } gradient) color *= gradient.Evaluate(age);
            var alpha = color.A * (AlphaOverLifetime?.Evaluate(age) ?? 1f) * context.Alpha;
            if (alpha <= 0f || size <= 0f) continue;

            var half = new Vector2(size * 0.5f, size * aspect * 0.5f);
            Vector2 right, up;
            if (p.Rotation == 0f)
            {
                right = new Vector2(half.X, 0);
                up = new Vector2(0, half.Y);
            }
            else
            {
                var radians = p.Rotation * (MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(radians);
                right = new Vector2(cos * half.X, sin * half.X);
                up = new Vector2(-sin * half.Y, cos * half.Y);
            }
            var ll = p.Position - right - up;
            var ul = p.Position - right + up;
            var ur = p.Position + right + up;
            var lr = p.Position + right - up;
            if (!world)
            {
                ll = m.Apply(ll);
                ul = m.Apply(ul);
                ur = m.Apply(ur);
                lr = m.Apply(lr);
            }
            context.Renderer.DrawQuad(new QuadCommand(texture, ll, ul, ur, lr, uv, color.WithAlpha(alpha), context.Clip));
        }
    }

    private void Age(float delta)
    {
        var gravity = Gravity * delta;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            i++;
        }
    }

    private void Advance(float delta)
    {
        var step = (double)delta;
        if (_delayLeft > 0)
        {
            var used = Math.Min(_delayLeft, step);
            _delayLeft -= used;
            step -= used;
            if (_delayLeft > 0) return;
            EmitBurstsUpTo(0);
        }
        var duration = Math.Max(Duration, 1e-3f);
        while (_emitting)
        {
            var end = Math.Min(_cycleTime + step, duration);
            var span = end - _cycleTime;
            EmitBurstsUpTo(end);
            _rateCarry += span * Math.Max(0, RateOverTime);
            // The tolerance keeps ten 0.1 s steps at 10 per second from rounding down to 9.
            var whole = (int)(_rateCarry + 1e-6);
            _rateCarry -= whole;
            Emit(whole);
            step -= span;
            _cycleTime = end;
            if (_cycleTime < duration) return;
            if (!Looping)
            {
                _emitting = false;
                return;
            }
            _cycleTime = 0;
            _nextBurst = 0;
            EmitBurstsUpTo(0);
            if (step <= 0) return;
        }
    }

    private void EmitBurstsUpTo(double time)
    {
        while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= time)
            Emit(_bursts[_nextBurst++].Count);
    }

    private void Spawn()
    {
        EnsureCapacity(_count + 1);
        var angle = (Direction == Vector2.Zero ? MathF.PI / 2 : MathF.Atan2(Direction.Y, Direction.X))
            + (_random.NextSingle() - 0.5f) * SpreadAngle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        var velocity = new Vector2(cos, sin) * StartSpeed.Pick(_random);
        var position = Vector2.Zero;
        if (ShapeRadius > 0)
        {
            var r = ShapeRadius * MathF.Sqrt(_random.NextSingle());
            var (ps, pc) = MathF.SinCos(_random.NextSingle() * MathF.Tau);
            position = new Vector2(pc * r, ps * r);
        }
        var size = StartSize.Pick(_random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var m = Transform.LocalToWorld;
            var origin = m.Apply(Vector2.Zero);
            position = m.Apply(position);
            velocity = m.Apply(velocity) - origin;
        }
        var lifetime = StartLifetime.Pick(_random);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(_random),
            AngularVelocity = AngularVelocity.Pick(_random),
            StartSize = size,
            StartColor = StartColor,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length) return;
        var capacity = Math.Min(_maxParticles, Math.Max(needed, Math.Max(16, _particles.Length * 2)));
        Array.Resize(ref _particles, Math.Max(capacity, needed));
    }
}
