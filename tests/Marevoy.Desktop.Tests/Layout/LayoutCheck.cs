using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using Marevoy.Desktop.Text;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using UiText = Marevoy.Engine.UI.Text;

namespace Marevoy.Desktop.Tests.Layout;

/// <summary>One thing wrong with a label or a picture of a screen, as the layout check reports it.</summary>
public sealed record LayoutFault(string Screen, string Path, string Language, string Text, string What)
{
    public override string ToString() => $"{Screen} / {Path} / {Language} / \"{Text}\" — {What}";
}

/// <summary>
/// Looks at everything a screen shows, the way the window lays it out (the window's own font measures the texts):
/// every character of a visible label has a glyph in the font atlas; every label fits its box at the size it is drawn
/// at (after best fit, wrapped as the renderer wraps, no word broken across lines); a label on a button keeps clear
/// of the button's edges, and the buttons of one row have their labels at one size; no visible label or picture
/// collides with another of the same parent unless it is marked <see cref="OverlapsOnPurpose"/> (a picture drawn
/// first under something inside it is a backdrop, not a collision); and text on a button or panel stands out from
/// the colour behind it by at least <see cref="MinContrast"/> (the ratio of relative luminances used for web
/// contrast), an outline round the glyphs counted.
/// </summary>
public sealed class LayoutCheck(FontAtlas font)
{
    public const float MinContrast = 3f;

    /// <summary>How far a button's label keeps from its left and right edges, in canvas units.</summary>
    public const float ButtonPadding = 12f;

    private static readonly ConcurrentDictionary<string, Color> SpriteColours = new(StringComparer.Ordinal);

    private readonly List<Drawn> drawn = [];
    private readonly List<LayoutFault> faults = [];
    private string screen = string.Empty;
    private string language = string.Empty;
    private readonly List<(int Index, Rect Footprint)> covers = [];
    private bool checking;

    /// <summary>Visible labels looked at, over every call.</summary>
    public int LabelsWalked { get; private set; }

    /// <summary>Everything wrong with what the host shows now; <paramref name="labels"/> is how many visible labels it has.</summary>
    public IReadOnlyList<LayoutFault> Check(GameHost host, string screenName, string languageName, out int labels)
    {
        screen = screenName;
        language = languageName;
        faults.Clear();
        int before = LabelsWalked;
        foreach (Canvas canvas in host.Objects.FindAllOfType<Canvas>().Where(c => c.IsRootCanvas).OrderByDescending(c => c.SortOrder))
        {
            drawn.Clear();
            RectTransform? root = canvas.GetComponent<RectTransform>();
            if (root is null)
            {
                continue;
            }

            // A first walk finds the covers (a picture over the whole of its parent: a dialog's or a page's shade): what
            // is drawn before one and lies under it belongs to the screen under the dialog, not to the one looked at.
            Rect view = Bounds(canvas, root);
            checking = false;
            covers.Clear();
            Visit(canvas, canvas.SceneObject, alpha: 1f, clip: view, parentBox: view);
            drawn.Clear();
            checking = true;
            Visit(canvas, canvas.SceneObject, alpha: 1f, clip: view, parentBox: view);
            if (covers.Any(c => Inside(view, c.Footprint)))
            {
                // The canvases below are under the cover too.
                break;
            }
        }

        labels = LabelsWalked - before;
        return [.. faults];
    }

    /// <summary>A graphic the canvas draws, in drawing order, with its footprint in the canvas's own units.</summary>
    private sealed record Drawn(Graphic Graphic, Rect Footprint, Color Colour);

