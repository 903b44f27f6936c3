/*
 * Fills a 400 × 200 area with icons and runs one frame, in which the grid places and scales the
 * children of its area. Neither test needs the game's own scenes: each starts a headless host on
 * an empty one and builds a canvas, the area and the grid. The first checks the common scale, the
 * second where a centred block begins and ends.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class IconGridTests
{
    [Theory]
    [InlineData(8, 1f)]
    [InlineData(12, 0.78f)]
    [InlineData(60, 0.4f)]
    public void Icons_keep_their_size_while_they_fit_and_shrink_together_when_they_would_not(int icons, float maxScale)
    {
        using var game = new HeadlessHost();
        game.Host.Scenes.Register(0, "Grid", _ => { });
        game.Host.Start(0);
        Canvas canvas = game.Host.CreateScreenCanvas("Canvas");
        RectTransform area = game.Host.CreateUiObject("Area", canvas.Transform, new Vector2(400, 200));
        IconGrid grid = area.SceneObject.AddComponent<IconGrid>();
        grid.cell = 100;
        var placed = new List<RectTransform>();
        for (int i = 0; i < icons; i++)
        {
            placed.Add(game.Host.CreateUiObject("Icon" + i, area.Transform, new Vector2(90, 90)));
        }

        game.Frame();

        float scale = placed[0].Transform.LocalScale.X;
        // Eight icons fill 4 × 2 cells at full size. Twelve would need a third row, so they must
        // shrink. Sixty do not fit even at 0.4, where there is room for 10 × 5 = 50, and the lower
        // bound shows that the scale stops there.
        Assert.InRange(scale, 0.39f, maxScale);
        Assert.All(placed, icon => Assert.Equal(scale, icon.Transform.LocalScale.X));
        // At the smallest scale the rows may run out of the area, so the height is checked only
        // above it. Y falls downwards from the top, and half a scaled cell leads from an icon's
        // centre to its lower edge.
        if (scale > 0.4f)
        {
            Assert.All(placed, icon => Assert.InRange(-icon.AnchoredPosition.Y + (50 * scale), 0, 200.01f));
        }
    }

    /// <summary>A 400 × 200 area of 100-unit cells, centred: where the block of icons starts and ends, from the top left.</summary>
    [Theory]
    [InlineData(1, 150, 250, 50, 150)]
    [InlineData(3, 50, 350, 50, 150)]
    [InlineData(4, 0, 400, 50, 150)]
    [InlineData(6, 0, 400, 0, 200)]
    public void A_centred_grid_puts_its_rows_in_the_middle_of_its_area(int icons, float left, float right, float top, float bottom)
    {
        using var game = new HeadlessHost();
        game.Host.Scenes.Register(0, "Grid", _ => { });
        game.Host.Start(0);
        Canvas canvas = game.Host.CreateScreenCanvas("Canvas");
        RectTransform area = game.Host.CreateUiObject("Area", canvas.Transform, new Vector2(400, 200));
        IconGrid grid = area.SceneObject.AddComponent<IconGrid>();
        grid.cell = 100;
        // Set before the first frame, so the only layout pass already centres the rows. Six icons
        // make a row of four and a row of two, and the full row sets the sides at 0 and 400.
        grid.centred = true;
        var placed = new List<RectTransform>();
        for (int i = 0; i < icons; i++)
        {
            placed.Add(game.Host.CreateUiObject("Icon" + i, area.Transform, new Vector2(90, 90)));
        }

        game.Frame();

        // The last row is centred on its own: the block's sides are those of its widest row.
        Assert.Equal(left, placed.Min(i => i.AnchoredPosition.X) - 50, 2);
        // Positions are centres, and 50 is half a cell, not half of the 90-unit icon, so the edges
        // measured are those of the cells.
        Assert.Equal(right, placed.Max(i => i.AnchoredPosition.X) + 50, 2);
        Assert.Equal(top, placed.Min(i => -i.AnchoredPosition.Y) - 50, 2);
        Assert.Equal(bottom, placed.Max(i => -i.AnchoredPosition.Y) + 50, 2);
    }
}
