using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>Placeholder until the physics wrapper lands.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(GameHost host) => _ = host;

    internal void Step(float dt) => _ = dt;

    public void Dispose()
    {
    }
}
