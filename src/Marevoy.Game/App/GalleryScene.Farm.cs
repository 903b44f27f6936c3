/*
 * Builds the gallery's farm window: a still view of the whole farm with a strip of its single
 * pictures on top. BuildFarm makes the canvas once, keeps it hidden, and adds the header button
 * that shows it. BuildFarmView lays out the scene and hands back the crane, bowl and rope images,
 * which the stage button later changes in place. World positions pass through ReferenceFromWorld,
 * which Place and RopeImage share, so the view and the farm's layout numbers stay in one scale.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using static Marevoy.Game.App.GalleryWidgets;

namespace Marevoy.Game.App;

public static partial class GalleryScene
{
    /// <summary>The farm pictures shown one by one in the farm window's strip, besides the assembled view.</summary>
    public static IReadOnlyList<Sprite> FarmSprites() =>
    [
        .. Enumerable.Range(0, FarmArt.StageCount).Select(FarmArt.Crane),
        .. Enumerable.Range(0, FarmArt.StageCount).Select(FarmArt.Bowl),
        .. new[] { FarmArt.Plate, FarmArt.PlantName(0), FarmArt.PlantName(1), FarmArt.PlantName(2), FarmArt.Pebbles, FarmArt.Coin, FarmArt.PlateCoin, FarmArt.Gem, FarmArt.LightGreen, FarmArt.LightRed, FarmArt.PetFlag }.Select(SpriteRegistry.Get),
        .. new[] { FarmUiArt.CraneIcon, FarmUiArt.FlagIcon, FarmUiArt.ShipIcon }.Select(SpriteCatalog.Ui),
    ];

    /// <summary>
    /// A window with the farm assembled as the camera sees it (every picture where <see cref="FarmLayout"/> puts it,
    /// on the canvas at one reference pixel per world pixel), a strip of the single pictures, and a button that steps
    /// the crane through its four stages.
    /// </summary>
    private static void BuildFarm(GameHost host, Transform root, GalleryStyle style)
    {
        SceneObject so = host.CreateObject("FarmPopup");
        so.AddComponent<RectTransform>();
        so.AddComponent<Canvas>().SortOrder = 11;
        RectTransform view = Fill(host, "FarmView", so.Transform);
        // The backdrop has RaycastTarget on so that the whole window takes pointer hits, not just
        // the strip's buttons.
        Picture(view, null, style.Background).RaycastTarget = true;
        (Image crane, Image bowl, Image rope) = BuildFarmView(host, view.Transform);
        RectTransform strip = Panel(host, "FarmStrip", so.Transform, new Vector2(24, 24), new Vector2(1380, 300), "Farm", style);
        BuildFarmStrip(host, strip.Transform);
        // The button's handler captures this local, so the stage lasts as long as the window does.
        // Closing only hides the window, and it reopens at the stage it was left on.
        int stage = 0;
        TextButton(host, "FarmStage", strip.Transform, new Vector2(980, 12), new Vector2(200, 44), "Next stage", style, () =>
        {
            // Wraps after the last stage: with four stages, 3 goes back to 0. Crane, bowl and rope
            // colour must change together, since each is looked up by the same stage number.
            stage = (stage + 1) % FarmArt.StageCount;
            crane.Sprite = FarmArt.Crane(stage);
            bowl.Sprite = FarmArt.Bowl(stage);
            rope.Color = CraneLook.Stages[stage].Rope;
        });
        TextButton(host, "FarmClose", strip.Transform, new Vector2(1196, 12), new Vector2(160, 44), "Close", style with { Button = style.AccentButton }, () => so.SetActive(false));
        so.SetActive(false);
        // The header must already exist under root when this runs, because the button is parented
        // to it. The handler flips the window's own active state, so it stays right after Close
        // has been used.
        TextButton(host, "FarmButton", root.Find("Header")!, new Vector2(780, 18), new Vector2(160, 48), "Farm", style with { Button = style.MusicButton }, () => so.SetActive(!so.ActiveSelf), fontSize: 24);
    }

    /// <summary>
    /// Places the pictures from the sky at the back to the glass at the front, so moving a call
    /// changes what covers what. Crane, bowl and rope start at stage 0, matching the counter in
    /// BuildFarm.
    /// </summary>
    private static (Image Crane, Image Bowl, Image Rope) BuildFarmView(GameHost host, Transform parent)
    {
        Place(host, parent, SpriteRegistry.Get(FarmArt.Sky), Vector2.Zero);
        Place(host, parent, VoyagePicture("scenery/cloud/1"), new Vector2(-3.2f, 4.4f));
        Place(host, parent, VoyagePicture("scenery/cloud/2"), new Vector2(3.3f, 2.6f));
        Place(host, parent, SpriteRegistry.Get(FarmArt.Hills), new Vector2(0, FarmLayout.SurfaceY));
        Place(host, parent, SpriteRegistry.Get(FarmArt.Pond), new Vector2(0, FarmLayout.SurfaceY));
        foreach ((string name, Vector2 at) in FarmLayout.Plants)
        {
            Place(host, parent, SpriteRegistry.Get(name), at);
        }

        // The indices below are places in the roster list, not fish numbers, so the roster needs
        // at least 21 entries.
        IReadOnlyList<int> fish = FishNumbers();
        Place(host, parent, SpriteCatalog.Fish(fish[2]), new Vector2(-3.5f, -2.2f));
        Place(host, parent, SpriteCatalog.Fish(fish[10]), new Vector2(0.8f, -3.6f));
        Place(host, parent, SpriteCatalog.Fish(fish[20]), new Vector2(-1f, -1.2f));
        // Same x as the third fish and 0.6 units above it, so the two must be moved together.
        Place(host, parent, SpriteRegistry.Get(FarmArt.PetFlag), new Vector2(-1f, -0.6f));
        foreach (float x in new[] { -4.2f, 1.6f, 3.9f })
        {
            // The floor height depends on x, so each coin asks for its own and sits 0.2 units
            // above it.
            Place(host, parent, SpriteRegistry.Get(FarmArt.Coin), new Vector2(x, FarmLayout.FloorY(x) + 0.2f));
        }

        Place(host, parent, SpriteRegistry.Get(FarmArt.Coin), new Vector2(-2.3f, -2.9f));
        Place(host, parent, SpriteRegistry.Get(FarmArt.Gem), new Vector2(-5f, -3.4f));
        Image bowl = Place(host, parent, FarmArt.Bowl(0), FarmLayout.BowlEmpty);
        // The lower end is the bowl's position plus its tie offset, so the rope meets the bowl
        // where it is tied on.
        Image rope = RopeImage(host, parent, FarmLayout.RopeTop, FarmLayout.BowlEmpty + FarmLayout.BowlRopeTie);
        rope.Color = CraneLook.Stages[0].Rope;
        Place(host, parent, SpriteRegistry.Get(FarmArt.Shore), FarmLayout.ShoreCorner);
        Place(host, parent, SpriteRegistry.Get(FarmArt.Plate), FarmLayout.PlatePosition);
        PlaceCoinHeap(host, parent);
        Image crane = Place(host, parent, FarmArt.Crane(0), FarmLayout.CranePosition);
        Place(host, parent, SpriteRegistry.Get(FarmArt.LightGreen), FarmLayout.LightPosition);
        Place(host, parent, SpriteRegistry.Get(FarmArt.Glass), new Vector2(0, FarmLayout.SurfaceY));
        return (crane, bowl, rope);
    }

    private static Sprite VoyagePicture(string name) => SpriteRegistry.Get(name);

    /// <summary>A heap on the plate: rows that follow the dish's walls, then narrow as they rise.</summary>
    private static void PlaceCoinHeap(GameHost host, Transform parent)
    {
        Sprite coin = SpriteRegistry.Get(FarmArt.PlateCoin);
        (Vector2 left, Vector2 right) = FarmLayout.PlateFloor;
        // Slightly less than a coin's width, so neighbours in a row overlap by 8 percent and leave
        // no gaps.
        float step = coin.WorldSize.X * 0.92f;
        float middle = (left.X + right.X) * 0.5f;
        for (int row = 0; row < 6; row++)
        {
            float y = left.Y + (coin.WorldSize.Y * 0.5f) + (row * step * 0.85f);
            // Half the row's width, measured to coin centres, hence the half step taken off.
            // Against the floor's half width, rows 0 to 5 change by 0, +0.1, +0.2, -0.1, -0.4 and
            // -0.7 units: wider up to row 2, then narrower.
            float half = ((right.X - left.X) * 0.5f) + (Math.Min(row, 2) * 0.1f) - (Math.Max(0, row - 2) * 0.3f) - (step * 0.5f);
            // Odd rows start half a step further right, so their coins lie over the gaps of the
            // row below. If half turns negative the loop places nothing.
            for (float x = middle - half + (row % 2 * step * 0.5f); x <= middle + half; x += step)
            {
                Place(host, parent, coin, new Vector2(x, y));
            }
        }
    }

    /// <summary>
    /// Fills the strip row by row, twelve cells to a row, and puts the animated bottle after the
    /// pictures.
    /// </summary>
    private static void BuildFarmStrip(GameHost host, Transform parent)
    {
        IReadOnlyList<Sprite> sprites = FarmSprites();
        var cell = new Vector2(112, 112);
        const int columns = 12;
        for (int i = 0; i < sprites.Count; i++)
        {
            // Integer division gives the row and the remainder the column: picture 13 lands in
            // column 1 of row 1, at y 64 + 112 = 176.
            var at = new Vector2(GalleryStyle.Padding + (i % columns * cell.X), 64 + (i / columns * cell.Y));
            FittedPicture(host, "Farm-" + sprites[i].Name, parent, at + new Vector2(8, 4), new Vector2(cell.X - 16, 82), sprites[i]);
            Label(host, "FarmName-" + sprites[i].Name, parent, at + new Vector2(0, 86), new Vector2(cell.X, 24), KitLabel(sprites[i].Name), 15, Color.Hex("#6b5e4e"), TextAnchor.UpperCenter);
        }

        // The bottle takes the last two cells of the second row. With four stages there are 22
        // pictures, which leave just those cells free; one more picture would run into it.
        var bottle = new Vector2(GalleryStyle.Padding + ((columns - 2) * cell.X) + 30, 64 + cell.Y + 2);
        Sprite glass = SpriteCatalog.Ui(FarmUiArt.Bottle);
        Image back = FittedPicture(host, "Farm-" + glass.Name, parent, bottle, new Vector2(60, 110), glass);
        // The liquid is a child of the glass picture and fills its box, so it follows the bottle
        // if that is moved. The sweep then raises it for four seconds and lowers it for four.
        RectTransform liquid = Fill(host, "Farm-" + FarmUiArt.BottleLiquid, back.SceneObject.Transform);
        Image fill = Picture(liquid, SpriteCatalog.Ui(FarmUiArt.BottleLiquid), Color.White, ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        GalleryFillSweep sweep = liquid.SceneObject.AddComponent<GalleryFillSweep>();
        sweep.Target = fill;
        sweep.Period = 4f;
    }

    /// <summary>A picture on the canvas where the farm camera would show it: one reference pixel per world pixel.</summary>
    private static Image Place(GameHost host, Transform parent, Sprite sprite, Vector2 world)
    {
        Vector2 pivot = ReferenceFromWorld(world);
        // Turns the pivot point into a top-left corner. Sprite pivots count up from the bottom
        // while the canvas counts down, hence 1 - Y: a 100 by 40 picture with pivot (0.5, 0) at
        // (960, 540) starts at (910, 500).
        var topLeft = new Vector2(pivot.X - (sprite.Pivot.X * sprite.PixelSize.X), pivot.Y - ((1 - sprite.Pivot.Y) * sprite.PixelSize.Y));
        return Picture(Box(host, "FarmView-" + sprite.Name, parent, topLeft, sprite.PixelSize), sprite, Color.White);
    }

    /// <summary>
    /// Draws the rope as an upright bar four pixels wide, centred on the top point's x. The bottom
    /// point gives only the length, so it must lie below the top in the world. The bar has no
    /// sprite, so the colour set by the callers is what shows.
    /// </summary>
    private static Image RopeImage(GameHost host, Transform parent, Vector2 top, Vector2 bottom)
    {
        Vector2 a = ReferenceFromWorld(top);
        Vector2 b = ReferenceFromWorld(bottom);
        return Picture(Box(host, "FarmView-rope", parent, new Vector2(a.X - 2, a.Y), new Vector2(4, b.Y - a.Y)), null, Color.White);
    }

    /// <summary>
    /// World (0, 0) becomes (960, 540), the middle of a 1920 by 1080 canvas. Y is subtracted
    /// because it grows upwards in the world and downwards here.
    /// </summary>
    private static Vector2 ReferenceFromWorld(Vector2 world) =>
        new(960f + (world.X * Sprite.PixelsPerUnit), 540f - (world.Y * Sprite.PixelsPerUnit));
}
