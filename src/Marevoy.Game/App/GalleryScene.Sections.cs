/*
 * Lays out the gallery's main sections at fixed canvas positions: the UI kit, the fills, a frame
 * for world effects, the fish and the sounds. Each Build method makes its own panel or frame under
 * root and fills it from a roster or registry, so a new sprite, fish or cue shows up without a
 * change here. ScrollArea serves both the kit and the fish. StyleFromKit supplies sprites that may
 * be null, which the fills replace with plain colours. Sound buttons look up their clip when
 * pressed, not when built.
 */
using System.Numerics;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sound;
using Marevoy.Game.Art.Sound.Cues;
using Marevoy.Game.Art.Sound.Music;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Fish;
using static Marevoy.Game.App.GalleryWidgets;

namespace Marevoy.Game.App;

public static partial class GalleryScene
{
    private const int FishColumns = 5;
    private static readonly Vector2 FishCard = new(164, 150);
    /// <summary>
    /// Used between cards and also as the margin above the first row and below the last.
    /// </summary>
    private const float FishGap = 10;

    /// <summary>The fish numbers shown, in order.</summary>
    public static IReadOnlyList<int> FishNumbers() => FishRoster.Numbers;

    /// <summary>Every kit sprite the gallery lays out (panels, buttons, bars, icons), in the catalogue's order.</summary>
    public static IReadOnlyList<Sprite> KitSprites() =>
        [.. SpriteRegistry.All.Where(static s => s.Name.StartsWith("ui/", StringComparison.Ordinal) || s.Name.StartsWith("icon/", StringComparison.Ordinal))];

    private static Sprite FishPicture(int number) => SpriteCatalog.Fish(number);

    /// <summary>
    /// Picks the style's sprites by registry name. A name the registry lacks leaves its entry null,
    /// so code that uses these entries has to cope with null.
    /// </summary>
    private static GalleryStyle StyleFromKit() => new()
    {
        Panel = Kit("ui/panel"),
        DarkPanel = Kit("ui/panel-dark"),
        Button = Kit("ui/button-blue"),
        MusicButton = Kit("ui/button-green"),
        AccentButton = Kit("ui/button-orange"),
        BarTrack = Kit("ui/bar"),
        BarFill = Kit("ui/bar-fill"),
        Coin = Kit("icon/gold"),
    };

    private static Sprite? Kit(string name) => SpriteRegistry.TryGet(name, out Sprite? sprite) ? sprite : null;

    /// <summary>
    /// Shows the kit in two rows that scroll sideways. Only the width grows with the number of
    /// sprites.
    /// </summary>
    private static void BuildKit(GameHost host, Transform root, GalleryStyle style)
    {
        var size = new Vector2(940, 300);
        RectTransform panel = Panel(host, "KitPanel", root, new Vector2(24, 474), size, "UI kit", style);
        IReadOnlyList<Sprite> kit = KitSprites();
        Label(host, "KitCount", panel.Transform, new Vector2(size.X - 424, 14), new Vector2(400, 40), $"{kit.Count} sprites · drag sideways", 22, style.QuietColor, TextAnchor.MiddleRight);
        var cell = new Vector2(112, 108);
        const int rows = 2;
        // Rounds up so an odd last sprite still gets a column: 7 sprites need (7 + 1) / 2 = 4
        // columns.
        int columns = (kit.Count + rows - 1) / rows;
        RectTransform content = ScrollArea(host, "KitScroll", panel.Transform, new Vector2(GalleryStyle.Padding, 64), new Vector2(size.X - (2 * GalleryStyle.Padding), rows * cell.Y), new Vector2(columns * cell.X, rows * cell.Y), horizontal: true);
        for (int i = 0; i < kit.Count; i++)
        {
            Sprite sprite = kit[i];
            // Fills downwards first, then across, so catalogue neighbours stay together while
            // scrolling: sprite 5 goes to column 2, row 1, at (224, 108).
            var at = new Vector2(i / rows * cell.X, i % rows * cell.Y);
            FittedPicture(host, "Kit-" + sprite.Name, content.Transform, at + new Vector2(10, 4), new Vector2(cell.X - 20, 72), sprite);
            Label(host, "KitName-" + sprite.Name, content.Transform, at + new Vector2(0, 78), new Vector2(cell.X, 26), KitLabel(sprite.Name), 15, style.QuietColor, TextAnchor.UpperCenter);
        }
    }

