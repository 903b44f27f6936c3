/*
 * Sets up the voyage's backdrop and passes the references on to the run controller and the
 * day-and-night component. Build makes the camera first, because the sky, the stars and the
 * falling weather are its children, and then the markers, strips, mountains and pier. The
 * renderers of the strips, mountains and pier gather in one shared list that becomes the weather's
 * scenery, while the clouds and stars reach it separately. Moving pieces carry small boxes whose
 * offsets have to agree with where the markers stand.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;
using static Marevoy.Game.App.Scenes.Shared.Markers;
using static Marevoy.Game.App.Scenes.Shared.Pictures;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The voyage's world: camera with its snow and falling leaves, sky, clouds, the wrap markers left of the view,
/// three sea strips, two ground strips, the mountains, the pier and the spawn points of the ship and the harpoon.
/// The sailing camera looks at (0, 0); the menu frames the pier a little to the left and above.
/// </summary>
internal static class World
{
    /// <summary>The menu looks a little higher (more sky over the pier); the run glides down to the sailing position.</summary>
    public static readonly Vector3 MenuCamera = new(0f, 0.8f, -10f);

    /// <summary>
    /// World x shared by the sea and ground wrap markers; the outbound marker stands 5.3 units
    /// nearer the view.
    /// </summary>
    private const float MarkerX = -19.3f;
    private const float OutboundX = -14f;

    /// <summary>Hands the run its weather and spawn points; returns the sky's day-and-night cycle, which tints the top bar too.</summary>
    public static BGWeather Build(GameHost host, GameManager run)
    {
        Transform camera = BuildCamera(host, run);
        BGWeather weather = BuildSky(host, camera);
        BuildMarkers(host);
        // Filled in the order sea strips, ground strips, mountains, pier: seven renderers in all.
        var scenery = new List<SpriteRenderer?>();
        BuildStrips(host, scenery);
        scenery.Add(BuildMountains(host));
        scenery.Add(BuildPier(host));
        // ToArray takes a copy, so a renderer added to the list after this line would not reach
        // the weather.
        weather.scenery = scenery.ToArray();
        run.shipSpawnPoint = Spot(host, "ShipSpawnPoint", new Vector2(VoyageLayout.ShipX, VoyageLayout.WaterlineY)).Transform;
        // Same x as the ship's point, lower by the harpoon's rest depth, so the harpoon starts
        // straight below the ship's spot.
        run.harpoonSpawnPoint = Spot(host, "HarpoonSpawnPoint", new Vector2(VoyageLayout.ShipX, VoyageLayout.WaterlineY - VoyageLayout.HarpoonRestDepth)).Transform;
        return weather;
    }

    private static Transform BuildCamera(GameHost host, GameManager run)
    {
        SceneObject so = host.CreateObject("Main Camera");
        so.Tag = Camera.MainCameraTag;
        so.Transform.Position = MenuCamera;
        so.AddComponent<Camera>();
        so.AddComponent<CameraMove>();
        // Both effects are children of the camera, so their emitters follow it; the last argument
        // scales the flake or leaf size.
        run.snow = Weather(host, so.Transform, "Snow", "weather/snowflake", 0.9f);
        run.fallingLeafs = Weather(host, so.Transform, "FallingLeafs", "weather/leaf", 0.6f);
        return so.Transform;
    }

    /// <summary>The sky rides with the camera; the day-and-night cycle tints it, the clouds and the stars.</summary>
    private static BGWeather BuildSky(GameHost host, Transform camera)
    {
        SceneObject sky = host.CreateObject("Sky", camera);
        // With the camera at z -10 this puts the sky at world z 10; the stars, one unit nearer and
        // one order higher in the same layer, show in front of it.
        sky.Transform.LocalPosition = new Vector3(0, 0, 20);
        SpriteRenderer skyPicture = Picture(sky, "scenery/sky", "Sky");

        SceneObject stars = host.CreateObject("Stars", camera);
        stars.Transform.LocalPosition = new Vector3(0, 3.7f, 19);
        ParticleSystem starField = stars.AddComponent<ParticleSystem>();
        starField.Sprite = SpriteRegistry.Get("scenery/star");
        starField.SortingLayer = "Sky";
        starField.OrderInLayer = 1;
        starField.Shape = ParticleShape.Circle;
        starField.ShapeRadius = 9.5f;
        starField.StartSpeed = new FloatRange(0f, 0.02f);
        starField.StartLifetime = new FloatRange(4f, 7f);
        starField.StartSize = new FloatRange(0.06f, 0.16f);
        starField.EmissionRate = 6f;
        starField.MaxParticles = 60;
        // Stars are born fully transparent, so they stay unseen until their alpha is raised
        // through the weather's star reference.
        starField.StartColor = Color.White.WithAlpha(0);
        // Keeps the stars running at their own pace when the game's time scale changes.
        starField.UseUnscaledTime = true;

        BGWeather weather = host.CreateObject("Weather").AddComponent<BGWeather>();
        weather.background = skyPicture;
        weather.star = starField;
        var clouds = new List<SpriteRenderer?>();
        // Two clouds to each of three depths. The pictures cycle by i % 3, so the two at one depth
        // differ: depth 0 gets pictures 0 and 1, depth 1 gets 2 and 0, depth 2 gets 1 and 2.
        int[] layers = [0, 0, 1, 1, 2, 2];
        for (int i = 0; i < layers.Length; i++)
        {
            SceneObject cloud = host.CreateObject($"Cloud{i}");
            // The order reverses the depth: depth 0 gets order 2 and is drawn in front, depth 2
            // gets order 0 and lies at the back.
            clouds.Add(Picture(cloud, VoyageArt.CloudName(i % 3), "Clouds", order: 2 - layers[i]));
            Mover(cloud, new Vector2(0.2f, 0.2f));
            cloud.AddComponent<CloudMove>().cloudNum = layers[i];
        }

        weather.clouds = clouds.ToArray();
        return weather;
    }

    /// <summary>Thin triggers left of the view where scenery wraps round to the right.</summary>
    private static void BuildMarkers(GameHost host)
    {
        // Spans y from -7 to 9, so it meets movers at nearly any height, where the two markers
        // below cover only a narrow band.
        Marker(host, "Outbound", new Vector2(OutboundX, 1f), new Vector2(0.4f, 16f));
        // Centred 1.5 below the waterline, the same offset as the sea strips' boxes; change one
        // and the other must follow.
        Marker(host, "Shift", new Vector2(MarkerX, VoyageLayout.WaterlineY - 1.5f), new Vector2(0.2f, 1.4f));
        // The 0.4 above the ground's bottom likewise matches the offset of the ground strips'
        // boxes.
        Marker(host, "GroundColl", new Vector2(MarkerX, VoyageLayout.GroundBottomY + 0.4f), new Vector2(0.2f, 0.8f));
    }

    private static void BuildStrips(GameHost host, List<SpriteRenderer?> scenery)
    {
        for (int i = 0; i < 3; i++)
        {
            SceneObject sea = host.CreateObject($"Sea{i}");
            // Strips start edge to edge at 0, 1 and 2 strip widths, so the sea has no gap at the
            // outset.
            sea.Transform.Position = new Vector3(i * VoyageLayout.SeaStripWidth, VoyageLayout.WaterlineY, 5);
            scenery.Add(Picture(sea, "scenery/sea", "Sea"));
            Mover(sea, new Vector2(0.2f, 0.2f), new Vector2(0, -1.5f));
            sea.AddComponent<SeaMove>();
        }

        for (int i = 0; i < 2; i++)
        {
            SceneObject ground = host.CreateObject($"Ground{i}");
            ground.Transform.Position = new Vector3(i * VoyageLayout.GroundStripWidth, VoyageLayout.GroundBottomY, 4);
            scenery.Add(Picture(ground, "scenery/ground", "Ground"));
            Mover(ground, new Vector2(0.2f, 0.2f), new Vector2(0, 0.4f));
            ground.AddComponent<GroundMove>().moveSpeed = 1f;
        }
    }

    private static SpriteRenderer BuildMountains(GameHost host)
    {
        SceneObject mountains = host.CreateObject("Mountains");
        SceneObject picture = host.CreateObject("Picture", mountains.Transform);
        picture.Transform.LocalPosition = new Vector3(0, VoyageLayout.WaterlineY, 15);
        SpriteRenderer renderer = Picture(picture, "scenery/mountains", "Far");
        // Read only after Picture has given the renderer its sprite. The box goes half a picture
        // width right of the root, so a picture 40 units wide would have it 20 units along and
        // meet a marker only once most of the picture has passed.
        float halfWidth = renderer.Sprite!.WorldSize.X / 2;
        Mover(mountains, new Vector2(0.2f, 0.2f), new Vector2(halfWidth, 1f));
        mountains.AddComponent<MountainMove>();
        return renderer;
    }

    private static SpriteRenderer BuildPier(GameHost host)
    {
        SceneObject pier = host.CreateObject("StartingPoint");
        pier.Transform.Position = new Vector3(VoyageLayout.ShipX - 1.2f, VoyageLayout.WaterlineY, 3);
        // Order -1 puts the pier behind whatever has order 0 in the ship's layer.
        SpriteRenderer picture = Picture(pier, "scenery/pier", "Ship", order: -1);
        pier.AddComponent<StartingPointCtrl>();
        return picture;
    }

    private static ParticleSystem Weather(GameHost host, Transform camera, string name, string sprite, float size)
    {
        SceneObject so = host.CreateObject(name, camera);
        so.Transform.LocalPosition = new Vector3(0, 6f, 1);
        // A half turn points the cone down from its place 6 units above the camera's centre.
        so.Transform.LocalRotation = 180;
        ParticleSystem ps = so.AddComponent<ParticleSystem>();
        // Nothing falls until the effect is started through the reference the run holds.
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Duration = 40f;
        ps.Sprite = SpriteRegistry.Get(sprite);
        ps.SortingLayer = "Front";
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 11f;
        ps.ShapeAngle = 15f;
        ps.StartSpeed = new FloatRange(0.6f, 1.2f);
        ps.StartLifetime = new FloatRange(9f, 12f);
        // Snow at 0.9 gives sizes 0.18 to 0.36, leaves at 0.6 give 0.12 to 0.24.
        ps.StartSize = new FloatRange(size * 0.2f, size * 0.4f);
        ps.StartRotation = new FloatRange(0, 360);
        ps.EmissionRate = 12f;
        // At 12 a second and lives of 9 to 12 seconds, at most about 144 particles are alive, just
        // under this cap; raise the rate or the lifetime and the cap starts to hold back new ones.
        ps.MaxParticles = 150;
        // Particles already in the air keep their world position when the camera glides, instead
        // of being dragged along with the emitter.
        ps.SimulationSpace = ParticleSpace.World;
        return ps;
    }
}
