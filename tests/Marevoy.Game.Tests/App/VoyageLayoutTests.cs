/*
 * Sets sail with each ship in turn and checks on screen coordinates that the hull does not overlap
 * the fuel panel, the pop-up texts or the distance text; a further test checks the dark rim behind
 * the pop-up figures. The hull lives in the world and the labels in the UI, so the two ScreenRect
 * overloads bring both to screen space before Overlap compares them.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Tests.FrontEnd;

namespace Marevoy.Game.Tests.App;

/// <summary>What the run draws over the world stays clear of the ship, the smallest to the largest.</summary>
public sealed class VoyageLayoutTests
{
    /// <summary>
    /// One case for each ship number from 0 to 15.
    /// </summary>
    public static TheoryData<int> Ships => [.. Enumerable.Range(0, 16)];

    [Theory]
    [MemberData(nameof(Ships))]
    public void Every_ship_stays_under_the_fuel_panel_and_the_catch_pop_ups_and_the_distance_rise_clear_of_it(int ship) =>
        AssertClear(ship, "FuelPanel", "FuelText", "ScoreText", "DistanceText");

    [Fact]
    public void The_catch_pop_ups_figures_have_a_dark_rim_that_reads_the_same()
    {
        using var player = new PlayerFixture(setUp: data => data.firstTutorialEnd = data.resultTutorialEnd = true);
        player.SetSail(1);
        player.Object("FuelText").GetComponent<Text>()!.Value = "+3";
        player.Object("ScoreText").GetComponent<Text>()!.Value = "+30";
        // The rim texts are separate objects, so they get a frame to take over the new figures.
        player.Game.Frame();

        foreach ((string name, string figure) in new[] { ("FuelText", "+3"), ("ScoreText", "+30") })
        {
            // Eight copies surround each text, named by its own name and a number, such as
            // FuelTextRim0 to FuelTextRim7.
            Text[] rim = Enumerable.Range(0, 8).Select(i => player.Object($"{name}Rim{i}").GetComponent<Text>()!).ToArray();
            Assert.All(rim, r => Assert.Equal(figure, r.Value));
            // The channels are added up: 0.1 each gives 0.3 and passes, 0.3 each gives 0.9 and
            // fails.
            Assert.All(rim, r => Assert.True(r.Color.R + r.Color.G + r.Color.B < 0.6f, $"{r.SceneObject.Name} is not dark"));
        }
    }

    private static void AssertClear(int ship, params string[] names)
    {
        using var player = new PlayerFixture(setUp: data =>
        {
            data.firstTutorialEnd = data.resultTutorialEnd = true;
            data.equippedShipNum = ship;
        });
        // The menu's ship was made before the choice: the voyage opens again with it.
        player.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        player.Game.RunFrames(2);
        player.SetSail(3);

        Rect hull = ScreenRect(player, player.Host.Objects.FindWithTag("Ship")!.GetComponentInChildren<SpriteRenderer>()!);
        foreach (string name in names)
        {
            Rect label = ScreenRect(player, player.Object(name).GetComponent<RectTransform>()!);
            Assert.False(Overlap(hull, label), $"ship {ship} at {hull} runs into {name} at {label}");
        }
    }

    /// <summary>
    /// Converts the lower and upper corners of the sprite's world bounds through the main camera,
    /// so the result follows the camera's position and zoom at the time of the call.
    /// </summary>
    private static Rect ScreenRect(PlayerFixture player, SpriteRenderer picture)
    {
        Camera camera = player.Host.Rendering.MainCamera!;
        Rect world = picture.Bounds;
        Vector3 a = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
        Vector3 b = camera.WorldToScreenPoint(new Vector3(world.XMax, world.YMax, 0));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, which is enough for an upright rectangle. UI
    /// corners are in reference units and go through ReferenceToScreen, not through the camera.
    /// </summary>
    private static Rect ScreenRect(PlayerFixture player, RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector2 a = player.Host.Rendering.ReferenceToScreen(new Vector2(corners[0].X, corners[0].Y));
        Vector2 b = player.Host.Rendering.ReferenceToScreen(new Vector2(corners[2].X, corners[2].Y));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: 0 to 10 and 10 to
    /// 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
