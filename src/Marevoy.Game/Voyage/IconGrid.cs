using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Voyage;

/// <summary>
/// Lays its child icons out in rows from the top left, so icons added at any time line up. When more icons are
/// shown than its rectangle holds at their own size, all of them shrink together until they fit.
/// </summary>
public sealed class IconGrid : Behaviour
{
    /// <summary>The smallest an icon shrinks to, as a share of its own size.</summary>
    private const float SmallestShare = 0.4f;

    public float cell = 72;
    public int columns = 10;

    /// <summary>Each row centred across the rectangle and the rows together centred in its height, instead of from the top left.</summary>
    public bool centred;

    protected override void LateUpdate()
    {
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveSelf)
            {
                shown++;
            }
        }

        (float size, int perRow) = Fit(shown);
        float scale = size / cell;
        int rows = (shown + perRow - 1) / perRow;
        Vector2 area = GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        float top = centred ? Math.Max(0, (area.Y - (rows * size)) / 2) : 0;
        int placed = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<RectTransform>() is not RectTransform rt)
            {
                continue;
            }

            int row = placed / perRow;
            int column = placed % perRow;
            var corner = new Vector2(0, 1);
            int inRow = Math.Min(perRow, shown - (row * perRow));
            float left = centred ? Math.Max(0, (area.X - (inRow * size)) / 2) : 0;
            var at = new Vector2(left + ((column + 0.5f) * size), -top - ((row + 0.5f) * size));
            var scaled = new Vector3(scale, scale, 1);

            // Only real moves are written, so a grid at rest leaves its icons' transforms untouched.
            if (rt.AnchorMin != corner || rt.AnchorMax != corner || rt.AnchoredPosition != at || child.LocalScale != scaled)
            {
                rt.AnchorMin = corner;
                rt.AnchorMax = corner;
                rt.AnchoredPosition = at;
                child.LocalScale = scaled;
            }

            placed++;
        }
    }

    private (float Size, int PerRow) Fit(int shown)
    {
        if (GetComponent<RectTransform>() is not RectTransform own || own.Size.X <= 0 || own.Size.Y <= 0)
        {
            return (cell, Math.Max(1, columns));
        }

        float size = cell;
        while (true)
        {
            int perRow = Math.Max(1, (int)(own.Size.X / size));
            int rows = (shown + perRow - 1) / perRow;
            if (rows * size <= own.Size.Y || size <= cell * SmallestShare)
            {
                return (size, perRow);
            }

            size *= 0.92f;
        }
    }
}