    private static void BuildFills(GameHost host, Transform root, GalleryStyle style)
    {
        RectTransform panel = Panel(host, "FillsPanel", root, new Vector2(24, 794), new Vector2(456, 262), "Fills and slices", style);
        Transform p = panel.Transform;
        // The four phases differ by quarters, so at time zero the bars would stand at 0, 0.5, 0.25
        // and 0.75 and can be told apart at a glance.
        AddFill(host, p, "FillHorizontal", new Vector2(24, 72), new Vector2(260, 36), FillMethod.Horizontal, style, phase: 0f);
        AddFill(host, p, "FillHorizontalFromRight", new Vector2(24, 122), new Vector2(260, 36), FillMethod.Horizontal, style, phase: 0.5f, origin: 1);
        AddFill(host, p, "FillVertical", new Vector2(304, 72), new Vector2(36, 160), FillMethod.Vertical, style, phase: 0.25f);
        // The coin serves as the fill here, and the track is cleared on purpose so that AddFill
        // uses a faded coin behind it instead of the bar's track.
        AddFill(host, p, "FillRadial", new Vector2(356, 84), new Vector2(84, 84), FillMethod.Radial360, style with { BarFill = style.Coin, BarTrack = null }, phase: 0.75f, origin: 2);

        // Nine-slice at three proportions: the corners must keep their shape.
        RectTransform wide = Box(host, "SliceWide", p, new Vector2(24, 176), new Vector2(180, 56));
        Picture(wide, style.Button, style.ButtonColor, ImageType.Sliced);
        RectTransform tall = Box(host, "SliceTall", p, new Vector2(216, 176), new Vector2(68, 56));
        Picture(tall, style.Button, style.ButtonColor, ImageType.Sliced);
    }

    /// <summary>
    /// Stacks a sweeping fill on a still track of the same size. GalleryFillSweep changes the
    /// amount each update, so nothing here sets a starting value.
    /// </summary>
    private static void AddFill(GameHost host, Transform parent, string name, Vector2 offset, Vector2 size, FillMethod method, GalleryStyle style, float phase, int origin = 0)
    {
        RectTransform track = Box(host, name + "Track", parent, offset, size);
        Sprite? trackSprite = style.BarTrack ?? style.BarFill;
        // Three cases: a track sprite is drawn as it is, a missing one is replaced by the fill
        // sprite at 30 percent opacity, and with neither the track is a plain translucent brown.
        Picture(track, trackSprite, style.BarTrack is not null ? Color.White : trackSprite is not null ? Color.White.WithAlpha(0.3f) : Color.Hex("#3b2f2f55"), ImageType.Sliced);
        RectTransform fill = Fill(host, name, track.Transform);
        // White leaves the sprite's own colours alone; without a sprite the fill is a plain orange
        // block, so the sweep can still be seen.
        Image image = Picture(fill, style.BarFill, style.BarFill is null ? Color.Hex("#f5a623") : Color.White, ImageType.Filled);
        image.FillMethod = method;
        image.FillOrigin = origin;
        GalleryFillSweep sweep = fill.SceneObject.AddComponent<GalleryFillSweep>();
        sweep.Target = image;
        sweep.Phase = phase;
    }

    /// <summary>A frame with nothing inside, so the world's particles and swimming fish show through it.</summary>
    private static void BuildEffectsFrame(GameHost host, Transform root, GalleryStyle style)
    {
        var size = new Vector2(460, 262);
        // This box gets no picture of its own, as one would cover the world behind it. The four
        // strips below draw the border, each four pixels thick and inside the box.
        RectTransform frame = Box(host, "EffectsFrame", root, new Vector2(504, 794), size);
        Color edge = style.PanelColor;
        Picture(Box(host, "EdgeTop", frame.Transform, Vector2.Zero, new Vector2(size.X, 4)), null, edge);
        Picture(Box(host, "EdgeBottom", frame.Transform, new Vector2(0, size.Y - 4), new Vector2(size.X, 4)), null, edge);
        Picture(Box(host, "EdgeLeft", frame.Transform, Vector2.Zero, new Vector2(4, size.Y)), null, edge);
        Picture(Box(host, "EdgeRight", frame.Transform, new Vector2(size.X - 4, 0), new Vector2(4, size.Y)), null, edge);
        Label(host, "EffectsHeading", frame.Transform, new Vector2(20, 12), new Vector2(420, 40), "World: particles, sprites, a line", 26, style.TitleColor);
    }

