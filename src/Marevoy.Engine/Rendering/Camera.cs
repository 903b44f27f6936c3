using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z at the object's position. Its view is
/// 2 × <see cref="OrthographicSize"/> world units high and as wide as the screen's aspect allows
/// (19.2 × 10.8 at 16:9). Screen points are logical screen pixels from the bottom left.
/// The main camera is the first enabled one tagged "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultHalfHeight = 5.4f;
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultHalfHeight;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.2f, 0.35f);

    /// <summary>The full-screen blur: the world this camera sees is drawn blurred under every canvas.</summary>
    public bool Blur { get; set; }

    private Vector2 ScreenSize => Host.Rendering.ScreenSize;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ScreenSize.Y <= 0 ? 0 : 2 * OrthographicSize / ScreenSize.Y;

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect
    {
        get
        {
            Vector2 screen = ScreenSize;
            float halfW = screen.Y <= 0 ? 0 : OrthographicSize * screen.X / screen.Y;
            Vector3 p = Transform.Position;
            return new Rect(p.X - halfW, p.Y - OrthographicSize, 2 * halfW, 2 * OrthographicSize);
        }
    }

    /// <summary>The world point under a screen point; z is the camera's z plus the given z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Vector2 screen = ScreenSize;
        float k = UnitsPerPixel;
        Vector3 p = Transform.Position;
        return new Vector3(
            p.X + ((screenPoint.X - (screen.X * 0.5f)) * k),
            p.Y + ((screenPoint.Y - (screen.Y * 0.5f)) * k),
            p.Z + screenPoint.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint)
    {
        Vector3 w = ScreenToWorldPoint(new Vector3(screenPoint, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The screen point of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector2 screen = ScreenSize;
        float k = UnitsPerPixel;
        Vector3 p = Transform.Position;
        if (k == 0)
        {
            return Vector3.Zero;
        }

        return new Vector3(
            ((worldPoint.X - p.X) / k) + (screen.X * 0.5f),
            ((worldPoint.Y - p.Y) / k) + (screen.Y * 0.5f),
            worldPoint.Z - p.Z);
    }

    protected internal override void OnEnable() => Host.Rendering.AddCamera(this);

    protected internal override void OnDisable() => Host.Rendering.RemoveCamera(this);
}
