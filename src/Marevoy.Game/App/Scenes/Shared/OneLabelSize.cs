using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// Keeps the captions of a row of buttons at one size: the largest at which every one of them fits its box, so a long
/// translation shrinks its neighbours with it instead of standing out smaller than they are. Captions written later
/// (a translation, a countdown) are measured again the frame they change.
/// </summary>
public sealed class OneLabelSize : Behaviour
{
    public Text[] labels = [];

    /// <summary>The size each caption is searched down from (the largest they were built with).</summary>
    public float baseSize;

    private string[] measured = [];

    /// <summary>Makes the captions of these buttons (each one's largest label) share one size; kept on the first button.</summary>
    public static OneLabelSize Row(params Button[] row)
    {
        Text[] captions = [.. row.Select(b => b.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).MaxBy(t => t.FontSize)!)];
        OneLabelSize one = row[0].SceneObject.AddComponent<OneLabelSize>();
        one.labels = captions;
        one.baseSize = captions.Max(t => t.FontSize);
        one.Apply();
        return one;
    }

    /// <summary>Sets every caption to the size the one that needs the most room fits at.</summary>
    public void Apply()
    {
        float common = baseSize;
        foreach (Text label in labels)
        {
            label.FontSize = baseSize;
            label.BestFit = true;
            common = MathF.Min(common, label.DrawnFontSize);
        }

        foreach (Text label in labels)
        {
            label.FontSize = common;
        }

        measured = [.. labels.Select(t => t.Value ?? string.Empty)];
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < labels.Length; i++)
        {
            if (i >= measured.Length || !string.Equals(labels[i].Value, measured[i], StringComparison.Ordinal))
            {
                Apply();
                return;
            }
        }
    }
}
