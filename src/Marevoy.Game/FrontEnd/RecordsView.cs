using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The Records window: bar charts of the distance and the sale gold of the last voyages, the best scores and the
/// last voyages, read from the voyage log each time it opens.
/// </summary>
public sealed class RecordsView : Behaviour
{
    public const int ChartedVoyages = 30;
    public const int ListedVoyages = 5;
    public const string DateFormat = "yyyy-MM-dd HH:mm";

    public static readonly Color BarColour = Color.Hex("#2f8ff0");
    public static readonly Color LatestBarColour = Color.Hex("#ff9a2e");

    public SceneObject? panel;
    public Image?[] distanceBars = new Image?[ChartedVoyages];
    public Image?[] goldBars = new Image?[ChartedVoyages];
    public float chartHeight = 280;
    public Text? distanceTop;
    public Text? goldTop;
    public Text? countText;
    public Text?[] bestRows = new Text?[ListedVoyages];
    public Text?[] lastRows = new Text?[ListedVoyages];
    public SceneObject? emptyText;

    /// <summary>The voyages charted the last time the window opened, oldest first.</summary>
    [NonSerialized]
    public IReadOnlyList<VoyageRecord> charted = [];

    public void Open()
    {
        SoundManager.instance?.ClickSound();
        GameLanguage lang = TextLanguage.Of(Host);
        charted = VoyageLog.Last(Host, ChartedVoyages);
        Chart(distanceBars, distanceTop, charted.Select(v => v.Distance).ToArray());
        Chart(goldBars, goldTop, charted.Select(v => (float)v.SaleGold).ToArray());
        IReadOnlyList<VoyageRecord> best = VoyageLog.Best(Host, ListedVoyages);
        for (int i = 0; i < bestRows.Length; i++)
        {
            bestRows[i]?.Value = i < best.Count ? BestLine(i + 1, best[i], lang) : string.Empty;
        }

        for (int i = 0; i < lastRows.Length; i++)
        {
            int at = charted.Count - 1 - i;
            lastRows[i]?.Value = at >= 0 ? LastLine(charted[at], lang) : string.Empty;
        }

        countText?.Value = RecordsTexts.Voyages.In(lang) + TextLanguage.Thousands(VoyageLog.Count(Host), lang);
        emptyText?.SetActive(charted.Count == 0);
        panel?.SetActive(true);
    }

    public void Close()
    {
        SoundManager.instance?.ClickSound();
        panel?.SetActive(false);
    }

    /// <summary>"1.  54,270   404 m   2026-12-25 09:42", the thousands separated as the language writes them.</summary>
    public static string BestLine(int rank, VoyageRecord v, GameLanguage lang) => string.Create(
        CultureInfo.InvariantCulture, $"{rank}.  {TextLanguage.Thousands(v.Score, lang)}   {Metres(v.Distance, lang)} m   {v.SoldAt.ToString(DateFormat, CultureInfo.InvariantCulture)}");

    /// <summary>"2026-12-25 09:42   404 m   54,270   +6,603 G", the thousands separated as the language writes them.</summary>
    public static string LastLine(VoyageRecord v, GameLanguage lang) => string.Create(
        CultureInfo.InvariantCulture,
        $"{v.SoldAt.ToString(DateFormat, CultureInfo.InvariantCulture)}   {Metres(v.Distance, lang)} m   {TextLanguage.Thousands(v.Score, lang)}   +{TextLanguage.Thousands(v.SaleGold, lang)} G");

    private static string Metres(float distance, GameLanguage lang) =>
        TextLanguage.Thousands((long)MathF.Round(distance, MidpointRounding.AwayFromZero), lang);

    /// <summary>
    /// Bars scaled to the largest value rounded up to a round number (the label at the chart's top); the newest bar
    /// stands out, slots without a voyage stay hidden.
    /// </summary>
    private void Chart(Image?[] bars, Text? top, float[] values)
    {
        float max = RoundUp(values.Length == 0 ? 0 : values.Max());
        top?.Value = TextLanguage.Thousands((long)max, TextLanguage.Of(Host));
        for (int i = 0; i < bars.Length; i++)
        {
            if (bars[i] is not Image bar)
            {
                continue;
            }

            bool used = i < values.Length;
            bar.SceneObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            float height = max > 0 ? MathF.Max(2f, chartHeight * values[i] / max) : 2f;
            RectTransform rect = bar.RectTransform!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            bar.Color = i == values.Length - 1 ? LatestBarColour : BarColour;
        }
    }

    /// <summary>The next round number at or above a value: 1, 2 or 5 times a power of ten.</summary>
    public static float RoundUp(float value)
    {
        if (value <= 0)
        {
            return 0;
        }

        float power = MathF.Pow(10, MathF.Floor(MathF.Log10(value)));
        foreach (float step in (ReadOnlySpan<float>)[1, 2, 5, 10])
        {
            if (value <= step * power * 1.0001f)
            {
                return step * power;
            }
        }

        return 10 * power;
    }
}
