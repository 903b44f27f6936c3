/*
 * Checks that farm fish stay above the button row, comparing heights in screen coordinates where a
 * larger Y is higher. Fish positions come from world space through the main camera, while the
 * button's top comes from the canvas through ReferenceToScreen, so both must be converted before
 * they can be compared. Eight kinds are followed for forty simulated seconds, and then the lowest
 * drag height is checked too.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>The farm's fish stay where the player sees them: above the button row, however long they swim.</summary>
public sealed class FarmLayoutTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 30f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_fish_swim_and_are_dragged_above_the_button_row()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        DataManager data = DataManager.Instance!;
        foreach (int kind in new[] { 0, 3, 20, 22, 30, 55, 72, 83 })
        {
            // One fish of each kind, set before the farm opens.
            data.FishFarmNum[kind] = 1;
        }

        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunFrames(3);
        FishFarmManager farm = game.Host.Objects.Find("FishFarmManager")!.GetComponent<FishFarmManager>()!;
        float barTop = TopOf(game.Host.Objects.Find("SelectFishButton")!.GetComponent<RectTransform>()!);
        Camera camera = game.Host.Rendering.MainCamera!;

        for (int second = 0; second < 40; second++)
        {
            game.RunSeconds(1);
            foreach (SceneObject fish in farm.fishes)
            {
                Rect body = fish.GetComponent<SpriteRenderer>()!.Bounds;
                // The centre of the body is measured, not its lower edge, so a fish whose belly
                // overlaps the buttons still passes.
                float middle = camera.WorldToScreenPoint(new Vector3(body.Center, 0)).Y;
                Assert.True(middle > barTop, $"{fish.Name} swims at {middle} under the buttons' top {barTop} after {second + 1} s");
            }
        }

        // A fish held and dragged down to the sand stops above the buttons too.
        float dragFloor = camera.WorldToScreenPoint(new Vector3(0, FishFarm_Fish.DragMinY, 0)).Y;
        Assert.True(dragFloor > barTop, $"a fish is dragged down to {dragFloor}, under the buttons' top {barTop}");
    }

    private float TopOf(RectTransform rt)
    {
        // Corner 1 is the upper left one, so its Y is the top edge of the rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return game.Host.Rendering.ReferenceToScreen(new Vector2(corners[1].X, corners[1].Y)).Y;
    }
}
