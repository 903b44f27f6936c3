using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Over the world, in reference pixels (1920 × 1080) scaled to fit the screen.</summary>
    ScreenSpace,

    /// <summary>In the world: the canvas object's transform places it (a scale of 0.01 makes one pixel one hundredth of a unit).</summary>
    WorldSpace,
}

/// <summary>
/// The root of a tree of UI elements (objects with a <see cref="RectTransform"/>). A screen canvas covers the
/// 1920 × 1080 reference screen with its centre at (960, 540); a world canvas is as big as its size delta and
/// sits where its transform puts it. World canvases draw over the world, screen canvases over everything, each
/// group by <see cref="SortOrder"/> then hierarchy order; inside a canvas elements draw in sibling order.
/// A canvas under another canvas is just a part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            PlaceOnScreen();
        }
    }

    public int SortOrder { get; set; }

    /// <summary>Blur everything drawn before this canvas (world and lower canvases) while it shows.</summary>
    public bool BlurBackground { get; set; }

    public bool IsScreenSpace => RenderMode == CanvasRenderMode.ScreenSpace;

    /// <summary>True unless the canvas sits inside another canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal Vector2 RootSize(Vector2 sizeDelta) => IsScreenSpace ? ReferenceSize : sizeDelta;

    /// <summary>
    /// Puts a top-level screen canvas where its rectangle covers the reference screen, so that the world
    /// positions of its elements are reference pixels (scripts compare and tween them).
    /// </summary>
    internal void PlaceOnScreen()
    {
        if (!IsScreenSpace || SceneObject is not { } so || so.Transform.Parent is not null)
        {
            return;
        }

        Vector2 pivot = so.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 origin = ReferenceSize * pivot;
        Vector3 p = so.Transform.LocalPosition;
        if (p.X != origin.X || p.Y != origin.Y)
        {
            so.Transform.LocalPosition = new Vector3(origin, p.Z);
        }
    }

    protected internal override void Awake() => PlaceOnScreen();
}
