namespace Backgammon.Engine.Particles;

/// <summary>
/// One live particle. Positions and velocities are in the system's simulation space: its own local space, or
/// world space. A particle whose <see cref="RemainingLifetime"/> drops to zero is removed at the next step.
/// </summary>
public struct Particle
{
    public Vector2 Position;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Counter-clockwise degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    public float StartSize;

    public Color StartColor;

    public float StartLifetime;

    public float RemainingLifetime;

    /// <summary>0 when born, 1 when its life is over.</summary>
    public readonly float NormalizedAge =>
        StartLifetime > 0 ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}

/// <summary>A value picked at random between two bounds for each new particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>A number of particles emitted together at a time of the emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}
