/*
 * Checks the sale panel's geometry in a game run on a headless host. xUnit builds the class anew
 * for each test, so each one starts its own game in the constructor, waits there for the panel,
 * and disposes of the game afterwards. Tiles finds the objects by name, and Corners turns each
 * into a world-space box for the tests to compare.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The sale panel of a sample catch, as the staging tool opens it: tiles in the middle, pictures unstretched.</summary>
public sealed class SaleLayoutTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public SaleLayoutTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, Show = "sale" });
        game.RunUntil(() => game.Host.Objects.Find("ResultPanel") is not null, 900);
        game.RunFrames(3);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the opposite corners 0 and 2 as minimum and maximum, which holds only while the
    /// rectangle is neither rotated nor flipped.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Corners(SceneObject so)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        so.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// A number without an object gives null, which OfType drops, so gaps in the numbering are
    /// allowed.
    /// </summary>
    private SceneObject[] Tiles() => Enumerable.Range(0, 120)
        .Select(n => game.Host.Objects.Find("SellFish" + n))
        .OfType<SceneObject>()
        .ToArray();

    [Fact]
    public void Every_tile_shows_its_picture_unstretched_in_its_middle()
    {
        SceneObject[] tiles = Tiles();
        // Assert.All passes on an empty array, so without this line a panel with no tiles would
        // pass.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile =>
        {
            (Vector2 tileMin, Vector2 tileMax) = Corners(tile);
            SceneObject picture = tile.Transform.Children.Select(c => c.SceneObject).First(c => c.Name == "Picture");
            (Vector2 min, Vector2 max) = Corners(picture);
            Vector2 native = picture.GetComponent<Image>()!.Sprite!.PixelSize;

            Assert.Equal(native.X / native.Y, (max.X - min.X) / (max.Y - min.Y), 2);
            Assert.Equal((tileMin.X + tileMax.X) / 2, (min.X + max.X) / 2, 1);
            Assert.True(min.X >= tileMin.X && max.X <= tileMax.X && min.Y >= tileMin.Y && max.Y <= tileMax.Y, $"{tile.Name}'s picture leaves its tile");
        });
    }

    [Fact]
    public void The_row_of_tiles_sits_in_the_middle_of_the_list()
    {
        SceneObject[] tiles = Tiles();
        (Vector2 listMin, Vector2 listMax) = Corners(game.Host.Objects.Find("SellList")!);
        float left = tiles.Min(t => Corners(t).Min.X) - listMin.X;
        float right = listMax.X - tiles.Max(t => Corners(t).Max.X);
        float below = tiles.Min(t => Corners(t).Min.Y) - listMin.Y;
        float above = listMax.Y - tiles.Max(t => Corners(t).Max.Y);

        // Precision 0 rounds each margin to a whole number before comparing: 10.4 and 9.6 match,
        // 10.4 and 10.6 do not.
        Assert.Equal(left, right, 0);
        Assert.Equal(below, above, 0);
    }
}
