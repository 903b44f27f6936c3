/*
 * Checks how the time of day colours the sky, the scenery and the counters, and how clouds get
 * their size, tint and place. Most tests build a small scene on the shared host, with just the
 * components they need; the scenery test starts the whole game through PlayerFixture instead.
 * BGWeather.time is static, so tests that need a certain hour set it after the scene has started
 * and then call ChangeWeather once by hand.
 */
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Tests.FrontEnd;

public sealed class SceneryTests : IDisposable
{
    private readonly HeadlessHost game;

    public SceneryTests()
    {
        game = new HeadlessHost(frameTime: 0.05f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Registers the scene and starts it; the builder runs during Start and fills the captured
    /// variable, which is why it can be returned as non-null.
    /// </summary>
    private BGWeather Sky()
    {
        BGWeather? sky = null;
        game.Host.Scenes.Register(0, "Voyage", h =>
        {
            SceneObject weather = h.CreateObject("Weather");
            sky = weather.AddComponent<BGWeather>();
            sky.background = h.CreateObject("Sky").AddComponent<SpriteRenderer>();
            sky.star = h.CreateObject("Stars").AddComponent<ParticleSystem>();
            sky.goldText = h.CreateObject("Gold").AddComponent<Text>();
            sky.gemText = h.CreateObject("Gem").AddComponent<Text>();
        });
        game.Host.Start(0);
        return sky!;
    }

    /// <summary>
    /// Night rises from 0 at time 0 to 1 at time 1 and falls back to 0 at time 2, so 0.5 and 1.5
    /// look alike. The 0.498 row sits just below the point where the counters switch.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(2f, 0f, false)]
    [InlineData(0.498f, 0.498f, false)]
    public void The_sky_blends_towards_midnight_and_the_counters_turn_white_from_half_night(float time, float night, bool whiteCounters)
    {
        BGWeather sky = Sky();
        BGWeather.time = time;

        sky.ChangeWeather();

        Color midnight = Color.FromBytes(21, 26, 46);
        Assert.Equal(Color.Lerp(Color.White, midnight, night).R, sky.background!.Color.R, 3);
        // The stars' alpha is cut down to a whole byte: at half night 127.5 becomes 127, or about
        // 0.498.
        Assert.Equal((int)(night * 255) / 255f, sky.star!.StartColor.A, 3);
        // The counters switch between two colours without blending.
        Assert.Equal(whiteCounters ? Color.White : midnight, sky.goldText!.Color);
        // Each call moves time on by 0.002 after using it: the 0.498 row still has dark counters
        // although time ends at 0.5.
        Assert.Equal(time + 0.002f, BGWeather.time, 5);
    }

    /// <summary>
    /// The scenery goes from white to (78, 92, 140). Halfway lies at 166.5, 173.5 and 197.5, and
    /// the expected bytes are the even neighbours 166, 174 and 198.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 255, 255)]
    [InlineData(0.5f, 166, 174, 198)]
    [InlineData(1f, 78, 92, 140)]
    [InlineData(1.5f, 166, 174, 198)]
    public void At_night_the_sea_the_hills_the_ground_and_the_pier_darken_with_the_sky_and_the_sky_keeps_its_own_tint(float time, int r, int g, int b)
    {
        using var player = new PlayerFixture();
        BGWeather sky = player.Object("Weather").GetComponent<BGWeather>()!;
        BGWeather.time = time;

        sky.ChangeWeather();

        string[] scenery = ["Sea0", "Sea1", "Sea2", "Ground0", "Ground1", "Picture", "StartingPoint"];
        Assert.All(scenery, name =>
        {
            SpriteRenderer picture = player.Object(name).GetComponent<SpriteRenderer>()!;
            Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 255), Color32.FromColor(picture.Color));
        });
        float night = BGWeather.Night(time);
        // The sky has a darker midnight than the scenery, (21, 26, 46), so the two must not share
        // one tint.
        Assert.Equal(Color32.FromColor(Color.Lerp(Color.White, Color.FromBytes(21, 26, 46), night)), Color32.FromColor(sky.background!.Color));
    }

    [Fact]
    public void The_sky_keeps_turning_while_the_game_is_paused()
    {
        Sky();
        game.Host.Time.TimeScale = 0;

        game.RunSeconds(10.2);

        // 0.04 is twenty steps of 0.002, about one every half second. The extra 0.2 seconds keeps
        // the check clear of a step's edge.
        Assert.Equal(0.04f, BGWeather.time, 4);
    }

    /// <summary>
    /// Sizes 1.2 and 1.99 share the whole part 1 and so the same grey, while 2.0 already takes the
    /// next one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 205)]
    [InlineData(1.2f, 240)]
    [InlineData(1.99f, 240)]
    [InlineData(2.0f, 19)]
    public void Voyage_cloud_greys_follow_the_whole_part_of_their_size(float size, int level)
    {
        Assert.Equal(level / 255f, CloudMove.Grey(size).R, 5);
    }

    [Fact]
    public void A_cloud_of_an_unknown_layer_keeps_its_size_and_colour_when_rerolled()
    {
        game.Host.Scenes.Register(0, "Voyage", _ => { });
        game.Host.Start(0);
        SceneObject so = game.Host.CreateTemplate("Cloud");
        SpriteRenderer picture = so.AddComponent<SpriteRenderer>();
        picture.Color = Color.Red;
        CloudMove cloud = so.AddComponent<CloudMove>();
        cloud.cloudNum = 7;
        so.Transform.LocalScale = new System.Numerics.Vector3(3, 3, 1);

        SceneObject copy = game.Host.Instantiate(so);

        Assert.Equal(Color.Red, copy.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(3, copy.Transform.LocalScale.X);
        // The position is still rolled for an unknown layer; only size and colour stay as the
        // template had them.
        Assert.Equal(-1, copy.Transform.Position.Z);
        Assert.InRange(copy.Transform.Position.X, 12, 30);
    }
    [Fact]
    public void Farm_clouds_take_the_warm_tint_of_their_size_and_the_sky_keeps_it_as_their_day_colour()
    {
        FishFarmCloudMove[] farmClouds = new FishFarmCloudMove[3];
        BGWeather? sky = null;
        game.Host.Scenes.Register(0, "Farm", h =>
        {
            sky = h.CreateObject("Weather").AddComponent<BGWeather>();
            var pictures = new SpriteRenderer?[3];
            for (int i = 0; i < 3; i++)
            {
                SceneObject so = h.CreateObject($"Cloud{i}");
                pictures[i] = so.AddComponent<SpriteRenderer>();
                farmClouds[i] = so.AddComponent<FishFarmCloudMove>();
                farmClouds[i].cloudNum = i;
            }

            // The sky is created before the clouds but must end up holding their tinted colours,
            // so it has to read them after the clouds have tinted themselves.
            sky.clouds = pictures;
        });
        game.Host.Start(0);
        game.Frame();

        for (int i = 0; i < 3; i++)
        {
            Color warm = FishFarmCloudMove.Warm(farmClouds[i].cloudSize);
            // White is ruled out first, so that a tint which changes nothing cannot satisfy the
            // two checks below.
            Assert.NotEqual(Color.White, warm);
            Assert.Equal(warm, farmClouds[i].GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(Color32.FromColor(warm), sky!.initCloudColor[i]);
        }
    }
}
