using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// The treasure boxes of a run, on "Spawner" beside the spawn scheduler: sixteen single chances, each tied to a stretch
/// of the voyage. When the run starts each chance picks its moment within its stretch; then it places one box or none,
/// as its draw falls against its weight. The rarer boxes belong to the later stretches. A new player's first voyage
/// has one early box instead, for certain.
/// </summary>
public sealed class TreasureSpawner : Behaviour
{
    /// <summary>A chance: its box template, its weight (in 100) and the stretch of metres its box comes in.</summary>
    public readonly record struct Chance(int Template, float Weight, float From, float To);

    public static readonly Chance[] Chances =
    [
        new(0, 35, 10, 80),
        new(0, 35, 100, 200),
        new(0, 20, 200, 300),
        new(0, 20, 300, 400),
        new(0, 20, 400, 500),
        new(1, 10, 200, 300),
        new(1, 10, 300, 400),
        new(1, 10, 400, 500),
        new(1, 11, 500, 600),
        new(1, 12, 600, 700),
        new(2, 4, 700, 900),
        new(2, 4, 900, 1100),
        new(2, 5, 1100, 1300),
        new(2, 5, 1300, 1500),
        new(2, 5, 1500, 1700),
        new(2, 5, 1700, 1900),
    ];

    /// <summary>The first voyage's one box: the common kind, early and certain, with draw 0.</summary>
    public static readonly Chance FirstVoyageChance = new(0, 100, 10, 40);

    /// <summary>Box templates 0 to 2, from common to rare.</summary>
    public SceneObject?[] treasure = new SceneObject?[3];

    /// <summary>The points a box may appear at.</summary>
    public SceneObject?[] spawnPos = [];

    /// <summary>One draw per chance, from 0 to 100, made anew with every load of the voyage.</summary>
    public float[] treasureProbability = new float[Chances.Length];

    /// <summary>Raises every chance; some ships find more treasure.</summary>
    public float buff_increaseSpawnRate = 1;

    protected override void Start()
    {
        for (int i = 0; i < treasureProbability.Length; i++)
        {
            treasureProbability[i] = Host.Random.Range(0f, 100f);
        }
    }

    /// <summary>The start button, after the run's own start (which sets the ship's buff).</summary>
    public void GameStart()
    {
        if (DataManager.Instance is DataManager data && Lessons.FirstVoyageDue(Host, data))
        {
            Begin(FirstVoyageChance, 0);
            return;
        }

        for (int k = 0; k < Chances.Length; k++)
        {
            Begin(Chances[k], k);
        }
    }

    public IEnumerator SpawnTreasure(SceneObject? treasure, float treasureProbability, float probability, float time)
    {
        yield return new WaitForSeconds(time);
        SceneObject? point = spawnPos.Length > 0 ? spawnPos[Host.Random.Range(0, spawnPos.Length)] : null;
        if (treasureProbability < probability && !GameManager.booster && treasure is not null && point is not null)
        {
            Instantiate(treasure, point.Transform.Position, 0f);
        }
    }

    /// <summary>The chance's moment comes within its stretch: the distance grows by the ship's speed each second of game time.</summary>
    private void Begin(Chance chance, int draw)
    {
        float speed = GameManager.shipSpeed;
        float time = speed > 0 ? Host.Random.Range(chance.From / speed, chance.To / speed) : float.MaxValue;
        SceneObject? template = (uint)chance.Template < (uint)treasure.Length ? treasure[chance.Template] : null;
        float threshold = chance.Weight * buff_increaseSpawnRate;
        StartCoroutine(SpawnTreasure(template, draw < treasureProbability.Length ? treasureProbability[draw] : 100f, threshold, time));
    }
}
