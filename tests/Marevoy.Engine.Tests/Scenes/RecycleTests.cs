/*
 * Checks that a recycled copy of a template returns as good as new, and that reusing it allocates
 * no memory. The usual path is to instantiate a fish, run some frames, let Live alter it, recycle
 * it and run one more frame, after which the next Instantiate hands out the same object. Look
 * turns a fish's state into a string, so a reused fish can be compared with one built anew at the
 * same place. Other tests cover delayed recycling, copies whose shape has changed and spares
 * prepared in advance.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

/// <summary>
/// A fish that swam off the screen is recycled and handed out again by the next copy of its template: whatever its
/// last life did to it, the next starts exactly as a new copy would, and handing it out costs nothing.
/// </summary>
public sealed class RecycleTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly SceneObject template;

    public RecycleTests()
    {
        game.Host.Scenes.Register(0, "Sea", _ => { });
        game.Host.Start(0);
        // Made once the host has started, and so outside any scene build; the tests copy this one
        // template.
        template = FishTemplate(game.Host);
    }

    /// <summary>
    /// Each value needs its own case in Live, since a value without one would leave the fish
    /// unchanged and its row would prove nothing.
    /// </summary>
    public enum LastLife
    {
        Swam,
        Caught,
        Retagged,
        Animated,
        Pushed,
    }

    private GameHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(LastLife.Swam)]
    [InlineData(LastLife.Caught)]
    [InlineData(LastLife.Retagged)]
    [InlineData(LastLife.Animated)]
    [InlineData(LastLife.Pushed)]
    public void A_recycled_copy_comes_back_as_a_new_copy_whatever_its_last_life_did(LastLife life)
    {
        SceneObject first = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        game.RunFrames(3);
        Live(first, life);
        game.RunFrames(2);
        Host.Recycle(first);
        // Recycling takes effect at the end of a frame, so the fish can be handed out again only
        // after this one.
        game.Frame();

        SceneObject again = Host.Instantiate(template, new Vector3(8, -2, 0), 0);
        // The only spare has just been taken, so this copy is built anew. Both fish start at the
        // same place and run the same frames, which makes their looks comparable.
        SceneObject fresh = Host.Instantiate(template, new Vector3(8, -2, 0), 0);
        game.RunFrames(3);

        Assert.Same(first, again);
        Assert.NotSame(again, fresh);
        Assert.Equal(Look(fresh), Look(again));
        // Counts how often the object was handed out from the spares: a copy built anew has 0, and
        // this one was reused once.
        Assert.Equal(1, again.Renewals);
    }

    [Fact]
    public void A_recycled_copy_is_destroyed_until_it_is_handed_out_again()
    {
        SceneObject first = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        Swimmer swimmer = first.GetComponent<Swimmer>()!;
        BoxCollider2D box = first.GetComponent<BoxCollider2D>()!;
        game.Frame();
        Host.Recycle(first);
        // Until the frame ends the fish is only marked, just as with an ordinary destroy.
        Assert.True(first.IsDestroyPending);
        game.Frame();

        Assert.True(first.IsDestroyed);
        Assert.Null(Host.Objects.Find("Fish(Clone)"));
        // OnDestroy runs although the object is kept for reuse, so components can clean up at the
        // end of each life.
        Assert.Equal(1, swimmer.Destroys);
        Assert.False(box.IsSimulated);
        // The fish was last at this point, so a collider left in the physics world would be found
        // here.
        Assert.Null(Host.Physics.OverlapPoint(new Vector2(8, -1)));
    }

    [Fact]
    public void A_destroy_asked_for_later_in_the_last_life_leaves_the_next_alone()
    {
        SceneObject first = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        game.Frame();
        // This one-second timer belongs to the first life. The two seconds run below go well past
        // it, so a timer that survived the recycling would destroy the second life.
        Host.Destroy(first, 1f);
        Host.Recycle(first);
        game.Frame();

        SceneObject again = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        game.RunSeconds(2);

        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void A_copy_recycled_after_a_delay_plays_on_until_then_even_under_another_object()
    {
        SceneObject harpoon = Host.CreateObject("Harpoon");
        SceneObject first = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        game.Frame();
        first.Transform.SetParent(harpoon.Transform);
        Host.Recycle(first, 1f);

        game.RunSeconds(0.9);
        Assert.False(first.IsDestroyed);
        // Brings the total to about 1.1 seconds, past the delay of 1; at 0.9 the fish was still
        // alive.
        game.RunSeconds(0.2);
        Assert.True(first.IsDestroyed);
        // The fish has left its last parent, which neither keeps it as a child nor passes itself
        // on to the next life, as the null parent below shows.
        Assert.Equal(0, harpoon.Transform.ChildCount);

        SceneObject again = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        Assert.Same(first, again);
        Assert.Null(again.Transform.Parent);
    }

    [Fact]
    public void A_copy_its_life_changed_in_shape_is_destroyed_and_not_handed_out()
    {
        SceneObject first = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
        game.Frame();
        // A second Swimmer makes the fish differ from its template in components, so it is not
        // kept as a spare.
        first.AddComponent<Swimmer>();
        Host.Recycle(first);
        game.Frame();

        SceneObject next = Host.Instantiate(template, new Vector3(8, -1, 0), 0);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, next);
    }

    [Fact]
    public void Spares_filled_up_front_are_handed_out_as_new_copies_that_never_lived_before()
    {
        // Two spares for three copies, so the third has to be built anew and serves as the
        // reference for the other two.
        Host.FillSpares(template, 2);
        Assert.Null(Host.Objects.Find("Fish(Clone)"));

        SceneObject first = Host.Instantiate(template, new Vector3(8, -2, 0), 0);
        SceneObject second = Host.Instantiate(template, new Vector3(8, -2, 0), 0);
        SceneObject fresh = Host.Instantiate(template, new Vector3(8, -2, 0), 0);
        game.RunFrames(3);

        Assert.Equal([1, 1, 0], new[] { first.Renewals, second.Renewals, fresh.Renewals });
        Assert.Equal(Look(fresh), Look(first));
        Assert.Equal(Look(fresh), Look(second));
        // A spare filled up front has had no earlier life, so no OnDestroy has run on it.
        Assert.Equal(0, first.GetComponent<Swimmer>()!.Destroys);
    }

    [Fact]
    public void A_spare_filled_up_front_comes_with_its_body_and_shape_as_a_recycled_one_does()
    {
        // Lives of a twin kind, two fish at a time, fill the engine's lists and the world's for this many bodies. The
        // fish have no animator here: its first life fills the animator's own lists, as any first life does.
        SceneObject still = FishTemplate(Host, animated: false);
        // A separate template, so the warm-up lives leave the two spares of the other one
        // untouched.
        SceneObject twin = FishTemplate(Host, animated: false);
        Host.FillSpares(still, 2);
        for (int i = 0; i < 3; i++)
        {
            Pair(twin);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first time these spares are used. A body or shape made only on hand-out would show
        // up as allocated bytes.
        Pair(still);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Both fish are alive at once, so one call uses two spares. The closing frame completes
        // the recycling, and the next call finds both ready again.
        void Pair(SceneObject kind)
        {
            SceneObject one = Host.Instantiate(kind, new Vector3(8, -1, 0), 0);
            SceneObject two = Host.Instantiate(kind, new Vector3(6, -1, 0), 0);
            game.RunFrames(3);
            Host.Recycle(one);
            Host.Recycle(two);
            game.Frame();
        }
    }

    [Fact]
    public void Handing_out_recycled_copies_again_and_again_allocates_nothing()
    {
        // The first lives fill the spares and the engine's lists; after them a life is free.
        for (int i = 0; i < 3; i++)
        {
            Life();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            Life();
        }

        // Covers whole lives, including three frames of play and the recycling, not just the call
        // that hands out the fish.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Life()
        {
            SceneObject fish = Host.Instantiate(template, new Vector3(8, -1, 0), 0);
            game.RunFrames(3);
            Host.Recycle(fish);
            // Without this frame the fish would still be pending, and the next life would have to
            // build another one.
            game.Frame();
        }
    }

    private static SceneObject FishTemplate(GameHost host, bool animated = true)
    {
        SceneObject fish = host.CreateTemplate("Fish");
        fish.Tag = "Fish";
        fish.Layer = 3;
        SpriteRenderer picture = fish.AddComponent<SpriteRenderer>();
        picture.Color = new Color(0.2f, 0.6f, 1f, 1f);
        // Kinematic, so gravity leaves the fish where it is placed; the Pushed life changes this
        // to Dynamic.
        fish.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        fish.AddComponent<BoxCollider2D>().Size = new Vector2(1, 0.5f);
        var swim = new AnimatorController { DefaultState = "swim" };
        swim.AddState("swim", new AnimationClip("swim", 0.5f, loop: true).Wobble(6f, 4f));
        swim.AddState("struggle", new AnimationClip("struggle", 0.5f, loop: true).Wobble(12f, 8f));
        // Applies from any state, so setting Caught is enough to take the animator from swim to
        // struggle.
        swim.AddAnyStateTransition("struggle").WhenBool("Caught", true);
        if (animated)
        {
            fish.AddComponent<Animator>().Controller = swim;
        }

        Swimmer swimmer = fish.AddComponent<Swimmer>();
        swimmer.speed = 2f;
        SceneObject bar = host.CreateTemplate("HpBar", fish.Transform);
        bar.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        bar.AddComponent<SpriteRenderer>();
        // A reference inside the template's tree, which each copy must hold to its own bar; Look
        // compares the two.
        swimmer.bar = bar;
        return fish;
    }

    /// <summary>
    /// Gives the fish one kind of change, and each kind touches values that Look reports, so
    /// anything left over after reuse makes the compared strings differ.
    /// </summary>
    private static void Live(SceneObject fish, LastLife life)
    {
        Swimmer swimmer = fish.GetComponent<Swimmer>()!;
        switch (life)
        {
            case LastLife.Swam:
                fish.Transform.Position = new Vector3(-11, 3, 0);
                fish.Transform.Rotation = 40;
                fish.Transform.LocalScale = new Vector3(-1, 2, 1);
                break;
            case LastLife.Caught:
                swimmer.caught = true;
                swimmer.speed = 0;
                // The list is not serialized, so a reused fish must return to an empty one, as a
                // new copy has.
                swimmer.heard.Add("harpoon");
                fish.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case LastLife.Retagged:
                fish.Tag = "Untagged";
                fish.Layer = 5;
                fish.Name = "Runaway";
                // Switches off a child rather than the fish, so the renewal has to reach down the
                // whole tree.
                swimmer.bar!.SetActive(false);
                break;
            case LastLife.Animated:
                fish.GetComponent<Animator>()!.SetBool("Caught", true);
                fish.GetComponent<SpriteRenderer>()!.FlipX = true;
                fish.GetComponent<SpriteRenderer>()!.Color = Color.White;
                break;
            case LastLife.Pushed:
                Rigidbody2D body = fish.GetComponent<Rigidbody2D>()!;
                body.BodyType = RigidbodyType2D.Dynamic;
                // With no gravity the dynamic body moves by its set velocity and spin alone.
                body.GravityScale = 0;
                body.Velocity = new Vector2(-3, 1);
                body.AngularVelocity = 90;
                break;
        }
    }

    /// <summary>Everything a life can change, as one comparable line.</summary>
    private static string Look(SceneObject fish)
    {
        // The fish needs its animator and its bar as first child, so copies of a template made
        // with animated set to false cannot be passed in.
        Transform t = fish.Transform;
        Swimmer s = fish.GetComponent<Swimmer>()!;
        Rigidbody2D body = fish.GetComponent<Rigidbody2D>()!;
        BoxCollider2D box = fish.GetComponent<BoxCollider2D>()!;
        Animator animator = fish.GetComponent<Animator>()!;
        SpriteRenderer picture = fish.GetComponent<SpriteRenderer>()!;
        SceneObject bar = t.GetChild(0).SceneObject;
        // The fish's own position is used to probe the collider, which shows whether the physics
        // shape moved along with the transform or stayed where the last life ended.
        Vector2 at = new(t.Position.X, t.Position.Y);
        // Awakes and Starts are included, so a count carried over from the last life would read 2
        // against the 1 of a new copy. Destroys and Renewals are left out, and the tests check
        // them on their own.
        return string.Join(
            "; ",
            $"{fish.Name} {fish.Tag} layer {fish.Layer} at {t.Position} turned {t.Rotation} scaled {t.LocalScale}",
            $"body {body.BodyType} gravity {body.GravityScale} velocity {body.Velocity} spin {body.AngularVelocity}",
            $"box on {box.Enabled} simulated {box.IsSimulated} under the fish {box.OverlapPoint(at)} size {box.Size}",
            $"animator {animator.CurrentStateName} caught {animator.GetBool("Caught")}; picture {picture.Color} flip {picture.FlipX}",
            $"swimmer speed {s.speed} caught {s.caught} heard [{string.Join(",", s.heard)}] awake {s.Awakes} start {s.Starts} bar {ReferenceEquals(s.bar, bar)} {bar.ActiveSelf}");
    }

    private sealed class Swimmer : Behaviour
    {
        public float speed;
        public SceneObject? bar;

        /// <summary>
        /// Marked so that copying passes it over, as with heard below; speed and bar are carried
        /// over from the template.
        /// </summary>
        [NonSerialized]
        public bool caught;

        [NonSerialized]
        public List<string> heard = new();

        public int Awakes { get; private set; }

        public int Starts { get; private set; }

        public int Destroys { get; private set; }

        protected internal override void Awake() => Awakes++;

        protected internal override void Start() => Starts++;

        protected internal override void OnDestroy() => Destroys++;
    }
}
