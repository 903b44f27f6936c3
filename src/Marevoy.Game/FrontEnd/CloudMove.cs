using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>A voyage cloud: drifts left with the ship and is re-rolled to the right when it leaves the view.</summary>
public class CloudMove : Behaviour
{
    public int cloudNum;
    public float cloudSpeed;
    public float cloudSize;
    public float xAxis;
    public float yAxis;
    public Vector3 newPos;

    [NonSerialized]
    private SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        FindPicture();
        Reroll(12f, 30f, VoyageLayers);
    }

    /// <summary>The picture a roll tints; found once, at creation.</summary>
    protected void FindPicture() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void Start() => Find("Weather")?.SendMessage("InitCloudColor");

    protected override void Update()
    {
        GameStatics s = GameStatics.Current;
        if (s.gameStart)
        {
            Transform.Translate(new Vector3(-s.shipSpeed * cloudSpeed * Time.DeltaTime, 0, 0));
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Outbound"))
        {
            Reroll(12f, 30f, VoyageLayers);
        }
    }

    /// <summary>Speed, size, height and depth ranges per layer; the last row is for any other layer.</summary>
    protected static readonly CloudLayer[] VoyageLayers =
    [
        new(0.1f, 0.2f, 0.5f, 1.2f, 3.8f, 5.0f, 0),
        new(0.2f, 0.3f, 1.0f, 1.6f, 4.1f, 5.5f, -2),
        new(0.4f, 0.5f, 1.4f, 2.0f, 4.5f, 6.0f, -3),
        new(0.05f, 0.2f, 0, 0, 0, 0, -1),
    ];

    /// <summary>Draws a new place and look for the cloud from its layer's ranges.</summary>
    protected void Reroll(float minX, float maxX, CloudLayer[] layers, Func<float, Color>? tint = null)
    {
        GameRandom random = Host.Random;
        xAxis = random.Range(minX, maxX);
        bool known = cloudNum is >= 0 and <= 2;
        CloudLayer layer = layers[known ? cloudNum : 3];
        cloudSpeed = random.Range(layer.MinSpeed, layer.MaxSpeed);
        if (known)
        {
            cloudSize = random.Range(layer.MinSize, layer.MaxSize);
            yAxis = random.Range(layer.MinY, layer.MaxY);
            Transform.LocalScale = new Vector3(cloudSize, cloudSize, 1);
            if (spriteRenderer is not null)
            {
                spriteRenderer.Color = (tint ?? Grey)(cloudSize);
            }
        }

        newPos = new Vector3(xAxis, yAxis, layer.Z);
        Transform.Position = newPos;
    }

    /// <summary>The grey of a voyage cloud: (⌊size⌋ × 35 − 51) mod 256 out of 255.</summary>
    public static Color Grey(float size)
    {
        float g = Level((int)MathF.Floor(size), -51) / 255f;
        return new Color(g, g, g, 1f);
    }

    /// <summary>(⌊size⌋ × 35 + offset) wrapped into one byte.</summary>
    protected static int Level(int wholeSize, int offset) => (((wholeSize * 35) + offset) % 256 + 256) % 256;

    protected readonly record struct CloudLayer(float MinSpeed, float MaxSpeed, float MinSize, float MaxSize, float MinY, float MaxY, float Z);
}