    /// <summary>
    /// Shows the fish as cards, five to a row, in a list that scrolls up and down.
    /// </summary>
    private static void BuildFish(GameHost host, Transform root, GalleryStyle style)
    {
        var size = new Vector2(908, 460);
        RectTransform panel = Panel(host, "FishPanel", root, new Vector2(988, 124), size, "Fish", style);
        IReadOnlyList<int> numbers = FishNumbers();
        Label(host, "FishCount", panel.Transform, new Vector2(size.X - 324, 14), new Vector2(300, 40), $"{numbers.Count} pictures · drag or scroll", 22, style.QuietColor, TextAnchor.MiddleRight);

        var viewSize = new Vector2(size.X - (2 * GalleryStyle.Padding), size.Y - 64 - GalleryStyle.Padding);
        // Rounds up so a part-filled last row counts: 23 fish give (23 + 4) / 5 = 5 rows, and a
        // content height of 5 * 160 + 10 = 810.
        int rows = (numbers.Count + FishColumns - 1) / FishColumns;
        float contentHeight = (rows * (FishCard.Y + FishGap)) + FishGap;
        RectTransform content = ScrollArea(host, "FishScroll", panel.Transform, new Vector2(GalleryStyle.Padding, 64), viewSize, new Vector2(viewSize.X, contentHeight), horizontal: false);
        // Splits the width left over by five cards and four gaps, so the grid sits in the middle
        // of the view.
        float left = (viewSize.X - ((FishColumns * FishCard.X) + ((FishColumns - 1) * FishGap))) / 2;
        for (int i = 0; i < numbers.Count; i++)
        {
            // Card 7 goes to column 2, row 1: 348 to the right of left, and 10 + 160 = 170 down.
            var at = new Vector2(left + (i % FishColumns * (FishCard.X + FishGap)), FishGap + (i / FishColumns * (FishCard.Y + FishGap)));
            AddFishCard(host, content.Transform, numbers[i], at, style);
        }
    }

    /// <summary>A clipped viewport that scrolls its content one way by drag or wheel; returns the content to fill.</summary>
    private static RectTransform ScrollArea(GameHost host, string name, Transform parent, Vector2 offset, Vector2 viewSize, Vector2 contentSize, bool horizontal)
    {
        RectTransform viewport = Box(host, name, parent, offset, viewSize);
        // A barely visible picture over the whole viewport that takes pointer hits, so a drag can
        // also begin in the gaps between items.
        Image hit = Picture(viewport, null, Color.Hex("#00000010"));
        hit.RaycastTarget = true;
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = horizontal;
        // Tied to the opposite of horizontal, so exactly one direction scrolls.
        scroll.Vertical = !horizontal;
        // The content hangs under the masked viewport and may be larger than it. Callers must add
        // their items to this box, not to the viewport, or the items will not move with the
        // scroll.
        RectTransform content = Box(host, name + "Content", viewport.Transform, Vector2.Zero, contentSize);
        scroll.Content = content;
        return content;
    }

