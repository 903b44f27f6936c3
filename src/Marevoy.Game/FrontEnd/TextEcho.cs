using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// A copy of another label's text, laid just behind it a little offset and in a dark colour: a few of them round a
/// label make the outline that keeps it readable over the sky, the sea and the ships. It follows whatever is written
/// into the label it echoes.
/// </summary>
public sealed class TextEcho : Behaviour
{
    public Text? source;

    private Text? own;

    // The source's write last copied: a figure written as characters is copied as characters, never made a string.
    [NonSerialized]
    private long copied = -1;

    protected override void Awake() => own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (source is null || own is null)
        {
            return;
        }

        if (source.Revision != copied)
        {
            copied = source.Revision;
            own.SetText(source.Chars);
        }
    }
}
