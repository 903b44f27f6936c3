using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>Placeholder until the physics wrapper lands.</summary>
public abstract class Collider2D : Component
{
}

/// <summary>Placeholder until the physics wrapper lands.</summary>
public sealed class Collision2D
{
}
