using System.Numerics;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// Where the voyage pictures are meant to sit in the world, in world units with the sailing camera at (0, 0)
/// (the view spans x −9.6..9.6 and y −5.4..5.4). The sky takes the top 3.9 units, the sea the rest, and a strip of
/// sand closes the bottom; fish have the water between the harpoon's rest height and the sand.
/// <list type="bullet">
/// <item>Sky: centred on the camera; its pale horizon band lies on the waterline.</item>
/// <item>Mountains: bottom edge on the waterline (pivot bottom-middle).</item>
/// <item>Sea strips: pivot on the waterline, reaching down to the bottom of the view.</item>
/// <item>Ground strips: pivot bottom-middle on <see cref="GroundBottomY"/>.</item>
/// <item>Ships and pier: pivot on the waterline. Drawing the ship behind the sea strips lets the water wash over the
/// keel, which sits the hull in the sea rather than on it.</item>
/// <item>Back to front: sky, stars, mountains, clouds, pier and ship, sea, ground, fish and items, rope, harpoon,
/// figure body, figure arm.</item>
/// </list>
/// </summary>
public static class VoyageLayout
{
    public const float ViewWidth = 19.2f;
    public const float ViewHeight = 10.8f;

    /// <summary>The calm sea surface: ships float here and the sea strips' pivots sit on it.</summary>
    public const float WaterlineY = 1.5f;

    /// <summary>
    /// The highest a ship's picture reaches at sea, a little under the run's top bar (its fuel panel ends 1.26 units
    /// under the top of the view): a taller ship is drawn smaller, its fisher on the same deck.
    /// </summary>
    public const float ShipTopY = 4.05f;

    /// <summary>The bottom of the view, where the sea floor strips stand (their pivot is their bottom edge).</summary>
    public const float GroundBottomY = -5.4f;

    /// <summary>The top of the sand, roughly: fish should keep above it.</summary>
    public const float SeaFloorY = -4.45f;

    /// <summary>Where the sailing ship's pivot (waterline centre) goes in the mock-up of the run.</summary>
    public const float ShipX = -5.2f;

    /// <summary>Depth below the waterline at which the resting harpoon hangs beneath the ship.</summary>
    public const float HarpoonRestDepth = 0.75f;

    /// <summary>How far right of the launcher's muzzle the resting harpoon's pivot hangs, so the rope slants a little.</summary>
    public const float HarpoonRestShiftX = 0.2f;

    /// <summary>The three sea strips lie side by side this far apart and wrap by three times it.</summary>
    public const float SeaStripWidth = 19.2f;

    /// <summary>The two ground strips lie side by side this far apart and wrap by twice it (38.4).</summary>
    public const float GroundStripWidth = 19.2f;

    /// <summary>Where "human/arm" pivots (the shoulder), in world units from the figure's feet (the body's pivot).</summary>
    public static readonly Vector2 ArmShoulder = LauncherArt.Shoulder;

    /// <summary>The launcher's muzzle, where the rope starts, in world units from the shoulder with the arm at rest.</summary>
    public static readonly Vector2 LauncherMuzzle = LauncherArt.Muzzle;

    /// <summary>
    /// Where "hud/fuel-fill" goes inside "hud/fuel-frame": the fill's top-left corner from the frame's, in pixels
    /// right and down. The fill is drawn cut at the right by the gauge's fill amount.
    /// </summary>
    public static readonly Vector2 FuelFillOffset = HudArt.FillOffset;
}
