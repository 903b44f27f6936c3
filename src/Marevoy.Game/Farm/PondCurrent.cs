using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Farm;

/// <summary>
/// The slow current along the pond's floor: the floor slopes too gently for a sunken coin to roll all the way on its
/// own, so the water carries it down to the crane's bowl.
/// </summary>
public sealed class PondCurrent : Behaviour
{
    /// <summary>The acceleration given to a coin lying in the current, world units per second squared.</summary>
    public Vector2 push = new(4f, 0f);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag("Coin") && other.AttachedRigidbody is Rigidbody2D body)
        {
            body.AddForce(push * body.Mass);
        }
    }
}
