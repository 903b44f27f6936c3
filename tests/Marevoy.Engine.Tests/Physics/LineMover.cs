using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tests.Physics;

/// <summary>Moves its object by code along a straight line every frame, as the game moves harpoons and fish.</summary>
internal sealed class LineMover : Component
{
    public Vector2 From { get; set; }

    public Vector2 Velocity { get; set; }

    protected internal override void Update()
    {
        Vector2 p = From + (Velocity * Host.Time.TimeSinceStart);
        Transform.Position = new Vector3(p, 0);
    }
}
