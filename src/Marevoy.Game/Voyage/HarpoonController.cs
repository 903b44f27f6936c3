using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The run's harpoon: it swings under the ship like a pendulum, flies out along its own leftward axis when
/// fired, takes whatever catchable it touches and is pulled home, slower the heavier the load. Home again, it
/// settles the catch into the run's tallies and, after a short reload, swings on. Its picture points left
/// and pivots on the rope tie, so its own position is where the rope is tied.
/// </summary>
public sealed partial class HarpoonController : Behaviour
{
    public const float ReloadTime = 0.2f;
    public const float MinimumPullSpeed = 0.3f;
    public const float TapButtonWeight = 0.1f;
    public const float LeftmostAngle = 12f;
    public const float RightmostAngle = 168f;

    /// <summary>The arrival test's circle: this far above the rest position, with this radius.</summary>
    private const float ArrivalRadius = 30f;

    public float rotateSpeed = 80f;
    public float shootSpeed = 6f;
    public float harpoonWeight = 0.5f;
    public bool penetration;
    public bool magnetic;

    [NonSerialized]
    public float totalWeight;

    [NonSerialized]
    public bool rotateLeft;

    [NonSerialized]
    public bool shoot;

    [NonSerialized]
    public bool returnPos;

    [NonSerialized]
    public bool notRotate;

    [NonSerialized]
    public float notRotateTime;

    [NonSerialized]
    public bool dragging;

    [NonSerialized]
    public Vector3 defaultPos;

    [NonSerialized]
    public List<SceneObject> pickedItem = new();

    [NonSerialized]
    public CircleCollider2D? harpoonCollider;

    [NonSerialized]
    public GameManager? gameManager;

    [NonSerialized]
    public Text? getItemScoreText;

    [NonSerialized]
    public ParticleSystem? heartParticle;

    [NonSerialized]
    public ParticleSystem? poisionParticle;

    [NonSerialized]
    public ParticleSystem? snapEffect;

    [NonSerialized]
    public int fuelSum;

    [NonSerialized]
    public int scoreSum;

    [NonSerialized]
    public bool isGood;

    [NonSerialized]
    public float reloadTimer;

    private static DataManager? Data => DataManager.Instance;

    protected override void Awake()
    {
        harpoonCollider = GetComponent<CircleCollider2D>();
        gameManager = Find("GameManager")?.GetComponent<GameManager>();
        getItemScoreText = Find("ScoreText")?.GetComponent<Text>();
        heartParticle = FindWithTag("Heart")?.GetComponent<ParticleSystem>();
        poisionParticle = Find("PoisionEffect")?.GetComponent<ParticleSystem>();
        snapEffect = Find("snapEffect")?.GetComponent<ParticleSystem>();
    }

    protected override void Start()
    {
        defaultPos = Transform.Position;
        SetCollider(false);

        // The tap state is shared across scene loads; a run that ended mid-pull must not hand its taps to the next.
        GameManager.activeTouchButton = false;
        GameManager.additionalStrength = 0;
    }

    protected override void Update()
    {
        if (!GameManager.gameStart || GameManager.booster)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (notRotateTime > 0)
        {
            notRotate = true;
            notRotateTime -= dt;
        }
        else
        {
            notRotate = false;
        }

        if (reloadTimer > 0)
        {
            reloadTimer -= dt;
        }

        if (!shoot)
        {
            if (!notRotate)
            {
                NormalRotation();
            }

            SetCollider(false);
            return;
        }

        if (!returnPos)
        {
            SetCollider(true);
            Move(-shootSpeed / harpoonWeight * dt);
            return;
        }

        ComeBack(dt);
    }

    /// <summary>The fire button: out it goes unless the reload still runs; the aiming line hides while it is out.</summary>
    public void Shoot()
    {
        if (reloadTimer <= 0)
        {
            shoot = true;
        }

        if (shoot && Find("HarpoonLine")?.GetComponent<SpriteRenderer>() is SpriteRenderer aimLine)
        {
            aimLine.Enabled = false;
        }
    }

    /// <summary>One swing step between 12° (almost straight left) and 168° (almost straight right).</summary>
    public void NormalRotation()
    {
        float step = rotateSpeed * Time.DeltaTime;
        float angle = Angle;
        if (rotateLeft)
        {
            angle -= step;
            if (angle <= LeftmostAngle)
            {
                rotateLeft = false;
            }
        }
        else
        {
            angle += step;
            if (angle >= RightmostAngle)
            {
                rotateLeft = true;
            }
        }

        Transform.Rotation = angle;
    }

