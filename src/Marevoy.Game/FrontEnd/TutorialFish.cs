using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The fish of the first voyage's lesson. It swims in from the right while the shot waits and settles where the
/// swinging harpoon points, so the first shot the new player is told to fire finds it. Hit by the harpoon, it tells
/// the lesson half a second later, on its way to the ship (or as it lands, if it lands sooner).
/// </summary>
public sealed class TutorialFish : Behaviour
{
    /// <summary>Game time between the harpoon's hit and the pull lesson.</summary>
    public const float TermDelay = 0.5f;

    private const float HalfView = VoyageLayout.ViewWidth / 2;

    /// <summary>How deep under the harpoon the fish keeps, in world units, where the harpoon's line allows.</summary>
    public float depth = 2.6f;

    /// <summary>How long the swim in takes; the lesson stops the game for the shot when it is over.</summary>
    public float swimTime = Tutorial.FishSwimTime;

    /// <summary>How far inside the view's edges the fish stays.</summary>
    public float margin = 1.2f;

    private ItemController? item;
    private HarpoonController? harpoon;
    private Vector3 from;
    private Vector3 aim;
    private float swum;
    private bool hit;
    private bool told;

    protected override void OnEnable()
    {
        item = GetComponent<ItemController>();
        harpoon = FindWithTag("Harpoon")?.GetComponent<HarpoonController>();
        aim = AimPoint();
        from = new Vector3(ViewCentreX() + (HalfView + 1.5f), aim.Y, Transform.Position.Z);
        Transform.Position = from;
        swum = 0;
    }

    protected override void Update()
    {
        if (item is null || item.isDragged)
        {
            return;
        }

        item.moveable = false;
        if (harpoon is { shoot: false })
        {
            aim = AimPoint();
        }

        swum += Time.DeltaTime;
        float t = Math.Clamp(swum / swimTime, 0, 1);
        float eased = t * t * (3 - (2 * t));
        Transform.Position = Vector3.Lerp(from, aim, eased);
    }

    /// <summary>The game stopped for the shot: the fish sits right on the harpoon's line.</summary>
    public void TakeAim()
    {
        if (item is { isDragged: false })
        {
            aim = AimPoint();
            Transform.Position = aim;
            swum = swimTime;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Meet(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => Meet(collision.Collider);

    private void Meet(Collider2D other)
    {
        if (!hit && other.CompareTag("Harpoon"))
        {
            hit = true;
            Invoke(nameof(TutorialTerm), TermDelay);
        }
    }

    public void TutorialTerm()
    {
        if (!told)
        {
            told = true;
            Find("TutorialManager")?.SendMessage("TouchTutorial");
        }
    }

    /// <summary>A quick pull can land the fish before its half second is up: the lesson is told all the same.</summary>
    protected override void OnDestroy()
    {
        if (hit)
        {
            TutorialTerm();
        }
    }

    /// <summary>
    /// The point on the harpoon's line at the fish's depth, kept inside the view: where the line runs nearly flat,
    /// the fish sits higher on it rather than out of sight.
    /// </summary>
    private Vector3 AimPoint()
    {
        Vector3 position = Transform.Position;
        if (harpoon is null)
        {
            return position;
        }

        Vector3 origin = harpoon.Transform.Position;
        Vector2 outward = -harpoon.Transform.Right;
        float down = MathF.Max(-outward.Y, 0.05f);
        float along = depth / down;
        float centre = ViewCentreX();
        float edge = outward.X < 0 ? origin.X - (centre - HalfView + margin) : centre + HalfView - margin - origin.X;
        if (MathF.Abs(outward.X) > 0.01f)
        {
            along = MathF.Min(along, MathF.Max(edge, 1f) / MathF.Abs(outward.X));
        }

        along = MathF.Max(along, 1.5f);
        return new Vector3(origin.X + (outward.X * along), origin.Y + (outward.Y * along), position.Z);
    }

    private float ViewCentreX() => Host.Rendering.MainCamera?.Transform.Position.X ?? 0;
}