    /// <summary>Looks at one element and what it holds; returns the footprint of everything visible in it (or null).</summary>
    private Rect? Visit(Canvas canvas, SceneObject so, float alpha, Rect clip, Rect parentBox)
    {
        RectTransform? rt = so.GetComponent<RectTransform>();
        bool maskHidesOwnGraphic = false;
        Mask? mask = null;
        foreach (Component c in so.Components)
        {
            if (c is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
            }
            else if (c is Mask { Enabled: true } m)
            {
                mask = m;
                maskHidesOwnGraphic = !m.ShowMaskGraphic;
            }
        }

        if (alpha <= 0.02f || rt is null)
        {
            return null;
        }

        Rect box = Bounds(canvas, rt);
        Rect? footprint = null;
        foreach (Component c in so.Components)
        {
            if (c is not Graphic { Enabled: true } g || maskHidesOwnGraphic)
            {
                continue;
            }

            Color colour = g.Color * g.StateTint * g.AnimationTint;
            colour = colour with { A = colour.A * alpha };
            if (colour.A <= 0.02f)
            {
                continue;
            }

            Rect? seen = g switch
            {
                UiText text => LookAtLabel(canvas, text, colour, clip),
                Image image when image.Sprite is not null || image.Color.A > 0 => Clipped(box, clip),
                _ => null,
            };
            if (seen is not Rect r)
            {
                continue;
            }

            // A shade over its parent, or an opaque panel: what lies wholly under either is not on show.
            bool shade = colour.A >= 0.3f && Clipped(parentBox, clip) is Rect under && Inside(under, r);
            if (!checking && g is Image { Type: ImageType.Sliced or ImageType.Simple } picture && (shade || (picture.Type == ImageType.Sliced && colour.A >= 0.95f)))
            {
                covers.Add((drawn.Count, r));
            }

            bool hidden = Hidden(drawn.Count, r);
            drawn.Add(new Drawn(g, r, colour));
            if (!hidden)
            {
                footprint = Union(footprint, r);
            }
        }

        if (mask is not null)
        {
            clip = clip.Intersect(box);
        }

        var children = new List<(SceneObject Child, Rect Footprint, bool Backdrop)>();
        Transform t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            if (Visit(canvas, child, alpha, clip, box) is Rect f)
            {
                children.Add((child, f, child.GetComponent<Graphic>() is Image));
                footprint = Union(footprint, f);
            }
        }

        if (checking)
        {
            CheckSiblings(children);
            CheckButtonRow(canvas, so);
        }

