using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Bench;

/// <summary>Moves its object by code along a looping figure every frame, as the game moves harpoons and fish.</summary>
public sealed class PathMover : Component
{
    public Vector2 Centre { get; set; }

    public Vector2 Reach { get; set; }

    public Vector2 Speed { get; set; }

    public float Phase { get; set; }

    protected override void Update()
    {
        float t = Host.Time.TimeSinceStart + Phase;
        Transform.Position = new Vector3(
            Centre.X + (Reach.X * MathF.Sin(Speed.X * t)),
            Centre.Y + (Reach.Y * MathF.Sin(Speed.Y * t)),
            0);
    }
}
