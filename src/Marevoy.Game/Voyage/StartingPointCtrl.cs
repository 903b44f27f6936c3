using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>The pier the ship leaves from: it slides away left with the ship's speed once the run starts.</summary>
public sealed class StartingPointCtrl : Behaviour
{
    [NonSerialized]
    private bool leaving;

    protected override void Update()
    {
        if (!GameManager.gameStart)
        {
            return;
        }

        Vector2 left = -Transform.Right;
        Transform.Translate(new Vector3(left * GameManager.shipSpeed * Time.DeltaTime, 0));
        if (!leaving && Transform.Position.X < -40)
        {
            leaving = true;
            Destroy(SceneObject, 1f);
        }
    }
}
