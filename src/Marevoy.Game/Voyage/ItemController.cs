using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>
/// A catchable sea object (fish, fuel can, poison, harpoon box, rock): it drifts left at its own speed plus
/// 0.8 times the ship's, until the harpoon takes it, after which it rides on the harpoon head, or until it
/// meets the "Outbound" trigger left of the view.
/// </summary>
public sealed class ItemController : Behaviour, ICatchable
{
    public int itemNum;
    public int fuelValue;
    public int scoreValue;
    public float moveSpeed;
    public float weight;
    public bool likePearl;
    public bool isGood = true;

    [NonSerialized]
    public bool moveable;

    [NonSerialized]
    public Transform? harpoonHead;

    [NonSerialized]
    public bool isDragged;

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

    protected override void Start()
    {
        harpoonHead = FindWithTag("HarpoonHead")?.Transform;
        moveable = true;
        float templateSpeed = moveSpeed;
        moveSpeed = templateSpeed + (GameManager.shipSpeed * 0.8f);
        if (!likePearl)
        {
            moveSpeed += Host.Random.Range(-0.2f * templateSpeed, 0.2f * templateSpeed);
        }
    }

    protected override void Update()
    {
        if (moveable)
        {
            Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0, 0));
        }

        if (isDragged)
        {
            moveable = false;
            DraggedByHarpoon();
        }
    }

    /// <summary>Sits on the harpoon head; the harpoon carries it home.</summary>
    public void DraggedByHarpoon()
    {
        if (harpoonHead is null || harpoonHead.SceneObject.IsDestroyed)
        {
            return;
        }

        Vector3 head = harpoonHead.Position;
        Transform.Position = new Vector3(head.X, head.Y, Transform.Position.Z);
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        // Off the screen nothing holds it any more: the next copy of its template can be this one.
        if (other.CompareTag("Outbound"))
        {
            Recycle(SceneObject);
        }
    }
}
