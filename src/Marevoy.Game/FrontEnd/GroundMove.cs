using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>The sea floor strip: scrolls with the ship during a run and wraps 38.4 units to the right.</summary>
public sealed class GroundMove : Behaviour
{
    public float moveSpeed = 1f;

    protected override void FixedUpdate()
    {
        GameStatics s = GameStatics.Current;
        if (s.gameStart)
        {
            Transform.Translate(new Vector3(-moveSpeed * s.shipSpeed * Time.DeltaTime, 0, 0));
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("GroundColl"))
        {
            Transform.Translate(new Vector3(38.4f, 0, 0));
        }
    }
}
