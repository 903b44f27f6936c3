using System.Text;

namespace Marevoy.Desktop.Text;

/// <summary>
/// The game's typeface in its two weights, found in assets/fonts beside the program. Both are baked in
/// parallel off the main thread while the window opens; <see cref="Finish"/> uploads them.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NanumGothic.ttf";
    public const string BoldFile = "NanumGothicBold.ttf";

    private readonly Task<BakedFont> regular;
    private readonly Task<BakedFont> bold;

    private FontLibrary(Task<BakedFont> regular, Task<BakedFont> bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public FontAtlas? Regular { get; private set; }

    public FontAtlas? Bold { get; private set; }

    /// <summary>Starts baking every glyph the texts may need (the common set plus these texts).</summary>
    public static FontLibrary StartBaking(IEnumerable<string> texts)
    {
        string hangulPath = Path.Combine(Folder, GlyphSet.HangulFileName);
        string? hangul = File.Exists(hangulPath) ? File.ReadAllText(hangulPath, Encoding.UTF8) : null;
        int[] codepoints = GlyphSet.Build(hangul, texts);
        return new FontLibrary(
            Task.Run(() => FontAtlas.Bake(Path.Combine(Folder, RegularFile), codepoints)),
            Task.Run(() => FontAtlas.Bake(Path.Combine(Folder, BoldFile), codepoints)));
    }

    /// <summary>Waits for the bakes and uploads them (main thread, with the window open).</summary>
    public void Finish(Action<string> log)
    {
        Regular = FontAtlas.Upload(regular.GetAwaiter().GetResult());
        Bold = FontAtlas.Upload(bold.GetAwaiter().GetResult());
        if (Regular.Missing.Count > 0)
        {
            var list = new StringBuilder();
            foreach (int cp in Regular.Missing)
            {
                list.Append(char.ConvertFromUtf32(cp));
            }

            log($"The typeface has no glyph for {Regular.Missing.Count} characters; they are left blank: {list}");
        }
    }

    public void Dispose()
    {
        Regular?.Dispose();
        Bold?.Dispose();
    }
}
