namespace Marevoy.Engine.Scenes;

/// <summary>
/// The player's wish for less movement on screen. While <see cref="Reduced"/> is set, shakes keep their timing but
/// move nothing, and particle effects emit half as many particles, more slowly.
/// </summary>
public sealed class MotionPreference
{
    /// <summary>The share of particles a calm effect still emits.</summary>
    public const float CalmEmission = 0.5f;

    /// <summary>The share of their speed calm particles start with.</summary>
    public const float CalmSpeed = 0.6f;

    public bool Reduced { get; set; }

    /// <summary>The emission rate an effect runs at.</summary>
    public float Rate(float rate) => Reduced ? rate * CalmEmission : rate;

    /// <summary>The size of a burst; a calm burst keeps at least one particle.</summary>
    public int Burst(int count) => Reduced && count > 0 ? Math.Max(1, (int)MathF.Round(count * CalmEmission)) : count;

    public float Speed(float speed) => Reduced ? speed * CalmSpeed : speed;
}
