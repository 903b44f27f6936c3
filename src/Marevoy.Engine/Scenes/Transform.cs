using System.Numerics;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale of a scene object, relative to its parent,
/// and its place among its siblings. World values are derived on demand from the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Bumped on every change to this transform or one of its ancestors' (read by physics sync).</summary>
    public int Version { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The accumulated scale of the parent chain (rotation between scales is ignored, as in 2D games).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's local y axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scale = LossyScale;
        float r = Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r);
        float sin = MathF.Sin(r);
        float x = local.X * scale.X;
        float y = local.Y * scale.Y;
        Vector3 origin = Position;
        return new Vector3(origin.X + (x * cos) - (y * sin), origin.Y + (x * sin) + (y * cos), origin.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 origin = Position;
        Vector3 scale = LossyScale;
        float r = -Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r);
        float sin = MathF.Sin(r);
        float dx = world.X - origin.X;
        float dy = world.Y - origin.Y;
        float x = (dx * cos) - (dy * sin);
        float y = (dx * sin) + (dy * cos);
        return new Vector3(
            scale.X == 0 ? 0 : x / scale.X,
            scale.Y == 0 ? 0 : y / scale.Y,
            world.Z - origin.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>Moves the object under a new parent (null: to the scene root), keeping its world placement by default.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        DetachFromParent();
        Parent = parent;
        if (parent is null)
        {
            SceneObject.Host.Objects.AddRoot(SceneObject);
        }
        else
        {
            SceneObject.Host.Objects.RemoveRoot(SceneObject);
            parent.children.Add(this);
        }

        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
            localScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }

        Touch();
        SceneObject.OnHierarchyChanged(wasActive);
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            SceneObject.Host.Objects.RemoveRoot(SceneObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    internal void SetParentRaw(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Touch();
    }

    /// <summary>Place among the siblings; siblings draw in this order (first is drawn first, under the others).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            List<Transform> list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            SceneObject.Host.Objects.BumpOrder();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<Transform> Siblings => Parent?.children ?? SceneObject.Host.Objects.RootsOf(SceneObject);

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Button"), active or not.</summary>
    public Transform? Find(string path)
    {
        // Walked a name at a time without splitting: lookups run every frame in places.
        Transform current = this;
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (Transform child in current.children)
            {
                if (part.SequenceEqual(child.SceneObject.Name) && !child.SceneObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                break;
            }

            rest = rest[(slash + 1)..];
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    private void Touch()
    {
        Version++;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Touch();
        }
    }
}
