using System.Numerics;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// Where the farm pictures sit in the world, in world units with the camera at (0, 0) as on the voyage (the view
/// spans x −9.6..9.6 and y −5.4..5.4). The pond fills the view below <see cref="SurfaceY"/>; the sky, the far
/// hills and the clouds fill it above. A wooden jetty on the right, from <see cref="BankX"/> on, carries the plate
/// and the crane, whose jib reaches out over the pond so that the bowl hangs at the deep end of the sloping floor.
/// The pictures are drawn from these numbers, so moving a place here moves the drawing with it.
/// <list type="bullet">
/// <item>Sky: centred on the camera, its pale horizon band on the surface. The voyage clouds ("scenery/cloud/N") drift over it.</item>
/// <item>Hills: pivot bottom-middle at (0, <see cref="SurfaceY"/>).</item>
/// <item>Pond, front water: pivot on the surface at (0, <see cref="SurfaceY"/>); they cover the view below it.</item>
/// <item>Plants and pebbles: pivot at the root, placed at <see cref="Plants"/>, on the floor.</item>
/// <item>Shore (the jetty): pivot on its front top corner at <see cref="ShoreCorner"/>. Plate: pivot bottom-middle at <see cref="PlatePosition"/>.
/// Crane: pivot at the foot of its mast, <see cref="CranePosition"/>. Lamp: centred on <see cref="LightPosition"/>.</item>
/// <item>Bowl: pivot in the middle of its basket, moved between <see cref="BowlEmpty"/> and <see cref="BowlFull"/>;
/// the rope runs from <see cref="RopeTop"/> to the bowl's position plus <see cref="BowlRopeTie"/>.</item>
/// <item>Coins, gems and lamps: pivot in the middle. Pet flag: pivot at the foot of its pole.</item>
/// <item>Back to front: sky, clouds, hills, pond, plants and pebbles, fish, coins and gems, bowl, rope, shore, plate,
/// plate coins, crane, lamp, front water.</item>
/// </list>
/// </summary>
public static class FarmLayout
{
    /// <summary>The calm pond surface.</summary>
    public const float SurfaceY = 0f;

    /// <summary>The deck of the jetty on the right, where the plate and the crane stand.</summary>
    public const float ShoreY = 0.4f;

    /// <summary>The jetty's front edge, and below it the deep end of the pond, where the floor turns to rise again.</summary>
    public const float BankX = 5.9f;

    /// <summary>
    /// The lowest a farm fish is placed or dragged: the farm's button row covers the view below
    /// <see cref="ButtonRowTop"/>, so the fish keep above it; the floor stays below it across
    /// <see cref="SwimLeft"/>..<see cref="SwimRight"/>.
    /// </summary>
    public const float SwimBottom = -3.1f;

    /// <summary>The top of the farm's button row in the world, with the camera at (0, 0): the fish's water ends here.</summary>
    public const float ButtonRowTop = -3.5f;

    public const float SwimTop = -0.5f;

    public const float SwimLeft = -5.5f;

    public const float SwimRight = 3f;

    /// <summary>
    /// The top of the sand, left to right: the physics edge the dropped coins land on. It falls steeply off the left
    /// side of the view, then gently all the way to the bank, so a coin rolls right into the bowl. Across the swim
    /// area it lies below <see cref="SwimBottom"/>, so even a coin dropped by the lowest fish starts above it.
    /// The sand in "farm/pond" is drawn along exactly these points.
    /// </summary>
    public static readonly Vector2[] Floor =
    [
        new(-9.6f, -4.1f),
        new(-7.8f, -4.55f),
        new(-5.8f, -5.02f),
        new(-3f, -5.1f),
        new(0f, -5.17f),
        new(3f, -5.24f),
        new(BankX, -5.33f),
    ];

    /// <summary>
    /// The sand under the jetty, rising from the deep end to the right side of the view: a coin that rolls past the
    /// bowl comes back down to it. Together with <see cref="Floor"/> it is the whole top of the sand in "farm/pond".
    /// </summary>
    public static readonly Vector2[] Bank = [new(BankX, -5.33f), new(7.4f, -4.98f), new(9.6f, -4.4f)];

