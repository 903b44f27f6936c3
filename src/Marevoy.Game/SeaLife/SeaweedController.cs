using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// Seaweed drifts with the sea. A harpoon that touches it comes home wrapped in it, and the launcher cannot
/// swing until the seaweed falls off, unless the harpoon is one that cuts through it.
/// </summary>
public sealed class SeaweedController : Behaviour
{
    public Sprite? stickedSeaweed;
    public float moveSpeed;
    public float keepTime;
    public bool notMove;

    /// <summary>The same share of the ship's speed that catchable items drift with.</summary>
    private const float ShipSpeedShare = 0.8f;

    [NonSerialized]
    private SceneObject? harpoon;

    [NonSerialized]
    private SpriteRenderer? spriteRenderer;

    public SceneObject? Harpoon => harpoon;

    protected override void Awake()
    {
        harpoon = FindWithTag("Harpoon");
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => moveSpeed += ShipSpeedShare * GameManager.shipSpeed;

    protected override void Update()
    {
        if (notMove)
        {
            return;
        }

        Vector2 step = -Transform.Right * (moveSpeed * Host.Time.DeltaTime);
        Transform.Position += new Vector3(step, 0);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        // Seaweed that nobody touched would otherwise drift on past the view for the rest of the run.
        if (!notMove && other.CompareTag("Outbound"))
        {
            Recycle(SceneObject);
            return;
        }

        if (notMove || !other.CompareTag("Harpoon"))
        {
            return;
        }

        if (HarpoonAbilities.CutsSeaweed(DataManager.Instance?.equippedHarpoonNum ?? -1))
        {
            Destroy(SceneObject);
            return;
        }

        WrapAround(harpoon is { IsDestroyed: false } ? harpoon : other.SceneObject);
    }

    private void WrapAround(SceneObject target)
    {
        SceneObject.Tag = SceneObject.Untagged;
        notMove = true;
        if (GetComponent<Collider2D>() is { } shape)
        {
            shape.Enabled = false;
        }

        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = stickedSeaweed;
        }

        Transform.SetParent(target.Transform, worldPositionStays: false);
        Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        Transform.LocalRotation = 270;
        if (target.GetComponent<HarpoonController>() is { } controller)
        {
            controller.notRotateTime = keepTime;
            controller.returnPos = true;
        }

        Recycle(SceneObject, keepTime);
    }
}
