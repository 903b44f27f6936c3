using System.Text;

namespace Marevoy.Desktop.Text;

/// <summary>
/// The game's typeface, found in assets/fonts beside the program, baked off the main thread while the
/// window opens; <see cref="Finish"/> uploads it. (The bold weight ships beside it for when texts get a
/// weight of their own; no text asks for it yet, so it is not baked.)
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NanumGothic.ttf";
    public const string BoldFile = "NanumGothicBold.ttf";

    private readonly Task<BakedFont> regular;
    private readonly HashSet<int> fromTexts;

    private FontLibrary(Task<BakedFont> regular, HashSet<int> fromTexts)
    {
        this.regular = regular;
        this.fromTexts = fromTexts;
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public FontAtlas? Regular { get; private set; }

    /// <summary>Starts baking every glyph the texts may need (the common set plus these texts).</summary>
    public static FontLibrary StartBaking(IEnumerable<string> texts)
    {
        string[] given = [.. texts];
        int[] codepoints = Codepoints(given);
        return new FontLibrary(
            Task.Run(() => FontAtlas.Bake(Path.Combine(Folder, RegularFile), codepoints)),
            [.. GlyphSet.Build(null, given).Except(GlyphSet.Build(null, []))]);
    }

    /// <summary>
    /// The regular typeface baked with the same glyphs as the window's, for measuring only (no window needed): the
    /// layout check measures the game's texts with it.
    /// </summary>
    public static FontAtlas BakeForMeasuring(IEnumerable<string> texts) =>
        FontAtlas.ForMeasuring(FontAtlas.Bake(Path.Combine(Folder, RegularFile), Codepoints([.. texts])));

    private static int[] Codepoints(string[] texts)
    {
        string hangulPath = Path.Combine(Folder, GlyphSet.HangulFileName);
        string? hangul = File.Exists(hangulPath) ? File.ReadAllText(hangulPath, Encoding.UTF8) : null;
        return GlyphSet.Build(hangul, texts);
    }

    /// <summary>Waits for the bakes and uploads them (main thread, with the window open).</summary>
    public void Finish(Action<string> log)
    {
        Regular = FontAtlas.Upload(regular.GetAwaiter().GetResult());
        // Latin-1 is baked whole, and the typeface lacks a few letters no text of ours uses; only those a text uses are worth a line.
        var list = new StringBuilder();
        foreach (int cp in Regular.Missing)
        {
            if (fromTexts.Contains(cp))
            {
                list.Append(char.ConvertFromUtf32(cp));
            }
        }

        if (list.Length > 0)
        {
            log($"the typeface has no glyph for these characters of the game's texts; they are left blank: {list}");
        }
    }

    public void Dispose()
    {
        Regular?.Dispose();
    }
}