        return footprint;
    }

    private Rect? LookAtLabel(Canvas canvas, UiText text, Color colour, Rect clip)
    {
        string plain = text.RichText ? RichText.StripTags(text.Value ?? string.Empty) : text.Value ?? string.Empty;
        if (string.IsNullOrWhiteSpace(plain) || text.RectTransform is not RectTransform rt)
        {
            return null;
        }

        // The glyphs' own height: the leading above the first line and below the last is left out.
        Rect lines = text.InkRect();
        float leading = lines.Height > 0 ? (FontTextMeasurer.LineRatio - 1f) * text.DrawnFontSize / 2 : 0;
        Rect ink = ToCanvas(canvas, text.Transform, lines with { Y = lines.Y + leading, Height = MathF.Max(0, lines.Height - (2 * leading)) });
        Rect? seen = Clipped(ink, clip);
        if (seen is null)
        {
            return null;
        }

        if (!checking || Hidden(drawn.Count, seen.Value))
        {
            return seen;
        }

        LabelsWalked++;
        string path = PathOf(text.SceneObject);
        foreach (Rune rune in plain.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !font.HasGlyph(rune.Value))
            {
                Fault(path, plain, $"the font atlas has no glyph for '{rune}' (U+{rune.Value:X4})");
            }
        }

        CheckFit(text, rt, plain, path);
        CheckPadding(canvas, text, ink, plain, path);
        CheckContrast(text, colour, seen.Value, plain, path);
        return seen;
    }

    private void CheckFit(UiText text, RectTransform rt, string plain, string path)
    {
        Vector2 box = rt.Size;
        float size = text.DrawnFontSize;
        TextLayout layout = text.Layout();
        if (layout.Width > box.X + 0.5f)
        {
            Fault(path, plain, $"does not fit its box: {layout.Width:0} wide at size {size:0.#} in a box {box.X:0} wide");
        }

        // A line's leading (the space above and below its glyphs) may reach out of the box; the glyphs may not.
        float leading = layout.Lines.Count > 0 ? layout.Lines[0].Height - size : 0;
        if (layout.Height - leading > box.Y + 0.5f)
        {
            Fault(path, plain, $"does not fit its box: {layout.Lines.Count} line(s) {layout.Height:0} high at size {size:0.#} in a box {box.Y:0} high");
        }

        if (text.Wrap)
        {
            foreach (string word in plain.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                float width = word.EnumerateRunes().Sum(r => font.Advance(r.Value, size));
                if (width > box.X + 0.5f)
                {
                    Fault(path, plain, $"the word \"{word}\" is broken across lines: {width:0} wide at size {size:0.#} in a box {box.X:0} wide");
                }
            }
        }
    }

    private void CheckPadding(Canvas canvas, UiText text, Rect ink, string plain, string path)
    {
        // The face a label sits on is the nearest element above it with a picture of its own; only a button's counts here.
        Transform? t = text.Transform.Parent;
        while (t is not null && t.SceneObject.GetComponent<Image>() is null)
        {
            t = t.Parent;
        }

        if (t?.SceneObject.GetComponent<Button>() is not Button button || button.GetComponent<RectTransform>() is not RectTransform brt)
        {
            return;
        }

        Rect face = Bounds(canvas, brt);
        if (ink.X < face.X + ButtonPadding - 0.5f || ink.XMax > face.XMax - ButtonPadding + 0.5f || ink.Y < face.Y - 0.5f || ink.YMax > face.YMax + 0.5f)
        {
            Fault(path, plain, $"reaches within {ButtonPadding:0} of its button's edge: the text spans {ink.X - face.X:0} to {ink.XMax - face.X:0} of a button {face.Width:0} wide");
        }
    }

    private void CheckContrast(UiText text, Color colour, Rect seen, string plain, string path)
    {
        if (Behind(seen.Center, drawn.Count - 1) is not Color back)
        {
            return;
        }

        Color fill = Over(colour, back);
        float ratio = Contrast(fill, back);
        string against = $"the colour behind it ({Hex(back)})";
        if (text.HasOutline)
        {
            float ring = Contrast(fill, Over(text.OutlineColor with { A = text.OutlineColor.A * colour.A }, back));
            if (ring > ratio)
            {
                (ratio, against) = (ring, $"its outline ({Hex(text.OutlineColor)})");
            }
        }

        if (ratio < MinContrast - 0.005f)
        {
            Fault(path, plain, $"contrast {ratio:0.0#}:1 of {Hex(fill)} against {against}, below {MinContrast:0}:1");
        }
    }

    /// <summary>
    /// The colour drawn under a point by the pictures before the one at <paramref name="from"/> (a button's face, a
    /// panel, and what shows through them), or null when nothing opaque enough lies under it (text over the scene).
    /// </summary>
    private Color? Behind(Vector2 point, int from)
    {
        for (int i = from; i >= 0; i--)
        {
            if (drawn[i].Graphic is not Image image || !drawn[i].Footprint.Contains(point))
            {
                continue;
            }

            Color own = (image.Sprite is Sprite sprite ? SpriteColour(sprite) : Color.White) * drawn[i].Colour;
            if (own.A >= 0.95f)
            {
                return own with { A = 1 };
            }

            if (Behind(point, i - 1) is Color under)
            {
                return Over(own, under);
            }

            return own.A >= 0.5f ? own with { A = 1 } : null;
        }

        return null;
    }

    /// <summary>Siblings whose visible footprints collide, unless one is marked or is a picture drawn first under the other.</summary>
    private void CheckSiblings(List<(SceneObject Child, Rect Footprint, bool Backdrop)> children)
    {
        for (int i = 0; i < children.Count; i++)
        {
            for (int j = i + 1; j < children.Count; j++)
            {
                (SceneObject a, Rect fa, bool backdrop) = children[i];
                (SceneObject b, Rect fb, _) = children[j];
                Rect both = fa.Intersect(fb);
                if (both.Width <= 2 || both.Height <= 2 || Marked(a) || Marked(b) || (backdrop && Inside(fb, fa)))
                {
                    continue;
                }

                Fault(PathOf(b), Shown(b), $"overlaps {PathOf(a)} (\"{Shown(a)}\") by {both.Width:0} x {both.Height:0} at ({both.X:0}, {both.Y:0})");
            }
        }
    }

    /// <summary>The buttons of one shape in one row of a parent (same size, same middle) have their labels drawn at one size.</summary>
    private void CheckButtonRow(Canvas canvas, SceneObject parent)
    {
        var buttons = new List<(Rect Box, UiText Label)>();
        Transform t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            // A button's caption is its largest label right on its face (a tile's name under its picture is none).
            if (child.ActiveInHierarchy && child.GetComponent<Button>() is not null && child.GetComponent<RectTransform>() is RectTransform rt
                && child.GetComponentsInChildren<UiText>().Where(x => x.Enabled && !string.IsNullOrWhiteSpace(x.Value) && x.Transform.Parent == child.Transform).MaxBy(x => x.FontSize) is UiText label)
            {
                buttons.Add((Bounds(canvas, rt), label));
            }
        }

        foreach (var row in buttons.GroupBy(b => (MathF.Round(b.Box.Center.Y), MathF.Round(b.Box.Width), MathF.Round(b.Box.Height))).Where(g => g.Count() > 1))
        {
            float smallest = row.Min(b => b.Label.DrawnFontSize);
            foreach ((Rect _, UiText label) in row.Where(b => b.Label.DrawnFontSize > smallest + 0.5f))
            {
                Fault(PathOf(label.SceneObject), label.Value, $"drawn at size {label.DrawnFontSize:0.#} in a row of buttons whose smallest label is {smallest:0.#}");
            }
        }
    }

    /// <summary>Whether a graphic drawn at this place in the order lies wholly under a cover drawn after it.</summary>
    private bool Hidden(int index, Rect footprint) => covers.Any(c => c.Index > index && Inside(footprint, c.Footprint));

    private static bool Marked(SceneObject so) => so.GetComponent<OverlapsOnPurpose>() is not null;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static string Shown(SceneObject so)
    {
        if (so.GetComponentsInChildren<UiText>().FirstOrDefault(t => !string.IsNullOrWhiteSpace(t.Value)) is UiText text)
        {
            return RichText.StripTags(text.Value);
        }

        return so.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Sprite is not null)?.Sprite?.Name ?? string.Empty;
    }

    private void Fault(string path, string text, string what) => faults.Add(new LayoutFault(screen, path, language, text.Replace("\n", " ", StringComparison.Ordinal), what));

    private static string PathOf(SceneObject so)
    {
        var names = new List<string>();
        for (Transform? t = so.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static Rect Bounds(Canvas canvas, RectTransform rt) => ToCanvas(canvas, rt.Transform, rt.LocalRect);

    /// <summary>A rectangle of an element's own space in the root canvas's own space (reference pixels on a screen canvas).</summary>
    private static Rect ToCanvas(Canvas canvas, Transform t, Rect local)
    {
        Vector2 min = new(float.PositiveInfinity);
        Vector2 max = new(float.NegativeInfinity);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[local.Min, local.Max, new(local.X, local.YMax), new(local.XMax, local.Y)])
        {
            Vector3 world = t.TransformPoint(new Vector3(corner, 0));
            Vector3 p = canvas.Transform.InverseTransformPoint(world);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    private static Rect? Clipped(Rect r, Rect clip)
    {
        Rect c = r.Intersect(clip);
        return c.Width > 0.5f && c.Height > 0.5f ? c : null;
    }

    private static Rect Union(Rect? a, Rect b) =>
        a is Rect r ? Rect.FromMinMax(Vector2.Min(r.Min, b.Min), Vector2.Max(r.Max, b.Max)) : b;

    /// <summary>The mean colour of what a sprite shows where text would sit: a sliced sprite's middle, or all of a plain one.</summary>
    private static Color SpriteColour(Sprite sprite) => SpriteColours.GetOrAdd(sprite.Name, _ =>
    {
        RasterImage image = SpriteRasterizer.Rasterize(sprite, 1f);
        Vector4 b = sprite.Border;
        int x0 = Math.Clamp((int)b.X, 0, image.Width - 1);
        int x1 = Math.Clamp(image.Width - (int)b.Z, x0 + 1, image.Width);
        int y0 = Math.Clamp((int)b.Y, 0, image.Height - 1);
        int y1 = Math.Clamp(image.Height - (int)b.W, y0 + 1, image.Height);
        double r = 0, g = 0, bl = 0, a = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte pr, byte pg, byte pb, byte pa) = image.PixelFromBottom(x, y);
                double w = pa / 255.0;
                (r, g, bl, a, n) = (r + (pr / 255.0 * w), g + (pg / 255.0 * w), bl + (pb / 255.0 * w), a + w, n + 1);
            }
        }

        return a <= 0 ? Color.Clear : new Color((float)(r / a), (float)(g / a), (float)(bl / a), (float)(a / n));
    });

    /// <summary>A colour with its alpha laid over an opaque one.</summary>
    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    /// <summary>The contrast ratio of two opaque colours: (lighter luminance + 0.05) / (darker + 0.05), from 1 to 21.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Relative luminance of an sRGB colour.</summary>
    public static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture, $"#{c.R8:x2}{c.G8:x2}{c.B8:x2}");
}
