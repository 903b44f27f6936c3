/*
 * Registers the gallery as a scene and builds its world objects, main canvas, header, text samples
 * and blur popup from code when the scene is built. Register stores a callback; Build then makes
 * one style, places the world sprites first, and hangs the UI sections under the main canvas. UI
 * positions are offsets from the parent's top-left corner on a 1920 by 1080 layout, while the
 * particles, fish and rope use world units, so ReferenceToWorld ties the two together. Motion is
 * left to GallerySwimmer and GallerySwimmerRope, which run after the build.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sound;
using static Marevoy.Game.App.GalleryWidgets;

namespace Marevoy.Game.App;

/// <summary>What the gallery needs from outside: the sound bank its buttons play.</summary>
public sealed record GalleryOptions
{
    /// <summary>The clips the sound buttons play; without a bank the buttons are there but silent.</summary>
    public SoundBank? Sounds { get; init; }
}

/// <summary>
/// The gallery, our visual test bench: the four languages, the UI kit, the fill methods, every fish picture
/// with its number in a scroll view, a particle effect and world sprites, and a button for every sound.
/// Built with the scene API like any scene, so it also builds headless.
/// </summary>
public static partial class GalleryScene
{
    public const int SceneIndex = 90;
    public const string SceneName = "Gallery";

    /// <summary>One line per language, as the gallery shows them (language code, text).</summary>
    public static readonly IReadOnlyList<(string Language, string Text)> LanguageLines =
    [
        ("ko", "피라미 흰동가리 복어 참다랑어 — 골드 1,250 획득!"),
        ("fr", "Poisson-papillon à longue bouche — Éperlan. Ça y est, prêt ?"),
        ("es", "¿Pez ángel dorado? ¡Atún azul! Señal de ñandú…"),
        ("en", "Clownfish, pufferfish and bluefin tuna → 1,250 gold"),
    ];

    /// <summary>
    /// Nothing is built here: the lambda keeps the options, and Build makes the objects and the
    /// style when the host invokes it for this scene.
    /// </summary>
    public static void Register(GameHost host, GalleryOptions options) =>
        host.Scenes.Register(SceneIndex, SceneName, h => Build(h, options));

    public static void Build(GameHost host, GalleryOptions options)
    {
        GalleryStyle style = StyleFromKit();
        BuildWorld(host, style);
        Canvas canvas = BuildCanvas(host);
        Transform root = canvas.Transform;
        BuildHeader(host, root, style);
        BuildTexts(host, root, style);
        BuildKit(host, root, style);
        BuildFills(host, root, style);
        BuildEffectsFrame(host, root, style);
        BuildFish(host, root, style);
        BuildSounds(host, root, style, options.Sounds);
        // The popup has to exist before the header button, because the button's handler captures
        // it. BuildHeader must also have run by then, since the button is parented to the object
        // found by the name "Header"; renaming that box breaks the lookup. The style copy swaps
        // only the button sprite, and if the accent sprite is null the button falls back to
        // ButtonColor.
        SceneObject popup = BuildBlurPopup(host, style);
        TextButton(host, "BlurButton", root.Find("Header")!, new Vector2(560, 18), new Vector2(200, 48), "Blur test", style with { Button = style.AccentButton }, () => popup.SetActive(!popup.ActiveSelf), fontSize: 24);
        BuildFarm(host, root, style);
    }

    /// <summary>A dialog over a blurred screen, as the game's pause and shop windows show: opened and closed by buttons.</summary>
    private static SceneObject BuildBlurPopup(GameHost host, GalleryStyle style)
    {
        // Created without a parent and given its own canvas, so the popup can blur and cover the
        // main canvas instead of being part of what is blurred.
        SceneObject so = host.CreateObject("BlurPopup");
        so.AddComponent<RectTransform>();
        Canvas canvas = so.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        canvas.BlurBackground = true;
        RectTransform shade = Fill(host, "Shade", so.Transform);
        // Picture turns RaycastTarget off, so it is switched back on here to make the shade catch
        // taps meant for the widgets behind the popup.
        Picture(shade, null, Color.Hex("#00000040")).RaycastTarget = true;
        // Centred on the layout: 560 + 800 / 2 = 960 and 340 + 400 / 2 = 540.
        RectTransform panel = Panel(host, "PopupPanel", so.Transform, new Vector2(560, 340), new Vector2(800, 400), "A window over the blur", style);
        Label(host, "PopupText", panel.Transform, new Vector2(GalleryStyle.Padding, 80), new Vector2(752, 180), "Everything under this canvas is drawn blurred.\n흐림 효과 · Flou · Desenfoque", 30, style.BodyColor, TextAnchor.UpperLeft);
        TextButton(host, "PopupClose", panel.Transform, new Vector2(300, 300), new Vector2(200, 64), "Close", style, () => so.SetActive(false), fontSize: 28);
        // The whole popup is built once and then hidden; opening and closing only flip its active
        // state.
        so.SetActive(false);
        return so;
    }

    private static Canvas BuildCanvas(GameHost host)
    {
        SceneObject so = host.CreateObject("GalleryCanvas");
        so.AddComponent<RectTransform>();
        return so.AddComponent<Canvas>();
    }

    private static void BuildWorld(GameHost host, GalleryStyle style)
    {
        SceneObject cam = host.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        // X and Y stay at 0 because ReferenceToWorld takes the middle of the layout to be the
        // world origin; moving the camera would shift the sprites away from their frame.
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = style.Background;

        // The effects frame's window onto the world: reference pixels (504..964, 794..1056 from the top) in world units.
        Vector2 centre = ReferenceToWorld(new Vector2(734, 925));
        SceneObject bubbles = host.CreateObject("Bubbles");
        bubbles.Transform.Position = new Vector3(centre.X, centre.Y - 1.1f, 0);
        ParticleSystem ps = bubbles.AddComponent<ParticleSystem>();
        // Lifetime times speed gives the travel: from 1.4 × 0.6 = 0.84 to 2.2 × 1.1 = 2.42 units.
        // Raising either range can carry bubbles out of the frame.
        ps.StartLifetime = new FloatRange(1.4f, 2.2f);
        ps.StartSpeed = new FloatRange(0.6f, 1.1f);
        ps.StartSize = new FloatRange(0.06f, 0.16f);
        ps.StartColor = Color.Hex("#d6f3ffcc");
        ps.StartColorMax = Color.Hex("#8fd8ffaa");
        ps.EndTint = Color.White.WithAlpha(0);
        ps.EmissionRate = 18;
        ps.ShapeRadius = 1.8f;
        ps.ShapeAngle = 12;
        ps.OrderInLayer = 5;

        // The fish comes before the rope, which needs its transform as target. Taking the first
        // and last fish numbers requires FishNumbers to return at least one; with a single number
        // both swimmers show the same picture.
        SceneObject swimmer = AddSwimmer(host, "SwimmerFish", FishNumbers()[0], new Vector2(centre.X, centre.Y + 0.35f), reach: 1.3f, speed: 0.9f, scale: 0.8f);
        AddRope(host, new Vector2(centre.X - 2.1f, centre.Y + 0.5f), swimmer.Transform);
        AddSwimmer(host, "SwimmerFishDeep", FishNumbers()[^1], new Vector2(centre.X + 0.4f, centre.Y - 0.45f), reach: 0.9f, speed: 0.6f, scale: 0.45f);
    }

    /// <summary>A line from a fixed point to the swimmer, fading from rope brown to pale, as the harpoon's rope is drawn.</summary>
    private static void AddRope(GameHost host, Vector2 from, Transform to)
    {
        SceneObject rope = host.CreateObject("Rope");
        // GallerySwimmerRope reads this position as the line's start in each LateUpdate, after the
        // fish has moved in Update, so the rope's end does not trail a frame behind.
        rope.Transform.Position = new Vector3(from, 0);
        LineRenderer line = rope.AddComponent<LineRenderer>();
        line.Width = 0.04f;
        line.StartColor = Color.Hex("#8b5a2b");
        line.EndColor = Color.Hex("#f3e2c0");
        line.OrderInLayer = 8;
        rope.AddComponent<GallerySwimmerRope>().Target = to;
    }

    /// <summary>
    /// The position must be set before GallerySwimmer.Start, which records it as the middle of the
    /// swim. Reach must not be 0, as the swimmer divides by it. One full lap takes 2π × reach /
    /// speed seconds: about 9.1 for 1.3 and 0.9.
    /// </summary>
    private static SceneObject AddSwimmer(GameHost host, string name, int fishNumber, Vector2 at, float reach, float speed, float scale)
    {
        SceneObject fish = host.CreateObject(name);
        fish.Transform.Position = new Vector3(at, 0);
        fish.Transform.LocalScale = new Vector3(scale, scale, 1);
        SpriteRenderer sr = fish.AddComponent<SpriteRenderer>();
        sr.Sprite = FishPicture(fishNumber);
        sr.OrderInLayer = 10;
        GallerySwimmer swim = fish.AddComponent<GallerySwimmer>();
        swim.Reach = reach;
        swim.Speed = speed;
        return fish;
    }

    /// <summary>
    /// Moves the origin from the top-left corner to the centre and flips Y, which grows downwards
    /// in the layout and upwards in the world. (960, 540) becomes (0, 0); (734, 925) becomes (-226,
    /// -385) divided by PixelsPerUnit.
    /// </summary>
    private static Vector2 ReferenceToWorld(Vector2 fromTopLeft) =>
        new((fromTopLeft.X - 960f) / Sprite.PixelsPerUnit, (540f - fromTopLeft.Y) / Sprite.PixelsPerUnit);

    private static void BuildHeader(GameHost host, Transform root, GalleryStyle style)
    {
        RectTransform header = Box(host, "Header", root, new Vector2(24, 20), new Vector2(1872, 84));
        // White leaves the sprite's own colours untouched; the dark colour is used only when there
        // is no sprite to draw.
        Picture(header, style.DarkPanel, style.DarkPanel is null ? style.DarkPanelColor : Color.White, ImageType.Sliced);
        Label(host, "Title", header.Transform, new Vector2(32, 0), new Vector2(700, 84), "Marevoy · gallery", 44, style.TitleColor);
        Label(host, "Hint", header.Transform, new Vector2(760, 0), new Vector2(1080, 84), "Drag or scroll the lists · every button plays its sound", 24, style.NoteColor, TextAnchor.MiddleRight);
    }

    private static void BuildTexts(GameHost host, Transform root, GalleryStyle style)
    {
        RectTransform panel = Panel(host, "TextsPanel", root, new Vector2(24, 124), new Vector2(940, 330), "Texts", style);
        // Rows start below the heading and step by 48, so four languages leave y at 258 and the
        // size ladder spans 268 to 324 in a panel 330 high. A fifth language needs a taller panel.
        float y = 66;
        foreach ((string language, string text) in LanguageLines)
        {
            Label(host, "LanguageCode-" + language, panel.Transform, new Vector2(GalleryStyle.Padding, y), new Vector2(48, 44), language, 22, style.QuietColor);
            Label(host, "Line-" + language, panel.Transform, new Vector2(GalleryStyle.Padding + 52, y), new Vector2(840, 44), text, 32, style.BodyColor);
            y += 48;
        }

        string sizes = "<size=18>18 가나다 Aé</size>  <size=24>24 가나다 Aé</size>  <size=32>32 가나다 Aé</size>  <color=#c0392bff>colour</color> <color=#2e86deff>tags</color>";
        // The size tags override the label's 24, which still applies to the untagged sizes of the
        // two coloured words.
        Label(host, "SizeLadder", panel.Transform, new Vector2(GalleryStyle.Padding, y + 10), new Vector2(892, 56), sizes, 24, style.BodyColor);
    }
}
