using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App;

/// <summary>Swims a world sprite to and fro along a line, mirroring it at each turn and bobbing it a little.</summary>
public sealed class GallerySwimmer : Behaviour
{
    [NonSerialized] private SpriteRenderer? sprite;
    [NonSerialized] private Vector3 start;

    /// <summary>Half the length of the swim in world units.</summary>
    public float Reach { get; set; } = 1.4f;

    public float Speed { get; set; } = 0.8f;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        start = Transform.Position;
    }

    protected override void Update()
    {
        float t = Host.Time.TimeSinceStart * Speed / Reach;
        float x = MathF.Sin(t) * Reach;
        float heading = MathF.Cos(t);
        Transform.Position = start + new Vector3(x, MathF.Sin(t * 3f) * 0.08f, 0);
        Transform.Rotation = MathF.Sin(t * 3f) * 6f;
        if (sprite is not null)
        {
            // The pictures face right; swimming left shows the mirrored picture.
            sprite.FlipX = heading < 0;
        }
    }
}
