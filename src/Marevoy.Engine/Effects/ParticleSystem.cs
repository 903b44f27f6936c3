using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Effects;

/// <summary>
/// A particle effect simulated on game time (or real time), drawn in the world pass by its sorting layer.
/// It emits <see cref="EmissionRate"/> particles a second plus its bursts during each cycle of
/// <see cref="Duration"/> seconds, again and again when looping, never more than <see cref="MaxParticles"/>
/// alive. <see cref="Stop"/> ends the emission and lets live particles finish; <see cref="Clear"/> removes them.
/// With <see cref="PlayOnAwake"/> it starts afresh every time its object becomes active. The particle buffer
/// has a fixed size, so a running effect allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    private const float Gravity = -9.81f;

    [NonSerialized] private Particle[]? particles;
    [NonSerialized] private int count;
    [NonSerialized] private bool emitting;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private double emitDebt;
    [NonSerialized] private bool firstStep;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>Multiplies the colour by the end of a particle's life (alpha 0 fades it out).</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>Multiplies the size by the end of a particle's life.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Share of the world's gravity (9.81 units/s² down) that pulls the particles.</summary>
    public float GravityModifier { get; set; }

    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = new();

    public int MaxParticles { get; set; } = 200;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    public float ShapeAngle { get; set; } = 25f;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Drawn for each particle (null: a round dot).</summary>
    public Sprite? Sprite { get; set; }

    public string SortingLayer { get; set; } = SortingLayerTable.DefaultName;

    public int OrderInLayer { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Emitting, or a finished cycle's particles still alive.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    /// <summary>Playing or with particles alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => particles is null ? ReadOnlySpan<Particle>.Empty : particles.AsSpan(0, count);

    /// <summary>Starts a new cycle from its beginning (live particles stay); a playing system goes on.</summary>
    public void Play()
    {
        if (emitting)
        {
            return;
        }

        EnsurePool();
        IsPlaying = true;
        emitting = true;
        cycleTime = 0;
        emitDebt = 0;
        firstStep = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        emitting = false;
        IsPlaying = false;
    }

    public void Clear() => count = 0;

    /// <summary>Emits a number of particles now.</summary>
    public void Emit(int n)
    {
        EnsurePool();
        for (int i = 0; i < n && count < particles!.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>Advances the effect by a time step (the host does this every frame).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0 || (!emitting && count == 0))
        {
            return;
        }

        EnsurePool();
        Age(dt);
        if (emitting)
        {
            EmitFor(dt);
        }
        else if (count == 0)
        {
            IsPlaying = false;
        }
    }

    // The pool is made when the system enters play, with the scene, not on its first play in the middle of a run.
    protected internal override void Start() => EnsurePool();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Clear();
            emitting = false;
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.FrameDeltaTime);

    private void EnsurePool()
    {
        int size = Math.Max(0, MaxParticles);
        if (particles is null || particles.Length != size)
        {
            var pool = new Particle[size];
            count = Math.Min(count, size);
            particles?.AsSpan(0, count).CopyTo(pool);
            particles = pool;
        }
    }

    private void Age(float dt)
    {
        Particle[] ps = particles!;
        float fall = Gravity * GravityModifier * dt;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref ps[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                ps[i] = ps[--count];
                continue;
            }

            p.Velocity.Y += fall;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Rate and bursts over (previous time, new time], cycle by cycle; a burst at 0 fires on the first step.</summary>
    private void EmitFor(float dt)
    {
        float duration = MathF.Max(0.01f, Duration);
        float remaining = dt;
        while (remaining > 1e-6f && emitting)
        {
            float from = cycleTime;
            float to = MathF.Min(duration, from + remaining);
            float used = to - from;
            remaining -= used;
            emitDebt += Host.Motion.Rate(EmissionRate) * used;
            int n = (int)Math.Floor(emitDebt + 1e-3);
            emitDebt -= n;
            Emit(n);
            for (int i = 0; i < Bursts.Count; i++)
            {
                float t = Bursts[i].Time;
                if ((t > from || (firstStep && t >= from)) && t <= to)
                {
                    Emit(Host.Motion.Burst(Bursts[i].Count));
                }
            }

            firstStep = false;
            cycleTime = to;
            if (cycleTime >= duration)
            {
                if (!Looping)
                {
                    emitting = false;
                    break;
                }

                cycleTime = 0;
                firstStep = true;
            }
            else if (used <= 0)
            {
                break;
            }
        }
    }

    private void Spawn()
    {
        GameRandom rng = Host.Random;
        Vector2 up = Transform.Up;
        Vector2 offset;
        Vector2 dir;
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    float a = rng.Range(0f, MathF.Tau);
                    float r = ShapeRadius * MathF.Sqrt(rng.Value);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    offset = dir * r;
                    break;
                }

            case ParticleShape.Cone:
                {
                    float spread = rng.Range(-ShapeAngle, ShapeAngle) * MathF.PI / 180f;
                    dir = Rotate(up, spread);
                    Vector2 side = new(up.Y, -up.X);
                    offset = side * rng.Range(-ShapeRadius, ShapeRadius);
                    break;
                }

            default:
                {
                    float a = rng.Range(0f, MathF.Tau);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    offset = Vector2.Zero;
                    break;
                }
        }

        Vector3 origin = Transform.Position;
        ref Particle p = ref particles![count++];
        p.Position = SimulationSpace == ParticleSpace.World ? new Vector2(origin.X, origin.Y) + offset : offset;
        p.Velocity = dir * Host.Motion.Speed(Pick(StartSpeed, rng));
        p.Lifetime = MathF.Max(0.0001f, Pick(StartLifetime, rng));
        p.StartSize = Pick(StartSize, rng);
        p.Rotation = Pick(StartRotation, rng);
        p.StartColor = StartColorMax is Color max ? Color.Lerp(StartColor, max, rng.Value) : StartColor;
        p.Age = 0;
    }

    private static float Pick(FloatRange range, GameRandom rng) => range.Min == range.Max ? range.Min : rng.Range(range.Min, range.Max);

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians);
        float s = MathF.Sin(radians);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    void IWorldDrawable.Emit(DrawList list)
    {
        if (count == 0)
        {
            return;
        }

        Vector3 o = Transform.Position;
        Vector2 origin = SimulationSpace == ParticleSpace.Local ? new Vector2(o.X, o.Y) : Vector2.Zero;
        ReadOnlySpan<Particle> live = Particles;
        for (int i = 0; i < live.Length; i++)
        {
            Particle p = live[i];
            float t = p.NormalizedAge;
            Color color = p.StartColor * Color.Lerp(Color.White, EndTint, t);
            float size = p.StartSize * (1 + ((EndSizeFactor - 1) * t));
            if (color.A <= 0 || size <= 0)
            {
                continue;
            }

            ref DrawCommand c = ref list.Add(Sprite is null ? DrawKind.Circle : DrawKind.Quad, DrawSpace.World);
            c.Sprite = Sprite;
            c.Position = origin + p.Position;
            c.Size = new Vector2(size, size);
            c.Pivot = new Vector2(0.5f, 0.5f);
            c.Rotation = p.Rotation;
            c.Color = color;
        }
    }
}
