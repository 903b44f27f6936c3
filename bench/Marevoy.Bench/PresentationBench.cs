/*
 * Measures the cost of updating and drawing a busy scene without a window. Run registers Build as
 * scene 0 and starts it, steps through the warm-up, then lets FrameSample time the host frame and
 * the draw-list build apart. Build lays out sprites, particles and the rope itself and leaves the
 * two canvases to BuildScreenUi and BuildWorldUi. MovePointer feeds the input before each frame,
 * and its position must stay in step with the list that BuildList places, which is why both use
 * ListCentre.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Bench;

/// <summary>
/// Presentation benchmark: a busy voyage-sized scene (sprites under animators, particle effects, a rope line,
/// a screen canvas with panels, labels, gauges and a scrolled list, a world canvas of hit-point bars) run at
/// 60 frames per second while the pointer drags the list; every frame also builds the draw list. Prints the
/// frame and draw-list times and the managed bytes per frame. Run: dotnet run -c Release --project
/// bench/Marevoy.Bench -- draw [--warmup N] [--frames N].
/// </summary>
public static class PresentationBench
{
    /// <summary>
    /// In pointer coordinates; BuildList subtracts (960, 540) to get the canvas position, so moving
    /// this moves the list and the drag together.
    /// </summary>
    private static readonly Vector2 ListCentre = new(1500, 500);

    public static int Run(string[] args)
    {
        int warmup = Option(args, "--warmup", 300);
        int frames = Option(args, "--frames", 3000);
        using var headless = new HeadlessHost(seed: 7);
        GameHost host = headless.Host;
        host.Scenes.Register(0, "DrawBench", Build);
        host.Start(0);

        for (int i = 0; i < warmup; i++)
        {
            // Warm-up runs the same work as a measured frame, draw list included, so buffers that
            // grow on first use have grown before counting starts.
            Step(headless, i);
        }

        FrameSample sample = FrameSample.Take(
            frames,
            i =>
            {
                // The frame number carries on from the warm-up, so the drag cycle goes on without
                // a jump. Moving the pointer falls inside the frame's time, not the draw list's.
                MovePointer(headless, warmup + i);
                headless.Frame();
            },
            () => host.Rendering.BuildDrawList());
        // Read after the last measured build, so the counts printed describe the final frame and
        // are not an average.
        DrawList list = host.Rendering.DrawList;
        Console.WriteLine($"Marevoy presentation bench: {list.Count} draw commands, {list.VertexCount} fan vertices per frame");
        Console.WriteLine($"  {warmup} warm-up + {frames} measured frames at 60 fps, pointer dragging a scrolled list");
        Console.WriteLine($"  host frame: median {sample.Frame.Percentile(50):F3} ms, p99 {sample.Frame.Percentile(99):F3} ms, max {sample.Frame.Max:F3} ms");
        Console.WriteLine($"  draw list build: median {sample.Draw.Percentile(50):F3} ms, p99 {sample.Draw.Percentile(99):F3} ms, max {sample.Draw.Max:F3} ms");
        Console.WriteLine($"  allocated per frame: {sample.BytesPerFrame:F1} B total, {sample.DrawBytesPerFrame:F1} B building the draw list");
        Console.WriteLine($"  gen-0 collections during measurement: {sample.Gen0Collections}");
        return 0;
    }

    private static void Step(HeadlessHost headless, int i)
    {
        MovePointer(headless, i);
        headless.Frame();
        headless.Host.Rendering.BuildDrawList();
    }

    /// <summary>Presses on the list, drags it up and down for two seconds, lets go for one.</summary>
    private static void MovePointer(HeadlessHost headless, int frame)
    {
        // At 60 frames per second the cycle lasts three seconds: phases 0 to 119 hold the pointer
        // down, 120 to 179 leave it released.
        int phase = frame % 180;
        // The swing is 150 either way: near +150 at phase 31, near -150 at phase 94, and about -49
        // when the press ends at 119, so the release comes in mid-movement.
        float y = ListCentre.Y + (MathF.Sin(phase / 20f) * 150);
        headless.Host.Input.SetPointer(0, new Vector2(ListCentre.X, y), phase < 120);
    }

    private static void Build(GameHost host)
    {
        // Defined before the sprites below name these layers; the array used for the sprites
        // repeats the same four names and has to match.
        host.Rendering.SortingLayers.Define("Background", "Default", "Fish", "Front");
        host.CreateObject("Main Camera").AddComponent<Camera>().SceneObject.Tag = Camera.MainCameraTag;
        var wobble = new AnimatorController();
        wobble.AddState("Swim", new AnimationClip("Swim", 1f, loop: true).Wobble(8, 1).Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(0.5f, new Vector2(0, 0.2f)), new Keyframe<Vector2>(1, Vector2.Zero)));
        string[] layers = ["Background", "Default", "Fish", "Front"];
        for (int i = 0; i < 300; i++)
        {
            SceneObject so = host.CreateObject("Sprite" + i);
            // A grid of 30 columns and 10 rows: x runs from -15 to 14 and y from -5 to 4, so
            // sprite 31 stands at (-14, -4).
            so.Transform.Position = new Vector3((i % 30) - 15, (i / 30) - 5, 0);
            SpriteRenderer r = so.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite("fish" + (i % 12), new Vector2(120, 80), new Vector2(0.5f, 0.5f), new SpriteRecipe());
            // Neighbours differ in layer, order and sprite name, which mixes the sort keys instead
            // of giving the draw list ready-sorted input.
            r.SortingLayer = layers[i % 4];
            r.OrderInLayer = i % 7;
            // One sprite in three is animated, 100 of the 300, and they share a single controller.
            if (i % 3 == 0)
            {
                so.AddComponent<Animator>().Controller = wobble;
            }
        }

        for (int i = 0; i < 10; i++)
        {
            ParticleSystem ps = host.CreateObject("Bubbles" + i).AddComponent<ParticleSystem>();
            // 30 a second living 1.5 seconds comes to about 45 particles at a time, under the cap
            // of 60.
            ps.EmissionRate = 30;
            ps.StartLifetime = 1.5f;
            ps.MaxParticles = 60;
            ps.Transform.Position = new Vector3(i - 5, -4, 0);
        }

        LineRenderer rope = host.CreateObject("Rope").AddComponent<LineRenderer>();
        rope.SetPosition(1, new Vector3(0, -3, 0));
        BuildScreenUi(host);
        BuildWorldUi(host);
    }

    private static void BuildScreenUi(GameHost host)
    {
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        var panelSprite = new Sprite("panel", new Vector2(64, 64), new Vector2(0.5f, 0.5f), new SpriteRecipe()) { Border = new Vector4(16, 16, 16, 16) };
        for (int p = 0; p < 3; p++)
        {
            Image panel = host.CreateImage("Panel" + p, canvas.Transform, new Vector2(500, 300), new Vector2((p - 1) * 550, 350));
            panel.Sprite = panelSprite;
            panel.Type = ImageType.Sliced;
            for (int i = 0; i < 20; i++)
            {
                // Two rows of ten: the remainder sets the column, x -200 to 205, and the integer
                // quotient sets the row, y -50 or 0.
                host.CreateImage("Icon" + i, panel.Transform, new Vector2(40, 40), new Vector2((i % 10 * 45) - 200, (i / 10 * 50) - 50));
            }

            for (int i = 0; i < 10; i++)
            {
                // The colour and size tags make each label a rich text with several runs, not one
                // plain string.
                host.CreateText("Label" + i, panel.Transform, new Vector2(240, 40), $"Gold <color=#ffd700>{i * 1250:#,##0}</color> <size=20>x{i}</size>", 24);
            }
        }

        Image gauge = host.CreateImage("FuelGauge", canvas.Transform, new Vector2(300, 300), new Vector2(-700, -300));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.63f;
        BuildList(host, canvas);
    }

    private static void BuildList(GameHost host, Canvas canvas)
    {
        Image viewport = host.CreateImage("Viewport", canvas.Transform, new Vector2(500, 600), ListCentre - new Vector2(960, 540));
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        // Forty entries at a pitch of 110 make the content 4400 high against a viewport of 600, so
        // there is plenty to scroll.
        RectTransform content = host.CreateUiObject("Content", viewport.Transform, new Vector2(0, 40 * 110));
        // Anchors along the top edge stretch the content to the viewport's width, and the pivot at
        // its top makes the zero position below show the first entry.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (int i = 0; i < 40; i++)
        {
            Button entry = host.CreateButton("Entry" + i, content.Transform, new Vector2(480, 100));
            RectTransform rt = entry.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            // Centres go down from the top edge: entry 0 at -55, entry 39 at -4345. With a height
            // of 100 the last one ends at -4395, just inside the content.
            rt.AnchoredPosition = new Vector2(0, -55 - (i * 110));
            host.CreateImage("Fish", entry.Transform, new Vector2(80, 80), new Vector2(-180, 0));
            host.CreateText("Name", entry.Transform, new Vector2(300, 80), $"Fish {i}\n<size=20>{i * 35:#,##0} gold</size>", 28);
        }
    }

    private static void BuildWorldUi(GameHost host)
    {
        SceneObject world = host.CreateObject("WorldCanvas");
        world.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        world.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // At a hundredth of its size the 1920 by 1080 canvas covers 19.2 by 10.8 world units.
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        for (int i = 0; i < 20; i++)
        {
            Image back = host.CreateImage("HpBack" + i, world.Transform, new Vector2(100, 14), new Vector2((i * 80) - 800, 200));
            Image bar = host.CreateImage("Hp", back.Transform, new Vector2(100, 14));
            bar.Type = ImageType.Filled;
            // Fills run from 0.2 to 0.96, so each of the twenty bars is cut at a different place.
            bar.FillAmount = 0.2f + (i * 0.04f);
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        // A missing name, a name with nothing after it, or a value that is not an integer gives
        // the fallback without an error.
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }
}
