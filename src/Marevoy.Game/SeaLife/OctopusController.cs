using System.Collections;
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// The octopus: swims to an ambush spot, flushes red and bursts into ink over the sea. A harpoon that reaches it
/// first sends it fleeing left with whatever colour it had, and no ink comes.
/// </summary>
public sealed class OctopusController : Behaviour
{
    public float moveSpeed;
    public float angrySpeed;
    public Vector3 startPos;
    public Vector3 destinationPos;
    public float lerpVar;
    public Color32 startColor;
    public Color32 colorRed = new(255, 0, 0, 255);
    public SceneObject? hpSet;

    private const float FleeSpeed = 13f;

    [NonSerialized]
    private List<SceneObject> destinationTrans = new();

    // One body each for the swim to the ambush, the anger and the flight, for every life of the copy; their state
    // is in the fields below.
    [NonSerialized, KeptOnRenew]
    private FrameSteps? moveToAmbush;

    [NonSerialized, KeptOnRenew]
    private FrameSteps? turnAngry;

    [NonSerialized, KeptOnRenew]
    private FrameSteps? flight;

    [NonSerialized]
    private Vector3 angrySize;

    [NonSerialized]
    private SpriteRenderer? spriteRen;

    [NonSerialized]
    private ParticleSystem? inkParticle;

    public IReadOnlyList<SceneObject> DestinationTrans => destinationTrans;

    protected override void Awake()
    {
        spriteRen = GetComponent<SpriteRenderer>();
        FindAllWithTag("OctopusSpawn", destinationTrans);
        inkParticle = Find("BlackStorm")?.GetComponent<ParticleSystem>();
    }

    protected override void Start()
    {
        startColor = Color32.FromColor(spriteRen?.Color ?? Color.White);
        startPos = Transform.Position;
        RunCoroutine(MoveToAmbush());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.CompareTag("Harpoon"))
        {
            Flee();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Harpoon"))
        {
            Flee();
        }
    }

    private IEnumerator MoveToAmbush() => (moveToAmbush ??= new FrameSteps(MoveToAmbushStep)).Restart();

    private bool MoveToAmbushStep()
    {
        if (moveToAmbush!.FirstStep)
        {
            destinationPos = destinationTrans.Count > 0
                ? destinationTrans[Host.Random.Range(0, destinationTrans.Count)].Transform.Position
                : startPos;
        }

        lerpVar += Host.Time.DeltaTime * moveSpeed;
        Transform.Position = Vector3.Lerp(startPos, destinationPos, Math.Clamp(lerpVar, 0f, 1f));
        if (lerpVar > 1)
        {
            lerpVar = 0;
            RunCoroutine(TurnAngry());
            return false;
        }

        return true;
    }

    /// <summary>How much bigger the octopus swells at each beat while it flushes red.</summary>
    public const float AngerSwell = 0.14f;

    /// <summary>Its swelling beats while it flushes: the warning does not rest on the colour alone.</summary>
    public const int AngerBeats = 3;

    private IEnumerator TurnAngry() => (turnAngry ??= new FrameSteps(TurnAngryStep)).Restart();

    private bool TurnAngryStep()
    {
        if (turnAngry!.FirstStep)
        {
            angrySize = Transform.LocalScale;
        }

        if (lerpVar <= 1)
        {
            float t = Math.Clamp(lerpVar, 0f, 1f);
            if (spriteRen is not null)
            {
                spriteRen.Color = Blend(startColor, colorRed, t).ToColor();
            }

            Transform.LocalScale = angrySize * (1f + (AngerSwell * MathF.Abs(MathF.Sin(t * AngerBeats * MathF.PI))));
            lerpVar += Host.Time.DeltaTime * angrySpeed;
            return true;
        }

        Transform.LocalScale = angrySize;

        SoundManager.instance?.BlackSwarmSound();
        if (inkParticle is not null)
        {
            inkParticle.Stop();
            inkParticle.Play();
        }

        SetColliderEnabled(false);
        Recycle(SceneObject, 0.5f);
        return false;
    }

    private void Flee()
    {
        StopAllCoroutines();
        RunCoroutine(Flight());
    }

    private IEnumerator Flight() => (flight ??= new FrameSteps(FlightStep)).Restart();

    private bool FlightStep()
    {
        if (flight!.FirstStep)
        {
            hpSet?.SetActive(false);
            Recycle(SceneObject, 2f);
            SetColliderEnabled(false);
        }

        Vector2 step = -Transform.Right * (FleeSpeed * Host.Time.DeltaTime);
        Transform.Position += new Vector3(step, 0);
        return true;
    }

    private void SetColliderEnabled(bool value)
    {
        if (GetComponent<Collider2D>() is { } shape)
        {
            shape.Enabled = value;
        }
    }

    /// <summary>Channel-wise a + (b − a) × t on 8-bit channels, the fraction cut off.</summary>
    public static Color32 Blend(Color32 a, Color32 b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)(a + ((b - a) * t));
}
