using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Shop;

/// <summary>
/// Lays the shown entries of a list out in rows from its top left, so a list whose entries come and go (the owned
/// ships) has no gaps. It packs again after any frame in which the set of shown entries changed.
/// </summary>
public sealed class ListGrid : Behaviour
{
    public int columns = 2;

    /// <summary>The size of one entry; entries are anchored at their top left.</summary>
    public Vector2 cell;

    /// <summary>The space between entries and round the edges, across and down.</summary>
    public Vector2 gap;

    [NonSerialized]
    private long shown = -1;

    protected override void OnEnable() => Pack();

    protected override void LateUpdate()
    {
        if (Shown() != shown)
        {
            Pack();
        }
    }

    /// <summary>Every shown entry at its place, in the order of the list.</summary>
    public void Pack()
    {
        shown = Shown();
        int slot = 0;
        foreach (Transform child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<RectTransform>() is not RectTransform rect)
            {
                continue;
            }

            int column = slot % Math.Max(1, columns);
            int row = slot / Math.Max(1, columns);
            rect.AnchoredPosition = new Vector2(gap.X + (column * (cell.X + gap.X)), -(gap.Y + (row * (cell.Y + gap.Y))));
            slot++;
        }
    }

    /// <summary>Which entries show, as bits (the lists hold fewer than 64 entries).</summary>
    private long Shown()
    {
        long bits = 0;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count && i < 64; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                bits |= 1L << i;
            }
        }

        return bits;
    }
}
