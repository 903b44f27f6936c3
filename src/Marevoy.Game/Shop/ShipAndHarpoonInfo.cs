using System.Globalization;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Shop;

/// <summary>
/// The stat records of ships and harpoons, on the scene object "InfoManager" of both scenes. On its first
/// activation it reads the harpoon records from the harpoon templates and draws every stat bar once.
/// </summary>
public sealed partial class ShipAndHarpoonInfo : Behaviour
{
    /// <summary>One record per ship, indexed by ship number.</summary>
    public List<ShipInfo> shipInfo = new();

    /// <summary>The harpoon templates, in harpoon-number order: the source of the harpoon records.</summary>
    public SceneObject?[] harpoonTemplate = [];

    /// <summary>The bars of each harpoon's stats panel.</summary>
    public HarpoonInfoGraph?[] harpoonInfoGraph = [];

    /// <summary>The bars of the shop's ship list.</summary>
    public ShipInfoGraph?[] shipInfoGraph = [];

    /// <summary>The bars of the inventory's ship stats panels.</summary>
    public ShipInfoGraph?[] shipInfoGraph_inventory = [];

    /// <summary>The harpoon records, filled on first activation.</summary>
    [NonSerialized]
    public List<HarpoonInfo> harpoonInfo = new();

    /// <summary>Ships 1 to 15 take their own record; every other number takes record 0.</summary>
    public ShipInfo ShipRecord(int shipNum) =>
        shipNum is >= 1 and <= 15 && shipNum < shipInfo.Count ? shipInfo[shipNum] : shipInfo[0];

    // The bar limits, in single precision like every stat they measure.
    public const float MinColliderSize = 0.01f;
    public const float MaxColliderSize = 0.78f;
    public const float MinRotateSpeed = 60f;
    public const float MaxRotateSpeed = 110f;
    public const float MinSpeed = 1.1f;
    public const float MaxSpeed = 4.3f;
    public const float MinShipFuel = 80f;
    public const float MaxShipFuel = 700f;
    public const float MinShipSpeed = 1.3f;
    public const float MaxShipSpeed = 4.3f;

    /// <summary>The longest fuel interval, so the lowest fuel use; the bar is drawn over units per second.</summary>
    public const float MinShipConsume = 0.34f;

    /// <summary>The shortest fuel interval, so the highest fuel use.</summary>
    public const float MaxShipConsume = 0.2f;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void Start()
    {
        SetHarpoonInfo();
        DrawHarpoonBars();
        DrawShipBars(shipInfoGraph);
        DrawShipBars(shipInfoGraph_inventory);
    }

    /// <summary>One record per harpoon template, in template order: radius, swing speed and 1 / weight.</summary>
    public void SetHarpoonInfo()
    {
        foreach (SceneObject? template in harpoonTemplate)
        {
            float radius = template?.GetComponent<CircleCollider2D>()?.Radius ?? 0;
            HarpoonController? controller = template?.GetComponent<HarpoonController>();
            harpoonInfo.Add(new HarpoonInfo(radius, controller?.rotateSpeed ?? 0, controller?.harpoonWeight ?? float.PositiveInfinity));
        }
    }

    /// <summary>Where a value lies between a bar's limits: 0 at the minimum, 1 at the maximum, beyond them outside.</summary>
    public static float Fraction(float value, float min, float max) => (value - min) / (max - min);

    private void DrawHarpoonBars()
    {
        for (int i = 0; i < harpoonInfoGraph.Length && i < harpoonInfo.Count; i++)
        {
            if (harpoonInfoGraph[i] is not HarpoonInfoGraph graph)
            {
                continue;
            }

            HarpoonInfo record = harpoonInfo[i];
            Percentage(graph.colliderNumberText, graph.colliderGraphFill, Fraction(record.colliderSize, MinColliderSize, MaxColliderSize));
            Percentage(graph.rotateNumberText, graph.rotateGraphFill, Fraction(record.rotateSpeed, MinRotateSpeed, MaxRotateSpeed));
            Percentage(graph.speedNumberText, graph.speedGraphFill, Fraction(record.speed, MinSpeed, MaxSpeed));
        }
    }

    private static void Percentage(Text? number, Image? bar, float fraction)
    {
        number?.Value = ((int)(fraction * 100)).ToString(Numbers);
        bar?.FillAmount = fraction;
    }

    /// <summary>A set lacking any of its three texts is left out whole.</summary>
    private void DrawShipBars(ShipInfoGraph?[] graphs)
    {
        for (int i = 0; i < graphs.Length && i < shipInfo.Count; i++)
        {
            if (graphs[i] is not { maxFuelText: Text fuel, shipSpeedText: Text speed, consumeFuelSpeedText: Text consume } graph)
            {
                continue;
            }

            ShipInfo ship = shipInfo[i];
            float perSecond = 1 / ship.consumeFuelSpeed;
            fuel.Value = ship.maxFuel.ToString(Numbers);
            graph.maxFuelGraphFill?.FillAmount = Fraction(ship.maxFuel, MinShipFuel, MaxShipFuel);
            speed.Value = ship.shipSpeed.ToString("f1", Numbers) + "m/s";
            graph.shipSpeedGraphFill?.FillAmount = Fraction(ship.shipSpeed, MinShipSpeed, MaxShipSpeed);
            consume.Value = perSecond.ToString("f1", Numbers) + "/s";
            graph.consumeFuelSpeedGraphFill?.FillAmount = Fraction(perSecond, 1 / MinShipConsume, 1 / MaxShipConsume);
        }
    }
}
