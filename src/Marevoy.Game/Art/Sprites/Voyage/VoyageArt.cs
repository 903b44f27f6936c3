using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// Every picture of the voyage scene, built for <see cref="SpriteRegistry"/>, which looks them up by name. Framing
/// and pivots are described on <see cref="VoyageLayout"/> and on each group below.
/// <list type="bullet">
/// <item>"ship/N" for ships 0–15: side view facing right, pivot on the waterline at the hull's middle;
/// <see cref="Ship(int)"/> also gives where the launcher figure stands.</item>
/// <item>"harpoon/N" for harpoons 0–21: the head points along −x (the way the harpoon flies), the pivot is the
/// rope tie at the right end; "harpoon/line" is the dashed aiming line, also along −x from its right end.</item>
/// <item>"human/body", "human/body-strain", "human/arm" and "human/rope-end": the launcher figure and its parts.</item>
/// <item>"scenery/…": sky, clouds 0–2, star, sea and ground strips (seamless side by side), mountains, pier.</item>
/// <item>"weather/snowflake", "weather/leaf"; "hud/…": speed toggle, fuel gauge, fire and pull buttons, loading cover.</item>
/// </list>
/// </summary>
public static class VoyageArt
{
    public const string Sky = "scenery/sky";
    public const string Star = "scenery/star";
    public const string Sea = "scenery/sea";
    public const string Ground = "scenery/ground";
    public const string Mountains = "scenery/mountains";
    public const string Pier = "scenery/pier";
    public const string HarpoonLine = "harpoon/line";
    public const string HumanBody = "human/body";
    public const string HumanStrain = "human/body-strain";
    public const string HumanArm = "human/arm";
    public const string RopeEnd = "human/rope-end";
    public const string Snowflake = "weather/snowflake";
    public const string Leaf = "weather/leaf";
    public const string SpeedNormal = "hud/speed-normal";
    public const string SpeedDouble = "hud/speed-double";
    public const string FuelFrame = "hud/fuel-frame";
    public const string FuelFill = "hud/fuel-fill";
    public const string FireButton = "hud/fire";
    public const string PullButton = "hud/pull";
    public const string LoadingCover = "hud/loading";

    public const int ShipCount = 16;
    public const int HarpoonCount = 22;
    public const int CloudCount = 3;

    private static readonly Lazy<IReadOnlyList<ShipPlan>> Ships = new(ShipYard.All);

    public static string ShipName(int number) => $"ship/{number}";

    public static string HarpoonName(int number) => $"harpoon/{number}";

    public static string CloudName(int number) => $"scenery/cloud/{number}";

    /// <summary>The ship's picture and where its crew stands; numbers outside 0–15 get the rowboat, as the stats do.</summary>
    public static ShipPlan Ship(int number) => Ships.Value[number is >= 0 and < ShipCount ? number : 0];

    public static Sprite Harpoon(int number) => SpriteRegistry.Get(HarpoonName(Math.Clamp(number, 0, HarpoonCount - 1)));

    /// <summary>The catalogue's pictures for the registry; the ships' are the ones <see cref="Ship(int)"/> gives.</summary>
    internal static List<Sprite> Build()
    {
        var sprites = new List<Sprite>();
        sprites.AddRange(Ships.Value.Select(s => s.Sprite));
        sprites.AddRange(HarpoonArt.All());
        sprites.AddRange(LauncherArt.All());
        sprites.AddRange(SkyArt.All());
        sprites.AddRange(SeaArt.All());
        sprites.AddRange(ShoreArt.All());
        sprites.AddRange(WeatherArt.All());
        sprites.AddRange(HudArt.All());
        return sprites;
    }
}
