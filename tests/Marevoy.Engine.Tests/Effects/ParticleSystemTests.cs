/*
 * Runs particle effects on a headless host in steps of 0.02 s and checks how many particles live,
 * how they move and when an effect counts as playing, emitting or alive. Tests get an effect from
 * the Effect helper, adjust it before the first frame and then step time. Counts can be exact
 * because the helper's 10 s lifetime outlasts these runs; tests about dying particles shorten it.
 * An effect plays from the start unless it is stopped.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost headless = new(frameTime: 0.02f);

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// The frames must add up without drift: 30 per second over 2 s is 100 frames of 0.6 particles,
    /// and exactly 60 must come out.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.0, 10)]
    [InlineData(10f, 0.5, 5)]
    [InlineData(30f, 2.0, 60)]
    [InlineData(0f, 1.0, 0)]
    public void Rate_emits_rate_times_time(float rate, double seconds, int expected)
    {
        ParticleSystem ps = Effect();
        ps.EmissionRate = rate;

        headless.RunSeconds(seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    /// <summary>
    /// Reduced motion halves both the rate (20 to 10) and the burst (10 to 5) and scales the start
    /// speed by 0.6, from 3 to 1.8.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 10, 3f)]
    [InlineData(true, 10, 5, 1.8f)]
    public void Under_reduced_motion_an_effect_emits_half_as_many_particles_more_slowly(bool reduced, int fromRate, int fromBurst, float speed)
    {
        headless.Host.Motion.Reduced = reduced;
        ParticleSystem rated = Effect();
        rated.EmissionRate = 20;
        rated.StartSpeed = 3f;
        ParticleSystem burst = Effect();
        burst.EmissionRate = 0;
        burst.Bursts.Add(new ParticleBurst(0, 10));

        headless.RunSeconds(1.0);

        Assert.Equal((fromRate, fromBurst), (rated.ParticleCount, burst.ParticleCount));
        Assert.Equal(speed, rated.Particles[0].Velocity.Length(), 3);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle()
    {
        ParticleSystem ps = Effect();
        ps.EmissionRate = 0;
        ps.Duration = 1;
        ps.Bursts.Add(new ParticleBurst(0, 5));
        ps.Bursts.Add(new ParticleBurst(0.5f, 3));

        // One extra frame puts the later checks at 0.52 s and 1.02 s, just past the burst times.
        // The count goes 5, then 5 + 3 = 8, then 13 as the second cycle fires its burst at 0
        // again.
        headless.Frame();
        Assert.Equal(5, ps.ParticleCount);
        headless.RunSeconds(0.5);
        Assert.Equal(8, ps.ParticleCount);
        headless.RunSeconds(0.5);
        Assert.Equal(13, ps.ParticleCount);
    }

    [Fact]
    public void Never_more_than_the_maximum_are_alive()
    {
        ParticleSystem ps = Effect();
        ps.MaxParticles = 7;
        ps.EmissionRate = 100;
        // The burst alone asks for 50, so the cap has to cut a burst short as well as hold back
        // the steady rate.
        ps.Bursts.Add(new ParticleBurst(0, 50));

        headless.RunSeconds(1);
        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_clear_removes_them()
    {
        ParticleSystem ps = Effect();
        ps.StartLifetime = 0.5f;
        headless.RunSeconds(0.4);
        int alive = ps.ParticleCount;

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // At 0.6 s the particles from the first tenth of a second have passed their 0.5 s lifetime
        // while younger ones remain. Stop ends emission only, so the effect is still alive without
        // playing.
        headless.RunSeconds(0.2);
        Assert.InRange(ps.ParticleCount, 1, alive - 1);
        Assert.True(ps.IsAlive);
        // By 1.0 s even a particle emitted just before the stop at 0.4 s is gone.
        headless.RunSeconds(0.4);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);

        ps.Play();
        headless.RunSeconds(0.2);
        Assert.True(ps.ParticleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void One_shot_effect_ends_after_its_duration_and_replays_when_shown_again()
    {
        ParticleSystem ps = Effect();
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = 0.6f;

        // The default rate of 10 per second gives 5 particles in 0.5 s, and the 0.6 s lifetime
        // keeps the first of them alive for this check.
        headless.RunSeconds(0.5);
        Assert.Equal(5, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        // The last particle, born by 0.5 s, dies by 1.1 s, so at 1.2 s nothing is left.
        headless.RunSeconds(0.7);
        Assert.False(ps.IsAlive);

        ps.SceneObject.SetActive(false);
        // Activating the object again restarts the finished effect without a call to Play; 0.2 s
        // at 10 per second gives 2 particles.
        ps.SceneObject.SetActive(true);
        headless.RunSeconds(0.2);
        Assert.True(ps.IsPlaying);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void Particles_start_with_the_start_values_and_fall_with_gravity()
    {
        ParticleSystem ps = Effect();
        ps.EmissionRate = 0;
        ps.StartSpeed = 0f;
        ps.StartSize = 0.5f;
        ps.StartColor = Color.Yellow;
        ps.GravityModifier = 1;
        ps.SimulationSpace = ParticleSpace.World;
        ps.Transform.Position = new Vector3(3, 4, 0);
        ps.Shape = ParticleShape.Point;
        ps.Emit(1);

        headless.RunSeconds(0.5);
        Particle p = Assert.Single(ps.Particles.ToArray());
        Assert.Equal(3, p.Position.X, 0.001f);
        // Free fall over 0.5 s is 0.5 × 9.81 × 0.25 = 1.23 units. The range leaves room for the
        // small error of moving in steps of 0.02 s.
        Assert.InRange(p.Position.Y, 4 - 1.3f, 4 - 1.1f);
        DrawCommand dot = headless.Host.Rendering.BuildDrawList()[0];
        Assert.Equal(DrawKind.Circle, dot.Kind);
        Assert.Equal(new Vector2(0.5f, 0.5f), dot.Size);
        Assert.Equal(Color.Yellow, dot.Color);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        float[] Run()
        {
            using var h = new HeadlessHost(seed: 99, frameTime: 0.02f);
            ParticleSystem ps = h.Host.CreateObject("Spray").AddComponent<ParticleSystem>();
            // The speed is drawn from a range, so equal results depend on the host's seed and not
            // on a fixed value.
            ps.StartSpeed = new FloatRange(1, 3);
            h.RunSeconds(0.5);
            return ps.Particles.ToArray().Select(p => p.Velocity.X).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void An_effect_that_waited_in_the_scene_plays_its_first_burst_without_allocating()
    {
        ParticleSystem ps = Effect();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0;
        ps.MaxParticles = 300;
        ps.Bursts.Add(new ParticleBurst(0, 40));
        ps.Stop();
        ps.Clear();
        // These idle frames are the effect's chance to make room for its particles; the measured
        // part starts only afterwards.
        headless.RunSeconds(0.5);
        Assert.Equal(0, ps.ParticleCount);

        // The counter covers this thread alone. Keep assertions and other allocating calls out of
        // the stretch up to the check, or their bytes are counted as the effect's.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ps.Play();
        headless.RunFrames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, ps.ParticleCount);
    }

    private ParticleSystem Effect()
    {
        ParticleSystem ps = headless.Host.CreateObject("Effect").AddComponent<ParticleSystem>();
        // The long lifetime makes ParticleCount equal the number emitted, as long as a test runs
        // for less than 10 s.
        ps.StartLifetime = 10f;
        return ps;
    }
}
