/*
 * Checks what Instantiate carries over from a template: names, references inside and outside the
 * tree, arrays, non-serialized fields and inactive children. It also covers messages sent by name,
 * transform parenting and how long templates live. The constructor starts a host on an empty
 * scene, so components that tests add to active scene objects awaken without a further load. The
 * Holder component carries a field for each kind of value that copying treats differently, and its
 * Awoken flag tells a live copy from a sleeping template.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public InstantiateTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
    }

    private GameHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_template_renamed_after_a_copy_names_its_next_copies_by_its_new_name()
    {
        SceneObject template = Host.CreateTemplate("Fish");
        Assert.Equal("Fish(Clone)", Host.Instantiate(template).Name);

        // One copy was already made under the old name, so a clone name remembered from then would
        // show up in the next assertion.
        template.Name = "Rock";

        Assert.Equal("Rock(Clone)", Host.Instantiate(template).Name);
    }

    [Fact]
    public void A_copy_is_named_clone_and_its_references_inside_the_tree_point_to_the_copy()
    {
        SceneObject outside = Host.CreateObject("Outside");
        SceneObject template = Host.CreateTemplate("PetFish");
        SceneObject head = Host.CreateTemplate("Head", template.Transform);
        Holder holder = template.AddComponent<Holder>();
        // Self, Child and Friends point into the template's own tree and must be redirected to the
        // copy, while Outside points elsewhere and must stay as it is.
        holder.Self = template;
        holder.Child = head.Transform;
        holder.Outside = outside;
        holder.Numbers = [1, 2, 3];
        holder.Friends = [head];
        holder.Speed = 2.5f;

        SceneObject copy = Host.Instantiate(template, new Vector3(3, 4, 0), 90);
        Holder copied = copy.GetComponent<Holder>()!;

        Assert.Equal("PetFish(Clone)", copy.Name);
        // Only the root of the copy gets the suffix; children keep their plain names.
        Assert.Equal("Head", copy.Transform.GetChild(0).SceneObject.Name);
        Assert.Same(copy, copied.Self);
        Assert.Same(copy.Transform.GetChild(0), copied.Child);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.Friends[0]);
        Assert.Equal(2.5f, copied.Speed);
        // The array is duplicated, so a write to the copy's numbers cannot reach the template.
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(90, copy.Transform.Rotation, 3);
        Assert.Same(copy, Host.Objects.Find("PetFish(Clone)"));
        Assert.False(holder.Awoken);
        Assert.True(copied.Awoken);
    }

    [Fact]
    public void Runtime_state_marked_non_serialized_starts_afresh_in_the_copy()
    {
        SceneObject template = Host.CreateTemplate("T");
        Holder h = template.AddComponent<Holder>();
        h.Scratch.Add(7);

        Holder copied = Host.Instantiate(template).GetComponent<Holder>()!;

        // The copy has the empty list of the field initialiser, not the template's list holding 7.
        Assert.Empty(copied.Scratch);
    }

    [Fact]
    public void An_inactive_template_child_stays_inactive_and_asleep_in_the_copy()
    {
        SceneObject template = Host.CreateTemplate("T");
        SceneObject child = Host.CreateTemplate("C", template.Transform);
        child.AddComponent<Holder>();
        child.SetActive(false);

        SceneObject copy = Host.Instantiate(template);
        SceneObject copiedChild = copy.Transform.GetChild(0).SceneObject;

        Assert.False(copiedChild.ActiveSelf);
        Assert.False(copiedChild.GetComponent<Holder>()!.Awoken);
        // The Awake held back while the child was inactive runs within this call, with no frame
        // needed.
        copiedChild.SetActive(true);
        Assert.True(copiedChild.GetComponent<Holder>()!.Awoken);
    }

    [Fact]
    public void Send_message_calls_every_component_with_or_without_the_argument_and_ignores_missing_targets()
    {
        SceneObject so = Host.CreateObject("GameManager");
        Holder a = so.AddComponent<Holder>();
        Holder b = so.AddComponent<Holder>();

        so.SendMessage("ResetGold");
        // Both holders receive the argument, so each ends with 5 gold; the unknown name on the
        // next line must pass without an exception.
        so.SendMessage("AddGold", 5);
        so.SendMessage("NoSuchMethod");
        Host.Objects.Find("Nobody")?.SendMessage("ResetGold");

        Assert.Equal(1, a.Resets);
        Assert.Equal(1, b.Resets);
        Assert.Equal(5, a.Gold);
        Assert.Equal(5, b.Gold);
    }

    [Fact]
    public void Transforms_compose_and_reparenting_keeps_the_world_placement()
    {
        SceneObject parent = Host.CreateObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        SceneObject child = Host.CreateObject("C");
        child.Transform.Position = new Vector3(10, 2, 0);

        child.Transform.SetParent(parent.Transform);

        Assert.Equal(new Vector3(10, 2, 0), Round(child.Transform.Position));
        // The child is (0, 2, 0) away from the parent; undoing the 90 degree turn gives (2, 0, 0),
        // and dividing by the scale of 2 gives (1, 0, 0).
        Assert.Equal(new Vector3(1, 0, 0), Round(child.Transform.LocalPosition));
        parent.Transform.Position = new Vector3(0, 0, 0);
        // Only the parent moved, by -10 along X, and the child follows from (10, 2, 0) to (0, 2,
        // 0).
        Assert.Equal(new Vector3(0, 2, 0), Round(child.Transform.Position));
        Assert.Same(child.Transform, parent.Transform.Find("C"));
    }

    [Fact]
    public void Templates_a_scene_builds_go_with_it_and_templates_made_outside_a_build_stay()
    {
        SceneObject lasting = Host.CreateTemplate("Lasting");
        var built = new List<SceneObject>();
        Host.Scenes.Register(1, "Sea", h =>
        {
            SceneObject fish = h.CreateTemplate("Fish");
            h.CreateTemplate("Fin", fish.Transform);
            built.Add(fish);
        });

        for (int load = 0; load < 3; load++)
        {
            // The load is carried out by the frame that follows, so each pass needs its own frame
            // to build one more fish.
            Host.Scenes.LoadScene(1);
            game.RunFrames(1);
        }

        // The two roots are the lasting template and the fish of the third load; Fin hangs under
        // its fish and is not a root.
        Assert.Equal(2, Host.Objects.Templates.RootTransforms.Count);
        Assert.Contains(lasting.Transform, Host.Objects.Templates.RootTransforms);
        Assert.Contains(built[^1].Transform, Host.Objects.Templates.RootTransforms);
        Assert.All(built.Take(2), old => Assert.True(old.IsDestroyed));
        Assert.False(lasting.IsDestroyed);
        Assert.NotNull(Host.Instantiate(built[^1]));
    }

    /// <summary>
    /// Turning by 90 degrees in floats leaves tiny remainders, so vectors are rounded to four
    /// decimals before an exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    internal sealed class Holder : Behaviour
    {
        public SceneObject? Self;
        public Transform? Child;
        public SceneObject? Outside;
        public int[] Numbers = [];
        public List<SceneObject> Friends = new();
        public float Speed;
        public int Resets;
        public int Gold;

        [NonSerialized]
        public List<int> Scratch = new();

        /// <summary>
        /// Kept out of the copy, so a true value can only come from the component's own Awake.
        /// </summary>
        [NonSerialized]
        public bool Awoken;

        protected internal override void Awake() => Awoken = true;

        /// <summary>
        /// SendMessage reaches this method and AddGold by name, so renaming either breaks the
        /// strings in the test.
        /// </summary>
        public void ResetGold() => Resets++;

        public void AddGold(int amount) => Gold += amount;
    }
}
