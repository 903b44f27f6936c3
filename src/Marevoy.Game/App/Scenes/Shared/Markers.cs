using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>The unseen pieces scenery moves by: the triggers it meets at the edge of the view, and the spots objects head for.</summary>
internal static class Markers
{
    /// <summary>A thin trigger, tagged with its name, that scenery meets to wrap round.</summary>
    public static SceneObject Marker(GameHost host, string tag, Vector2 at, Vector2 size)
    {
        SceneObject so = host.CreateObject(tag);
        so.Tag = tag;
        so.Layer = GameLayers.Scenery;
        so.Transform.Position = new Vector3(at, 0);
        BoxCollider2D box = so.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return so;
    }

    /// <summary>A small kinematic trigger so a scenery piece that code moves meets the wrap markers.</summary>
    public static void Mover(SceneObject so, Vector2 size, Vector2 offset = default)
    {
        so.Layer = GameLayers.Scenery;
        Rigidbody2D body = so.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = so.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
    }

    /// <summary>An empty object at a point of the world.</summary>
    public static SceneObject Spot(GameHost host, string name, Vector2 at)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = new Vector3(at, 0);
        return so;
    }
}