    /// <summary>The harpoon's rotation about the screen axis, in degrees from 0 to 360.</summary>
    public float Angle
    {
        get
        {
            float a = Transform.Rotation % 360f;
            return a < 0 ? a + 360f : a;
        }
    }

    /// <summary>How fast a load comes home: the base strength plus the taps' extra (which helps more with weight), never crawling.</summary>
    public static float PullSpeed(float strength, float additional, float load, float ownWeight) =>
        MathF.Max(MinimumPullSpeed, (strength + (additional * ((load * 0.01f) + 1))) / (load + ownWeight));

    /// <summary>The harpoon is home once it is inside the circle that touches its rest position from above.</summary>
    public static bool IsHome(Vector3 position, Vector3 rest)
    {
        Vector2 fromCentre = new Vector2(position.X, position.Y) - new Vector2(rest.X, rest.Y + ArrivalRadius);
        return fromCentre.LengthSquared() < ArrivalRadius * ArrivalRadius;
    }

    private void ComeBack(float dt)
    {
        if (!magnetic)
        {
            SetCollider(false);
        }

        float strength = Data?.strength ?? 1f;
        float speed;
        if (pickedItem.Count > 0)
        {
            if (!dragging)
            {
                Find("Human")?.SendMessage("DraggingHarpoon");
                if (totalWeight > TapButtonWeight)
                {
                    gameManager?.ActiveTouchButton();
                }

                dragging = true;
            }

            speed = PullSpeed(strength, GameManager.additionalStrength, totalWeight, harpoonWeight);
        }
        else
        {
            speed = strength / harpoonWeight;
        }

        Move(speed * dt);
        if (IsHome(Transform.Position, defaultPos))
        {
            Arrive();
        }
    }

    /// <summary>Moves along the harpoon's own axis: negative outwards (where the head points), positive home.</summary>
    private void Move(float distance)
    {
        Vector2 step = Transform.Right * distance;
        Transform.Translate(new Vector3(step, 0));
    }

    private void Arrive()
    {
        gameManager?.EnableHarpoonLine();
        GameManager.activeTouchButton = false;
        Find("Human")?.SendMessage("StopDraggingHarpoon");
        dragging = false;
        shoot = false;
        returnPos = false;
        Transform.Position = defaultPos;
        if (pickedItem.Count == 0)
        {
            return;
        }

        SettleCatch();
        totalWeight = 0;
        fuelSum = 0;
        scoreSum = 0;
        isGood = false;
        reloadTimer = ReloadTime;
    }

    private void SetCollider(bool on)
    {
        if (harpoonCollider is not null)
        {
            harpoonCollider.Enabled = on;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    protected override void OnTriggerStay2D(Collider2D other) => MeetHazard(other);

    /// <summary>A hazard trigger (the sea's edges among them) turns the harpoon home, piercing or not.</summary>
    private void MeetHazard(Collider2D other)
    {
        if (other.IsTrigger && other.CompareTag("Hazard"))
        {
            returnPos = true;
        }
    }

    private void Touch(Collider2D other)
    {
        MeetHazard(other);

        if (other.CompareTag("Item") || other.CompareTag("Fish"))
        {
            Catch(other.SceneObject);
        }
    }

    /// <summary>Takes an object onto the head; without a piercing head the harpoon turns home.</summary>
    public void Catch(SceneObject caught)
    {
        caught.Tag = SceneObject.Untagged;
        Flash();
        SoundManager.instance?.HitSound();

        // Only a rock answers: a rock-breaking harpoon shatters it, and it weighs nothing before it is weighed.
        caught.SendMessage("CheckHarpoonAbility");

        pickedItem.Add(caught);
        for (int i = 0; i < pickedItem.Count; i++)
        {
            Hook(pickedItem[i]);
        }

        if (!penetration)
        {
            returnPos = true;
        }
    }

    /// <summary>A catch is weighed once, then rides on the head with its shapes off.</summary>
    private void Hook(SceneObject caught)
    {
        if (caught.IsDestroyed || caught.GetComponent<ICatchable>() is not ICatchable catchable)
        {
            return;
        }

        if (!catchable.IsDragged)
        {
            totalWeight += catchable.Weight;
        }

        catchable.IsDragged = true;
        IReadOnlyList<Component> parts = caught.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Collider2D { IsDestroyed: false } shape)
            {
                shape.Enabled = false;
            }
        }
    }

    private void Flash()
    {
        if (snapEffect is null)
        {
            return;
        }

        if (FindWithTag("HarpoonHead") is SceneObject head)
        {
            snapEffect.Transform.Position = head.Transform.Position;
        }

        Restart(snapEffect);
    }
}
