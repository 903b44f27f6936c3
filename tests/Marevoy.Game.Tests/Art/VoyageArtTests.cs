/*
 * Checks the voyage art without a window: ship and harpoon names, ship widths, pivots, deck spots
 * and the join of the repeating strips. Most tests read the sprites' own numbers through
 * VoyageArt. StripsJoinSeamlessly draws a strip twice with the rasterizer, the second time
 * shifted, and leaves the pixel comparison to Difference.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Tests.Art;

public class VoyageArtTests
{
    [Fact]
    public void EveryShipAndHarpoonHasItsOwnSprite()
    {
        var names = VoyageArt.Build().Select(s => s.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        for (int ship = 0; ship < VoyageArt.ShipCount; ship++)
        {
            Assert.Equal(VoyageArt.ShipName(ship), VoyageArt.Ship(ship).Sprite.Name);
            Assert.Contains(VoyageArt.ShipName(ship), names);
        }

        for (int harpoon = 0; harpoon < VoyageArt.HarpoonCount; harpoon++)
        {
            Assert.Contains(VoyageArt.HarpoonName(harpoon), names);
        }

        // Both 16 and -1 give ship 0, so an index out of range falls back to the first ship.
        // Wrapping round would make -1 the last ship instead.
        Assert.Equal(VoyageArt.ShipName(0), VoyageArt.Ship(16).Sprite.Name);
        Assert.Equal(VoyageArt.ShipName(0), VoyageArt.Ship(-1).Sprite.Name);
    }

    [Fact]
    public void ShipsGrowFromTheRowboatToTheCruiseShip()
    {
        float[] widths = Enumerable.Range(0, VoyageArt.ShipCount).Select(n => VoyageArt.Ship(n).Sprite.PixelSize.X).ToArray();
        // Equal neighbours pass here, since sorting leaves them in place: a ship may be as wide as
        // the one before it but not narrower.
        Assert.Equal(widths.Order(), widths);
        Assert.InRange(widths[0], 230, 270);
        Assert.InRange(widths[^1], 500, 540);
    }

    [Fact]
    public void PivotsLieInsideTheirSprites()
    {
        Assert.All(VoyageArt.Build(), s =>
        {
            Assert.True(s.PixelSize.X > 0 && s.PixelSize.Y > 0, s.Name);
            Assert.InRange(s.Pivot.X, 0f, 1f);
            Assert.InRange(s.Pivot.Y, 0f, 1f);
        });
    }

    [Fact]
    public void TheFigureStandsOnEveryShip()
    {
        for (int n = 0; n < VoyageArt.ShipCount; n++)
        {
            ShipPlan plan = VoyageArt.Ship(n);
            // The pivot is a fraction of the picture and the deck spot an offset from it in world
            // units, so both are turned into pixels before they are added.
            Vector2 feet = (plan.Sprite.Pivot * plan.Sprite.PixelSize) + (plan.Deck * Sprite.PixelsPerUnit);
            Assert.InRange(feet.X, 0, plan.Sprite.PixelSize.X);
            Assert.True(plan.Deck.Y > 0.1f, $"ship {n}: the deck spot is under water");
            Assert.InRange(feet.Y, 0, plan.Sprite.PixelSize.Y);
        }
    }

    // A strip tiles when what lies just past its left edge (the part a neighbour on the left would show) is the
    // same as its own last columns: drawing the strip shifted right by a few pixels brings that part into view.
    [Theory]
    [InlineData(VoyageArt.Sea)]
    [InlineData(VoyageArt.Ground)]
    public void StripsJoinSeamlessly(string name)
    {
        const int band = 6;
        Sprite strip = SpriteRegistry.Get(name);
        RasterImage plain = SpriteRasterizer.Rasterize(strip, 1f);
        var shiftedRecipe = new SpriteRecipe().Add(new Group(strip.Recipe.Shapes) { Transform = Matrix3x2.CreateTranslation(band, 0) });
        RasterImage shifted = SpriteRasterizer.Rasterize(new Sprite("shifted", strip.PixelSize, strip.Pivot, shiftedRecipe), 1f);
        Assert.Equal(plain.Width, (int)strip.PixelSize.X);

        int worst = 0;
        for (int y = 0; y < plain.Height; y++)
        {
            for (int k = 0; k < band; k++)
            {
                // Column k of the shifted picture shows what lay at k - 6 in the strip, so k = 0
                // is compared with the sixth column from the right edge. This needs one raster
                // pixel per sprite pixel, hence the scale of 1 and the width check above.
                worst = Math.Max(worst, Difference(plain, plain.Width - band + k, shifted, k, y));
            }
        }

        Assert.True(worst <= 12, $"{name}: the join differs by up to {worst} of 255");
        // Two clear edges would also match perfectly, so more than half of the last column must be
        // nearly opaque.
        Assert.True(Enumerable.Range(0, plain.Height).Count(y => plain.Alpha(plain.Width - 1, y) > 200) > plain.Height / 2, $"{name}: the edge is mostly see-through");
    }

    // Compared premultiplied, since the colour of a fully clear pixel means nothing.
    private static int Difference(RasterImage a, int ax, RasterImage b, int bx, int y)
    {
        int oa = a.Offset(ax, y);
        int ob = b.Offset(bx, y);
        int alphaA = a.Rgba[oa + 3];
        int alphaB = b.Rgba[ob + 3];
        int worst = Math.Abs(alphaA - alphaB);
        for (int c = 0; c < 3; c++)
        {
            // Whole-number arithmetic: a channel of 200 at alpha 128 counts as 100, and at alpha 0
            // as 0.
            worst = Math.Max(worst, Math.Abs((a.Rgba[oa + c] * alphaA / 255) - (b.Rgba[ob + c] * alphaB / 255)));
        }

        return worst;
    }
}
