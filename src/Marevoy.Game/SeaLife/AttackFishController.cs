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
    private List<SceneObject> attackPos = new();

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

    // The approach and the attack each keep one body for every life of the copy; their state is in the fields below.
    [NonSerialized, KeptOnRenew]
    private FrameSteps? approach;

    [NonSerialized, KeptOnRenew]
    private FrameSteps? attack;

    /// <summary>0 lingering at the attack spot, 1 charging, 2 making off.</summary>
    [NonSerialized]
    private int attackStage;

    protected override void Awake()
    {
        attackParticle = FindWithTag("AttackParticle")?.GetComponent<ParticleSystem>();
        damagable = GetComponent<DamagableFishScript>();
    }

    protected override void Start()
    {
        Vector3 player = Find("Player_SpawnPoint")?.Transform.Position ?? Transform.Position;
        playerPos = player + new Vector3(0, -0.5f, 0);
        FindAllWithTag("AttackEnemySpawn", attackPos);
        startPos = Transform.Position;
        disappearPos = Find("DisappearPos")?.Transform.Position ?? startPos;
        harpoonHead = FindWithTag("HarpoonHead");
        RunCoroutine(Approach());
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

    /// <summary>Swims from where it came in to one of the attack spots, then lingers and attacks.</summary>
    private IEnumerator Approach() => (approach ??= new FrameSteps(ApproachStep)).Restart();

    private bool ApproachStep()
    {
        if (approach!.FirstStep)
        {
            endPos = attackPos.Count > 0 ? attackPos[Host.Random.Range(0, attackPos.Count)].Transform.Position : startPos;
        }

        lerpVar += Host.Time.DeltaTime * moveSpeed;
        Transform.Position = Vector3.Lerp(startPos, endPos, Step01(lerpVar));
        if (lerpVar > 1)
        {
            lerpVar = 0;
            AskForTutorial();
            RunCoroutine(Attack());
            return false;
        }

        return true;
    }

    private void AskForTutorial()
    {
        if (!GameManager.booster && DataManager.Instance is { attackFishTutorialEnd: false })
        {
            Find("TutorialManager")?.SendMessage("AttackFishTutorial");
        }
    }

    /// <summary>Lingers at the spot for about its wait time, charges the ship, bites and makes off.</summary>
    private IEnumerator Attack() => (attack ??= new FrameSteps(AttackStep)).Restart();

    private bool AttackStep()
    {
        if (attack!.FirstStep)
        {
            float spread = waitTime / 3f;
            attack.Wait(waitTime + Host.Random.Range(-spread, spread));
            attackStage = 0;
            return true;
        }

        if (attackStage == 0)
        {
            if (GetComponent<BoxCollider2D>() is { } box)
            {
                box.Enabled = false;
            }

            Vector3 toPlayer = playerPos - Transform.Position;
            Transform.LocalRotation = (MathF.Atan2(toPlayer.Y, toPlayer.X) * 180f / MathF.PI) + 180f;
            attackStage = 1;
        }

        if (attackStage == 1)
        {
            lerpVar += Host.Time.DeltaTime * moveSpeed * DashFactor;
            Transform.Position = Vector3.Lerp(endPos, playerPos, Step01(lerpVar));
            if (!(lerpVar > 1))
            {
                return true;
            }

            lerpVar = 0;
            Bite();
            Transform.LocalRotation = 0;
            attackStage = 2;
        }

        lerpVar += Host.Time.DeltaTime * moveSpeed * DashFactor;
        Transform.Position = Vector3.Lerp(playerPos, disappearPos, Step01(lerpVar));
        if (lerpVar > 1)
        {
            lerpVar = 0;
            Recycle(SceneObject);
            return false;
        }

        return true;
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
            Host.Tweens.RunShakePosition(camera.Transform, 0.5f, new Vector3(x, y, 0));
        }

        attackParticle?.Play();
        if (DataManager.Instance is { } data)
        {
            data.currentFuel -= attackDamage;
        }

        Find("GameManager")?.SendMessage("ResetFuel");
    }
}
