using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>The one-shot particle bursts the catch, the hazards and the pet play on top of the sea; none plays until a script starts it.</summary>
internal static class Bursts
{
    /// <summary>A burst of catch sprites from a point, fading out.</summary>
    public static ParticleSystem Burst(GameHost host, string name, string sprite, int count, FloatRange size, FloatRange speed)
    {
        ParticleSystem ps = host.CreateObject(name).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0;
        ps.Bursts = [new ParticleBurst(0, count)];
        ps.Sprite = SpriteRegistry.Get(sprite);
        ps.SortingLayer = "Front";
        ps.Shape = ParticleShape.Point;
        ps.StartSize = size;
        ps.StartSpeed = speed;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.EndTint = Color.White.WithAlpha(0);
        ps.SimulationSpace = ParticleSpace.World;
        return ps;
    }

    /// <summary>A short burst of hazard sprites at a point of the world, fading out.</summary>
    public static ParticleSystem Effect(GameHost host, string name, Vector2 at, string sprite, int burst)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = new Vector3(at, 0);
        ParticleSystem ps = so.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.EmissionRate = 0f;
        ps.Bursts = [new ParticleBurst(0, burst)];
        ps.MaxParticles = burst;
        ps.Sprite = SpriteRegistry.Get(sprite);
        ps.SortingLayer = "Front";
        ps.SimulationSpace = ParticleSpace.World;
        ps.EndTint = Color.White.WithAlpha(0);
        return ps;
    }
}
