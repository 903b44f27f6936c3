using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Voyage;

/// <summary>Lays its child icons out in rows from the top left, so icons added at any time line up.</summary>
public sealed class IconGrid : Behaviour
{
    public float cell = 72;
    public int columns = 10;

    protected override void LateUpdate()
    {
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<RectTransform>() is not RectTransform rt)
            {
                continue;
            }

            int row = shown / columns;
            int column = shown % columns;
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(0, 1);
            rt.AnchoredPosition = new Vector2((column + 0.5f) * cell, -(row + 0.5f) * cell);
            shown++;
        }
    }
}