    /// <summary>Where the rope leaves the pulley at the jib's tip; the bowl hangs straight below it.</summary>
    public static readonly Vector2 RopeTop = new(5f, 3.44f);

    /// <summary>The bowl with an empty bottle: resting on the sand at the deep end, where the coins roll in.</summary>
    public static readonly Vector2 BowlEmpty = new(5f, -4.8f);

    /// <summary>The bowl with a full bottle, hoisted half a unit.</summary>
    public static readonly Vector2 BowlFull = new(5f, -4.3f);

    /// <summary>The basket's body around the bowl's pivot (width, height): the catching area, open at the top.</summary>
    public static readonly Vector2 BowlBody = new(1.6f, 1f);

    /// <summary>Where the rope ties onto the bowl's handle, from the bowl's pivot.</summary>
    public static readonly Vector2 BowlRopeTie = new(0f, 0.93f);

    /// <summary>The foot of the crane's mast on the deck: the crane sprite's pivot.</summary>
    public static readonly Vector2 CranePosition = new(9.05f, ShoreY);

    /// <summary>The middle of the full/not-full lamp hung on the crane's mast.</summary>
    public static readonly Vector2 LightPosition = new(8.66f, 2.5f);

    /// <summary>The jetty's front top corner, the shore sprite's pivot.</summary>
    public static readonly Vector2 ShoreCorner = new(BankX, ShoreY);

    /// <summary>The middle of the plate's foot, standing on the deck: the plate sprite's pivot.</summary>
    public static readonly Vector2 PlatePosition = new(7.3f, ShoreY);

    /// <summary>The dish's inner floor, left end to right end, for the plate coins' physics.</summary>
    public static readonly (Vector2 From, Vector2 To) PlateFloor = (new(6.4f, 0.62f), new(8.2f, 0.62f));

    /// <summary>
    /// The dish's inner side walls, each from the floor up to the rim and slanting outwards. Fifty plate coins heap
    /// a little above the rim; an invisible wall carried on upwards past the rim keeps a tall heap from spilling.
    /// </summary>
    public static readonly (Vector2 From, Vector2 To) PlateWallLeft = (new(6.4f, 0.62f), new(6.08f, 1.16f));

    public static readonly (Vector2 From, Vector2 To) PlateWallRight = (new(8.2f, 0.62f), new(8.52f, 1.16f));

    /// <summary>Points just above the plate where plate coins appear.</summary>
    public static readonly Vector2[] PlateCoinSpawns = [new(6.7f, 1.55f), new(7f, 1.75f), new(7.3f, 1.6f), new(7.6f, 1.8f), new(7.9f, 1.55f)];

    /// <summary>The water plants and pebbles on the floor: which sprite, and where its root stands.</summary>
    public static readonly (string Sprite, Vector2 Root)[] Plants =
    [
        (FarmArt.PlantName(0), new(-8.7f, FloorY(-8.7f))),
        (FarmArt.PlantName(1), new(-6.3f, FloorY(-6.3f))),
        (FarmArt.Pebbles, new(-4.6f, FloorY(-4.6f))),
        (FarmArt.PlantName(2), new(-1.4f, FloorY(-1.4f))),
        (FarmArt.PlantName(0), new(1.9f, FloorY(1.9f))),
        (FarmArt.Pebbles, new(3.4f, FloorY(3.4f))),
    ];

    /// <summary>The height of <see cref="Floor"/> at x (its end heights beyond its ends).</summary>
    public static float FloorY(float x) => HeightAt(Floor, x);

    /// <summary>The top of the sand at x, the floor and then the rising bank.</summary>
    public static float SandY(float x) => x <= BankX ? HeightAt(Floor, x) : HeightAt(Bank, x);

    private static float HeightAt(Vector2[] floor, float x)
    {
        if (x <= floor[0].X)
        {
            return floor[0].Y;
        }

        for (int i = 1; i < floor.Length; i++)
        {
            if (x <= floor[i].X)
            {
                float t = (x - floor[i - 1].X) / (floor[i].X - floor[i - 1].X);
                return floor[i - 1].Y + ((floor[i].Y - floor[i - 1].Y) * t);
            }
        }

        return floor[^1].Y;
    }
}
