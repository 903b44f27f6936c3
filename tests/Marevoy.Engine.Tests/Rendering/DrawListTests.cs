/*
 * Checks the list of draw commands the renderer builds from a scene: which objects appear, in what
 * order, and with what placement, clip and colour. Each test fills the shared host with sprites,
 * lines, particles or canvases, calls BuildDrawList and inspects the commands. Helpers give
 * objects recognisable sprite names, so an expected order can be written as a list of strings.
 * World content comes before screen canvases, and one test also requires that rebuilding an
 * unchanged scene allocates no memory.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host is shared only
    /// within one test and starts empty.
    /// </summary>
    private readonly HeadlessHost headless = new();

    private GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// The sprites are created out of order so that each sorting key has to do its part. Sky has
    /// order 5 but still comes first, because the layer outranks the order. Within Fish order 1, a
    /// larger z is farther away and drawn earlier, giving 3, 0, 0, -1, and the tie between a and b
    /// falls back to creation order. An undefined layer name sorts as Default, which puts typo
    /// between Background and Fish.
    /// </summary>
    [Fact]
    public void World_sorts_by_layer_then_order_then_depth_then_hierarchy()
    {
        Host.Rendering.SortingLayers.Define("Background", "Default", "Fish", "Front");
        Sprite("front", "Front", 0);
        Sprite("fish-2", "Fish", 2);
        Sprite("fish-1-near", "Fish", 1, z: -1);
        Sprite("fish-1-far", "Fish", 1, z: 3);
        Sprite("fish-1-a", "Fish", 1);
        Sprite("fish-1-b", "Fish", 1);
        Sprite("sky", "Background", 5);
        Sprite("typo", "NoSuchLayer", 0);

        Assert.Equal(["sky", "typo", "fish-1-far", "fish-1-a", "fish-1-b", "fish-1-near", "fish-2", "front"], SpriteNames());
    }

    /// <summary>
    /// The clone must own its text. If it shared storage with the live list or the label, one of
    /// the three later rebuilds would overwrite the 12.3m it holds.
    /// </summary>
    [Fact]
    public void A_kept_copy_of_a_frame_keeps_its_texts_while_the_labels_change()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Text label = Host.CreateText("Distance", canvas.Transform, new Vector2(400, 100), "12.3m");
        DrawList kept = Host.Rendering.BuildDrawList().Clone();

        foreach (string later in (string[])["45.6m", "78.9m", "99.9m"])
        {
            label.SetText(later);
            Host.Rendering.BuildDrawList();
        }

        Assert.Equal("12.3m", kept[0].Text.ToString());
    }

    /// <summary>
    /// Both sprites tie on layer, order and depth, so only the sibling position can decide. Moving
    /// a to the end must take effect in the next build.
    /// </summary>
    [Fact]
    public void Hierarchy_order_follows_sibling_moves()
    {
        SpriteRenderer a = Sprite("a", "Default", 0);
        SpriteRenderer b = Sprite("b", "Default", 0);
        a.Transform.SetAsLastSibling();
        Assert.Equal(["b", "a"], SpriteNames());
    }

    /// <summary>
    /// Orders 3, 5 and 9 place the rope below the boat and the splash above it, although the boat
    /// was created first. Two emitted particles give two circle commands.
    /// </summary>
    [Fact]
    public void Lines_and_particles_sort_with_sprites()
    {
        Sprite("boat", "Default", 5);
        LineRenderer rope = Host.CreateObject("Rope").AddComponent<LineRenderer>();
        rope.OrderInLayer = 3;
        rope.StartColor = Color.Red;
        rope.MaterialColor = new Color(1, 1, 1, 0.5f);
        rope.SetPosition(1, new Vector3(0, -2, 0));
        ParticleSystem splash = Host.CreateObject("Splash").AddComponent<ParticleSystem>();
        splash.OrderInLayer = 9;
        splash.Emit(2);

        DrawCommand[] all = Host.Rendering.BuildDrawList().Commands.ToArray();
        Assert.Equal([DrawKind.Line, DrawKind.Quad, DrawKind.Circle, DrawKind.Circle], all.Select(c => c.Kind));
        // The line's colour is the start colour multiplied by the material colour, channel by
        // channel: red with alpha 1 * 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), all[0].Color);
        Assert.Equal(new Vector2(0, -2), all[0].End);
    }

    /// <summary>
    /// Each sprite except the first fails for a different reason: inactive object, disabled
    /// renderer, no sprite, or, for the child, an inactive parent.
    /// </summary>
    [Fact]
    public void Hidden_disabled_and_spriteless_renderers_are_left_out()
    {
        Sprite("shown", "Default", 0);
        Sprite("hidden", "Default", 0).SceneObject.SetActive(false);
        Sprite("off", "Default", 0).Enabled = false;
        Sprite("empty", "Default", 0).Sprite = null;
        SpriteRenderer child = Sprite("child", "Default", 0);
        SpriteRenderer parent = Sprite("parent", "Default", 0);
        child.Transform.SetParent(parent.Transform);
        parent.SceneObject.SetActive(false);

        Assert.Equal(["shown"], SpriteNames());
    }

    [Fact]
    public void Sprite_quads_carry_placement_flip_and_tint()
    {
        SpriteRenderer r = Sprite("ship", "Default", 0);
        // 200 by 100 pixels at 100 pixels per unit is 2 by 1 units, and the scale of -2 widens it
        // to 4 by 1. The negative sign does not reach the size: it becomes FlipX, and the pivot is
        // mirrored from 0.25 to 1 - 0.25 = 0.75.
        r.Sprite = new Sprite("ship", new Vector2(200, 100), new Vector2(0.25f, 0), new SpriteRecipe());
        r.Transform.Position = new Vector3(1, 2, 0);
        r.Transform.LocalScale = new Vector3(-2, 1, 1);
        r.Transform.LocalRotation = 30;
        r.Color = new Color(1, 0.5f, 1);

        DrawCommand q = Host.Rendering.BuildDrawList()[0];
        Assert.Equal(new Vector2(1, 2), q.Position);
        Assert.Equal(new Vector2(4, 1), q.Size);
        Assert.Equal(new Vector2(0.75f, 0), q.Pivot);
        Assert.True(q.FlipX);
        Assert.Equal(30, q.Rotation);
        Assert.Equal(new Color(1, 0.5f, 1), q.Color);
    }

    [Fact]
    public void Canvases_follow_the_world_in_order_with_ui_in_sibling_order_and_blur_markers()
    {
        Host.CreateObject("Camera").AddComponent<Camera>().Blur = true;
        Sprite("sea", "Default", 0);
        // Popup is created before Main but has the higher sort order, so it must be drawn after
        // it, with its blur marker directly ahead of its own window.
        Canvas popup = Host.CreateScreenCanvas("Popup", sortOrder: 2);
        popup.BlurBackground = true;
        Named(Host.CreateImage("Window", popup.Transform, new Vector2(100, 100)));
        Canvas main = Host.CreateScreenCanvas("Main");
        Image first = Named(Host.CreateImage("First", main.Transform, new Vector2(10, 10)));
        Named(Host.CreateImage("FirstChild", first.Transform, new Vector2(10, 10)));
        Named(Host.CreateImage("Second", main.Transform, new Vector2(10, 10)));
        SceneObject bars = Host.CreateObject("WorldCanvas");
        bars.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 20);
        bars.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // A scale of 0.01 turns the 100 by 20 bar into 1 by 0.2 world units, centred on the canvas
        // at (3, 1).
        bars.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        bars.Transform.Position = new Vector3(3, 1, 0);
        Named(Host.CreateImage("HpBar", bars.Transform, new Vector2(100, 20)));
        // Moving First to the end puts it behind Second in the list, and FirstChild must travel
        // with its parent.
        first.Transform.SetAsLastSibling();

        DrawCommand[] all = Host.Rendering.BuildDrawList().Commands.ToArray();
        // The camera's blur marker falls between the sprites and the world-space canvas, so the
        // sea lies before it and the health bar after it.
        Assert.Equal(
            ["World Quad sea", "World Blur", "World Quad HpBar", "Ui Quad Second", "Ui Quad First", "Ui Quad FirstChild", "Ui Blur", "Ui Quad Window"],
            all.Select(Describe));
        DrawCommand hp = all[2];
        Assert.True(Vector2.Distance(new Vector2(3, 1), hp.Position) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(1, 0.2f), hp.Size) < 1e-4f);
    }

    /// <summary>
    /// On a 1920 by 1080 canvas centred at (960, 540), Outer covers x 760 to 1160 and y 340 to 740.
    /// Inner is shifted right by 100 and covers x 860 to 1260 and y 490 to 590. Their overlap
    /// starts at (860, 490) and measures 300 by 100.
    /// </summary>
    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image outer = Host.CreateImage("Outer", canvas.Transform, new Vector2(400, 400));
        outer.SceneObject.AddComponent<Mask>();
        Image inner = Host.CreateImage("Inner", outer.Transform, new Vector2(400, 100), new Vector2(100, 0));
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Host.CreateImage("Leaf", inner.Transform, new Vector2(50, 50));

        DrawCommand[] all = Host.Rendering.BuildDrawList().Commands.ToArray();
        // Inner hides its own graphic yet still clips, so only Outer and Leaf are drawn. Outer is
        // not clipped by its own mask.
        Assert.Equal(2, all.Length);
        Assert.False(all[0].Clipped);
        Assert.True(all[1].Clipped);
        Assert.Equal(new Rect(860, 490, 300, 100), all[1].Clip);
    }

    /// <summary>
    /// Alpha factors multiply: the group's 0.5 times the disabled button's 0.5 gives 0.25, while
    /// the group leaves the 0.78 grey untouched.
    /// </summary>
    [Fact]
    public void Canvas_group_and_button_state_tint_the_colour()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Button button = Host.CreateButton("Buy", canvas.Transform, new Vector2(100, 100));
        button.Interactable = false;

        Color c = Host.Rendering.BuildDrawList()[0].Color;
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.25f), c);
    }

    /// <summary>
    /// The scene mixes sprites, particles, a mask, wrapped rich text and a radial fill, so an
    /// allocation in any of those paths makes the test fail.
    /// </summary>
    [Fact]
    public void Rebuilding_a_steady_scene_allocates_nothing()
    {
        Host.CreateObject("Camera").AddComponent<Camera>();
        for (int i = 0; i < 50; i++)
        {
            Sprite("s" + i, "Default", i % 3);
        }

        ParticleSystem splash = Host.CreateObject("Splash").AddComponent<ParticleSystem>();
        splash.Emit(20);
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image panel = Host.CreateImage("Panel", canvas.Transform, new Vector2(400, 400));
        panel.SceneObject.AddComponent<Mask>();
        Host.CreateText("Label", panel.Transform, new Vector2(300, 100), "Gold <color=#ffd700>1,200</color>\nand more words to wrap");
        Image gauge = Host.CreateImage("Gauge", panel.Transform, new Vector2(100, 100));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.3f;

        // Two builds run first so that one-time allocations fall outside the measurement. The
        // counter covers the current thread only, so the measured build has to do its work here.
        Host.Rendering.BuildDrawList();
        Host.Rendering.BuildDrawList();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Rendering.BuildDrawList();
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }

    /// <summary>
    /// Gives the image a sprite carrying the object's own name, which is what Describe prints.
    /// </summary>
    private static Image Named(Image image)
    {
        image.Sprite = new Sprite(image.Name, new Vector2(10, 10), new Vector2(0.5f, 0.5f), new SpriteRecipe());
        return image;
    }

    /// <summary>
    /// Creation order matters to callers: sprites equal in layer, order and z are drawn in the
    /// order they were made.
    /// </summary>
    private SpriteRenderer Sprite(string name, string layer, int order, float z = 0)
    {
        SpriteRenderer r = Host.CreateObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, new Vector2(100, 100), new Vector2(0.5f, 0.5f), new SpriteRecipe());
        r.SortingLayer = layer;
        r.OrderInLayer = order;
        r.Transform.Position = new Vector3(0, 0, z);
        return r;
    }

    /// <summary>
    /// Usable only when every command in the scene has a sprite; a line or blur command would cause
    /// a null reference here.
    /// </summary>
    private string[] SpriteNames() =>
        Host.Rendering.BuildDrawList().Commands.ToArray().Select(c => c.Sprite!.Name).ToArray();

    /// <summary>
    /// Blur markers are described without a name, and trimming removes the trailing space left when
    /// a command has no sprite.
    /// </summary>
    private static string Describe(DrawCommand c) => c.Kind == DrawKind.Blur ? $"{c.Space} Blur" : $"{c.Space} {c.Kind} {c.Sprite?.Name ?? ""}".TrimEnd();
}