    private static void AddFishCard(GameHost host, Transform parent, int number, Vector2 at, GalleryStyle style)
    {
        RectTransform card = Box(host, $"FishCard-{number}", parent, at, FishCard);
        Picture(card, null, Color.Hex("#ffffff8c"));
        FittedPicture(host, $"FishPicture-{number}", card.Transform, new Vector2(10, 8), new Vector2(FishCard.X - 20, 100), FishPicture(number));
        Label(host, $"FishNumber-{number}", card.Transform, new Vector2(0, 112), new Vector2(FishCard.X, 32), $"No. {number}", 22, style.HeadingColor, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Makes one button per cue and then one per music track, in a shared grid of five columns.
    /// </summary>
    private static void BuildSounds(GameHost host, Transform root, GalleryStyle style, SoundBank? bank)
    {
        var size = new Vector2(908, 452);
        RectTransform panel = Panel(host, "SoundsPanel", root, new Vector2(988, 604), size, "Sounds", style);
        // Cues and music have separate sources, so stopping or changing the music does not cut off
        // a cue. All tracks share the one music source, so only one can play at a time.
        AudioSource effects = panel.SceneObject.AddComponent<AudioSource>();
        SceneObject musicObject = host.CreateObject("GalleryMusic", panel.Transform);
        AudioSource music = musicObject.AddComponent<AudioSource>();
        music.Loop = true;

        const int columns = 5;
        var button = new Vector2(166, 42);
        const float gap = 6;
        int index = 0;
        foreach (KeyValuePair<string, Func<AudioClip>> cue in CueRecipes.All)
        {
            string name = cue.Key;
            // The bank is asked inside the handler, so each press gets whatever the bank holds at
            // that moment.
            TextButton(host, "CueButton-" + name, panel.Transform, Slot(index++), button, CueLabel(name), style, () => effects.PlayOneShot(bank?.GetCue(name)));
        }

        // Moves on to the start of the next row so music does not share a row with cues: 23
        // becomes 25, while 25 stays 25.
        index = ((index + columns - 1) / columns) * columns;
        for (int i = 0; i < MusicRecipes.All.Count; i++)
        {
            // Each handler needs its own copy. A for loop has a single i, so without this every
            // button would ask for the number i holds after the loop.
            int track = i;
            TextButton(host, $"MusicButton-{i}", panel.Transform, Slot(index++), button, $"♪ {MusicRecipes.All[i].Title}", style with { Button = style.MusicButton }, () => ToggleMusic(music, bank, track), fontSize: 19);
        }

        // Slot 7 is column 2, row 1: x is the padding plus 2 * 172 = 344, and y is 64 + 48 = 112.
        Vector2 Slot(int k) => new(GalleryStyle.Padding + (k % columns * (button.X + gap)), 64 + (k / columns * (button.Y + gap)));
    }

    /// <summary>"ui/button-blue-pressed" is labelled "blue pressed", "icon/music-off" "music off": short enough for a cell.</summary>
    internal static string KitLabel(string spriteName) =>
        spriteName[(spriteName.IndexOf('/') + 1)..].Replace("button-", string.Empty, StringComparison.Ordinal).Replace('-', ' ');

    /// <summary>"achieveHarpoonClip" reads "achieve harpoon" on its button.</summary>
    internal static string CueLabel(string clipField)
    {
        // Drops the four letters of "Clip" only when the name ends with them; other names are kept
        // whole.
        string name = clipField.EndsWith("Clip", StringComparison.Ordinal) ? clipField[..^4] : clipField;
        var label = new System.Text.StringBuilder(name.Length + 4);
        foreach (char c in name)
        {
            // The length test stops a name that begins with a capital from getting a leading
            // space. Every later capital starts a new word, so "UIClick" would read "u i click".
            if (char.IsUpper(c) && label.Length > 0)
            {
                label.Append(' ');
            }

            label.Append(char.ToLowerInvariant(c));
        }

        return label.ToString();
    }

    /// <summary>
    /// A press starts the track, stops it if it is the one playing, or replaces a different one.
    /// </summary>
    private static void ToggleMusic(AudioSource music, SoundBank? bank, int track)
    {
        AudioClip? clip = null;
        // Comparing with true covers both a missing bank, where the call yields null, and a track
        // the bank cannot give yet. Clip is set to null beforehand because a missing bank skips
        // the call that would assign it. Music already playing carries on in this case.
        if (bank?.TryGetMusic(track, out clip) != true || clip is null)
        {
            music.Host.Log.Write($"Music track {track} is still being made.");
            return;
        }

        // Compares the clip objects themselves, so a second press stops the music only if the bank
        // returns the same object for the track each time.
        if (music.IsPlaying && ReferenceEquals(music.Clip, clip))
        {
            music.Stop();
            return;
        }

        music.Clip = clip;
        music.Play();
    }
}
