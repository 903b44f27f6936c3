using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The whole voyage scene with a run under way and the harpoon held straight down, ready to fire.</summary>
internal sealed class HarpoonFixture : IDisposable
{
    /// <param name="harpoon">The harpoon the player has equipped when the voyage opens.</param>
    public HarpoonFixture(int harpoon = 0)
    {
        MarevoyGame.Start(Host, new LaunchSettings { WithSound = false });
        Data.equippedHarpoonNum = harpoon;
        Game.Frame();
        Manager.GameStart();
        Game.Frame();
        Harpoon.rotateSpeed = 0;
        Harpoon.Transform.Rotation = 90;
    }

    public HeadlessHost Game { get; } = new(frameTime: 0.02f);

    public GameHost Host => Game.Host;

    public GameManager Manager => Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public HarpoonController Harpoon => Host.Objects.FindWithTag("Harpoon")!.GetComponent<HarpoonController>()!;

    public DataManager Data => DataManager.Instance!;

    /// <summary>The aiming line of the harpoon, for the harpoons that have one.</summary>
    public SpriteRenderer? AimLine => Host.Objects.Find("HarpoonLine")?.GetComponent<SpriteRenderer>();

    /// <summary>Where the harpoon's head is now.</summary>
    public Vector3 Head => Host.Objects.FindWithTag("HarpoonHead")!.Transform.Position;

    public void Dispose() => Game.Dispose();

    /// <summary>A catchable item that stays where it is put (its drift is stopped after its first frame).</summary>
    public ItemController Item(Vector2 at, int itemNum = 20, int fuel = 0, int score = 0, float weight = 0.1f, bool good = true, string tag = "Fish")
    {
        SceneObject so = Host.CreateObject($"Item{itemNum}");
        so.Tag = tag;
        so.Layer = GameLayers.Item;
        so.Transform.Position = new Vector3(at, 0);
        so.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        so.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.4f);
        ItemController item = so.AddComponent<ItemController>();
        item.itemNum = itemNum;
        item.fuelValue = fuel;
        item.scoreValue = score;
        item.weight = weight;
        item.isGood = good;
        return item;
    }

    /// <summary>Lets new items take their first step, then holds them still.</summary>
    public void Settle(params ItemController[] items)
    {
        Game.Frame();
        foreach (ItemController item in items)
        {
            item.moveable = false;
        }
    }

    /// <summary>A point on the harpoon's line straight down, this far below its head.</summary>
    public Vector2 Below(float distance) => new(Head.X, Head.Y - distance);

    public bool RunUntilHome(int maxFrames = 3000) =>
        Game.RunUntil(() => !Harpoon.shoot, maxFrames) < maxFrames && !Harpoon.shoot;
}
