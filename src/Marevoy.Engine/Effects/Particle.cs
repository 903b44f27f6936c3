using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.Effects;

/// <summary>One live particle. Positions are world units (relative to the emitter in local simulation).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Color StartColor;
    public float StartSize;
    public float Rotation;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>A number of particles emitted at once, at a time in each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A value picked uniformly between two bounds for each particle (one value when both are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value, value);
}

public enum ParticleShape
{
    /// <summary>From the emitter's position, in every direction.</summary>
    Point,

    /// <summary>From a random point of a disc of <see cref="ParticleSystem.ShapeRadius"/>, outwards.</summary>
    Circle,

    /// <summary>Along the emitter's up axis, spread by up to <see cref="ParticleSystem.ShapeAngle"/> degrees either side, from a base of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Cone,
}

public enum ParticleSpace
{
    /// <summary>Live particles move with the emitter.</summary>
    Local,

    /// <summary>Live particles stay where they were emitted when the emitter moves (trails).</summary>
    World,
}
