/*
 * Taps the screen at and beside a circle collider in a scene without any canvas, and counts the
 * mouse-down calls its object receives. The Taps component is the probe: it sits on the same
 * object as the collider and is read back after the tap.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.UI;

/// <summary>Presses that miss the UI reach the collider under the pointer through the physics world.</summary>
public sealed class WorldTapTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(960, 540, 1)]
    [InlineData(960 + 40, 540, 1)]
    [InlineData(960 + 80, 540, 0)]
    public void A_tap_on_a_collider_in_the_world_calls_its_mouse_down(float x, float y, int expected)
    {
        GameHost host = game.Host;
        host.Scenes.Register(0, "A", h =>
        {
            h.CreateObject("Camera").AddComponent<Camera>();
            SceneObject fish = h.CreateObject("Fish");
            // With the fish at the screen centre this radius reaches past 40 pixels but not as far
            // as 80.
            fish.AddComponent<CircleCollider2D>().Radius = 0.5f;
            fish.AddComponent<Taps>();
        });
        host.Start(0);

        game.Tap(new Vector2(x, y));

        Assert.Equal(expected, host.Objects.Find("Fish")!.GetComponent<Taps>()!.Downs);
    }

    private sealed class Taps : Component
    {
        public int Downs;

        protected internal override void OnMouseDown() => Downs++;
    }
}
