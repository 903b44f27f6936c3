using System.Collections;
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// A hostile fish: swims to an attack position, lingers, charges the ship and bites fuel, then makes off to the
/// vanishing point. Once the harpoon has it, it only follows the harpoon head.
/// </summary>
public sealed class AttackFishController : Behaviour, ICatchable
{
    public int itemNum;
    public int fuelValue;
    public int scoreValue;
    public float moveSpeed;
    public float weight;
    public int attackDamage;
    public float waitTime;
    public bool isDragged;
    public bool isGood;
    public Vector3 playerPos;
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 disappearPos;
    public float lerpVar;
    public SceneObject? hpSet;

    /// <summary>The charge and the retreat run this many times faster than the approach.</summary>
    private const float DashFactor = 10f;

    [NonSerialized]
    private SceneObject? harpoonHead;

    [NonSerialized]
    private SceneObject[] attackPos = [];

    [NonSerialized]
    private ParticleSystem? attackParticle;

    [NonSerialized]
    private DamagableFishScript? damagable;

    public SceneObject? HarpoonHead => harpoonHead;

    int ICatchable.ItemNum => itemNum;

    int ICatchable.FuelValue => fuelValue;

    int ICatchable.ScoreValue => scoreValue;

    float ICatchable.Weight => weight;

    bool ICatchable.IsGood => isGood;

    bool ICatchable.IsDragged
    {
        get => isDragged;
        set => isDragged = value;
    }

    public IReadOnlyList<SceneObject> AttackPos => attackPos;

    protected override void Awake()
    {
        attackParticle = FindWithTag("AttackParticle")?.GetComponent<ParticleSystem>();
        damagable = GetComponent<DamagableFishScript>();
    }

    protected override void Start()
    {
        Vector3 player = Find("Player_SpawnPoint")?.Transform.Position ?? Transform.Position;
        playerPos = player + new Vector3(0, -0.5f, 0);
        attackPos = FindAllWithTag("AttackEnemySpawn");
        startPos = Transform.Position;
        disappearPos = Find("DisappearPos")?.Transform.Position ?? startPos;
        harpoonHead = FindWithTag("HarpoonHead");
        StartCoroutine(Approach());
    }

    protected override void Update()
    {
        if (!isDragged)
        {
            return;
        }

        hpSet?.SetActive(false);
        if (harpoonHead is { IsDestroyed: false })
        {
            Transform.Position = harpoonHead.Transform.Position;
        }

        if (damagable is not null)
        {
            damagable.isDragged = true;
        }

        StopAllCoroutines();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Outbound"))
        {
            Recycle(SceneObject);
        }
    }

    private static float Step01(float t) => Math.Clamp(t, 0f, 1f);

    private IEnumerator Approach()
    {
        endPos = attackPos.Length > 0 ? attackPos[Host.Random.Range(0, attackPos.Length)].Transform.Position : startPos;
        while (true)
        {
            lerpVar += Host.Time.DeltaTime * moveSpeed;
            Transform.Position = Vector3.Lerp(startPos, endPos, Step01(lerpVar));
            if (lerpVar > 1)
            {
                lerpVar = 0;
                AskForTutorial();
                StartCoroutine(Attack());
                yield break;
            }

            yield return null;
        }
    }

    private void AskForTutorial()
    {
        if (!GameManager.booster && DataManager.Instance is { attackFishTutorialEnd: false })
        {
            Find("TutorialManager")?.SendMessage("AttackFishTutorial");
        }
    }

    private IEnumerator Attack()
    {
        float spread = waitTime / 3f;
        yield return new WaitForSeconds(waitTime + Host.Random.Range(-spread, spread));

        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        Vector3 toPlayer = playerPos - Transform.Position;
        Transform.LocalRotation = (MathF.Atan2(toPlayer.Y, toPlayer.X) * 180f / MathF.PI) + 180f;

        while (true)
        {
            lerpVar += Host.Time.DeltaTime * moveSpeed * DashFactor;
            Transform.Position = Vector3.Lerp(endPos, playerPos, Step01(lerpVar));
            if (lerpVar > 1)
            {
                break;
            }

            yield return null;
        }

        lerpVar = 0;
        Bite();
        Transform.LocalRotation = 0;

        while (true)
        {
            lerpVar += Host.Time.DeltaTime * moveSpeed * DashFactor;
            Transform.Position = Vector3.Lerp(playerPos, disappearPos, Step01(lerpVar));
            if (lerpVar > 1)
            {
                lerpVar = 0;
                Recycle(SceneObject);
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>The pet's shield turns the bite into a harmless clank; otherwise the ship shakes and loses fuel.</summary>
    private void Bite()
    {
        if (GameStatics.Current.invincible)
        {
            SoundManager.instance?.DefendSound();
            return;
        }

        SoundManager.instance?.FishAttackSound();
        if (Host.Rendering.MainCamera is { } camera)
        {
            float x = Host.Random.Range(-0.5f, 0.5f);
            float y = Host.Random.Range(-0.5f, 0.5f);
            Host.Tweens.ShakePosition(camera.Transform, 0.5f, new Vector3(x, y, 0));
        }

        attackParticle?.Play();
        if (DataManager.Instance is { } data)
        {
            data.currentFuel -= attackDamage;
        }

        Find("GameManager")?.SendMessage("ResetFuel");
    }
}
