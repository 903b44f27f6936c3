using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// Fills the sea during a run, on the object "Spawner". For each of ten kinds the distance sailed is cut
/// into bands; while the ship is inside a band, that band's routine sends in copies of its templates at
/// its spawn points, and on leaving the band it hands over to the kind's band selection a second later.
/// What the copies then do is their own behaviour's business.
/// </summary>
public sealed partial class Spawner : Behaviour
{
    /// <summary>The low-fuel extra can has come; it comes once per scene at most.</summary>
    public bool isSpecialFuelSpawn;

    public SceneObject?[] basicFish = [];
    public SceneObject?[] badFish = [];
    public SceneObject?[] goldFish = [];
    public SceneObject?[] bigFish = [];
    public SceneObject?[] attackFish = [];
    public SceneObject?[] octopus = [];
    public SceneObject?[] seaweed = [];
    public SceneObject?[] stone = [];
    public SceneObject?[] fuel = [];
    public SceneObject?[] poision = [];

    /// <summary>Spawn points 0 to 6, from just below the harpoon's reach down to the sea floor.</summary>
    public SceneObject?[] spawnRight = [];

    // Mean spawn interval in seconds, one entry per band.
    public float[] basicFishSpawnRate = [];
    public float[] badFishSpawnRate = [];
    public float[] goldFishSpawnRate = [];
    public float[] bigFishSpawnRate = [];
    public float[] attackFishSpawnRate = [];
    public float[] octopusSpawnRate = [];
    public float[] seaweedSpawnRate = [];
    public float[] stoneSpawnRate = [];
    public float[] fuelSpawnRate = [];
    public float[] poisionSpawnRate = [];

    // Band boundaries in metres: band k runs from entry k (included) to entry k + 1 (excluded).
    public float[] basicFishSpawnDistance = [];
    public float[] badFishSpawnDistance = [];
    public float[] goldFishSpawnDistance = [];
    public float[] bigFishSpawnDistance = [];
    public float[] attackFishSpawnDistance = [];
    public float[] octopusSpawnDistance = [];
    public float[] seaweedSpawnDistance = [];
    public float[] stoneSpawnDistance = [];
    public float[] fuelSpawnDistance = [];
    public float[] poisionSpawnDistance = [];

    [NonSerialized]
    public GameManager? gameManager;

    // One routine object per band for the scene's life: a band left behind stays finished.
    [NonSerialized]
    public IEnumerator?[] basicFishCor = new IEnumerator?[15];

    [NonSerialized]
    public IEnumerator?[] badFishCor = new IEnumerator?[12];

    [NonSerialized]
    public IEnumerator?[] goldFishCor = new IEnumerator?[10];

    [NonSerialized]
    public IEnumerator?[] bigFishCor = new IEnumerator?[10];

    [NonSerialized]
    public IEnumerator?[] attackFishCor = new IEnumerator?[9];

    [NonSerialized]
    public IEnumerator?[] octopusCor = new IEnumerator?[6];

    [NonSerialized]
    public IEnumerator?[] seaweedCor = new IEnumerator?[6];

    [NonSerialized]
    public IEnumerator?[] stoneCor = new IEnumerator?[6];

    [NonSerialized]
    public IEnumerator?[] fuelCor = new IEnumerator?[5];

    [NonSerialized]
    public IEnumerator?[] poisionCor = new IEnumerator?[5];

    /// <summary>The extra fuel can is always this template at this spawn point.</summary>
    private const int SpecialFuelTemplate = 0;
    private const int SpecialFuelPoint = 5;

    protected override void Awake() => gameManager = Find("GameManager")?.GetComponent<GameManager>();

    protected override void Start() => BuildBandRoutines();

    /// <summary>
    /// The start button: each kind's first selection is due when the ship is expected at its first band,
    /// basic fish two seconds early and the rest one second late. An empty tank starts nothing at all.
    /// </summary>
    public void GameStart()
    {
        if (DataManager.Instance is not { currentFuel: >= 1 })
        {
            return;
        }

        ScheduleFirstSelection(nameof(BasicFishSpawnSetting), basicFishSpawnDistance, -2f);
        ScheduleFirstSelection(nameof(BadFishSpawnSetting), badFishSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(GoldFishSpawnSetting), goldFishSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(BigFishSpawnSetting), bigFishSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(AttackFishSpawnSetting), attackFishSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(OctopusSpawnSetting), octopusSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(SeaweedSpawnSetting), seaweedSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(StoneSpawnSetting), stoneSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(FuelSpawnSetting), fuelSpawnDistance, 1f);
        ScheduleFirstSelection(nameof(PoisionSpawnSetting), poisionSpawnDistance, 1f);
    }

    /// <summary>The run controller asks for this while the fuel is low; seven draws in ten bring one can, once.</summary>
    public void SpecialFuelSpawn()
    {
        int draw = Host.Random.Range(0, 10);
        if (draw > 6 || isSpecialFuelSpawn)
        {
            return;
        }

        isSpecialFuelSpawn = true;
        SpawnCopy(fuel, SpecialFuelTemplate, SpecialFuelPoint);
    }

    private void ScheduleFirstSelection(string selection, float[] distances, float lead)
    {
        if (distances.Length == 0)
        {
            return;
        }

        // A ship standing still never reaches a band ahead of it (an infinite delay never comes due).
        float speed = GameManager.shipSpeed > 0 ? GameManager.shipSpeed : float.Epsilon;
        Invoke(selection, (distances[0] / speed) + lead);
    }

    /// <summary>A copy at the spawn point's present position, unrotated, without a parent; missing data spawns nothing.</summary>
    private void SpawnCopy(SceneObject?[] templates, int template, int point)
    {
        if ((uint)template >= (uint)templates.Length || templates[template] is not SceneObject copyOf)
        {
            return;
        }

        if ((uint)point >= (uint)spawnRight.Length || spawnRight[point] is not SceneObject at)
        {
            return;
        }

        Instantiate(copyOf, at.Transform.Position, 0f);
    }
}
