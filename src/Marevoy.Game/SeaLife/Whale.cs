using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// The pet's whale: it crosses the sea to the right for ten seconds and swallows what it meets. Catchable
/// things are counted as caught (fuel only when it helps, never score); everything else just disappears.
/// </summary>
public sealed class Whale : Behaviour
{
    private static readonly string[] SwallowedTags = ["Item", "Fish", "etc", "Octopus"];

    private const float Lifetime = 10f;
    private const float CloudLifetime = 2f;

    public float speed;
    public SceneObject? cloudParticle;

    [NonSerialized]
    private GameManager? gameManager;

    /// <summary>How many things it has swallowed.</summary>
    [NonSerialized]
    public int swallowed;

    protected override void Awake() => gameManager = Find("GameManager")?.GetComponent<GameManager>();

    protected override void Start() => Destroy(SceneObject, Lifetime);

    protected override void Update() => Transform.Translate(new Vector3(speed * Time.DeltaTime, 0, 0));

    protected override void OnTriggerEnter2D(Collider2D other) => Swallow(other.SceneObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Swallow(collision.Collider.SceneObject);

    private void Swallow(SceneObject prey)
    {
        if (prey.IsDestroyed || prey.IsDestroyPending || Array.IndexOf(SwallowedTags, prey.Tag) < 0)
        {
            return;
        }

        if (prey.GetComponent<ICatchable>() is ICatchable catchable)
        {
            PetFishController.CountCatch(gameManager, catchable.ItemNum, catchable.FuelValue, addNegativeFuel: false);
        }

        SoundManager.instance?.WhaleExplosionSound();
        if (cloudParticle is not null)
        {
            SceneObject cloud = Instantiate(cloudParticle, prey.Transform.Position, 0);
            Destroy(cloud, CloudLifetime);
        }

        swallowed++;
        Destroy(prey);
    }
}
