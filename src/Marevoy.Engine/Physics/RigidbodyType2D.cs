namespace Marevoy.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; code may still place it.</summary>
    Static,
}
