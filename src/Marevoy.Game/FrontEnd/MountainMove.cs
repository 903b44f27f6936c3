using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>Far mountains: a slow parallax drift during a run, back to the right when they leave the view.</summary>
public sealed class MountainMove : Behaviour
{
    protected override void Update()
    {
        GameStatics s = GameStatics.Current;
        if (s.gameStart)
        {
            Transform.Translate(new Vector3(-s.shipSpeed * 0.05f * Time.DeltaTime, 0, 0));
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Outbound"))
        {
            Transform.Position = new Vector3(21, 0, 0);
        }
    }
}
