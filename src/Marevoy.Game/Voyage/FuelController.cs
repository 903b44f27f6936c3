using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>A fuel can turns slowly as it drifts, so it reads as a pick-up among the fish.</summary>
public sealed class FuelController : Behaviour
{
    public float rotateSpeed = 30f;

    protected override void Update() => Transform.Rotate(rotateSpeed * Time.DeltaTime);
}
