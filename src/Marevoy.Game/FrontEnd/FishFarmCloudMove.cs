using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>A fish-farm cloud: always drifting, spread over the whole view at first, warmer in tone.</summary>
public sealed class FishFarmCloudMove : CloudMove
{
    private static readonly CloudLayer[] FarmLayers =
    [
        new(0.1f, 0.2f, 0.5f, 1.2f, 3.1f, 4.2f, 8),
        new(0.2f, 0.3f, 1.0f, 1.6f, 3.8f, 4.8f, 7),
        new(0.3f, 0.4f, 1.4f, 2.0f, 4.5f, 5.5f, 6),
        new(0.05f, 0.2f, 0, 0, 0, 0, 8),
    ];

    /// <summary>Only finds the picture: a farm cloud rolls its place and tint on first activation instead.</summary>
    protected override void Awake() => FindPicture();

    protected override void Start()
    {
        Reroll(-12f, 45f, FarmLayers, Warm);
        Find("Weather")?.SendMessage("InitCloudColor");
    }

    protected override void Update() => Transform.Translate(new Vector3(-cloudSpeed * 1.5f * Time.DeltaTime, 0, 0));

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Outbound"))
        {
            Reroll(12f, 20f, FarmLayers, Warm);
        }
    }

    /// <summary>Red (⌊size⌋ × 35 − 61), green and blue (⌊size⌋ × 35 − 41), each wrapped into a byte.</summary>
    public static Color Warm(float size)
    {
        int whole = (int)MathF.Floor(size);
        float r = Level(whole, -61) / 255f;
        float b = Level(whole, -41) / 255f;
        return new Color(r, b, b, 1f);
    }
}
