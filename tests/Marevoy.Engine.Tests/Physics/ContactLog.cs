/*
 * A test component that turns physics callbacks into strings of the form "Kind:OtherName", which
 * tests read back after running frames. The raw entries keep repeats and names; Kinds and Count
 * are both computed from them on demand.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, in order.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Events { get; } = new();

    /// <summary>Copies of what the collision callbacks were told (the world reuses its instance).</summary>
    public List<(string Other, Vector2 Normal, Vector2 RelativeVelocity, Vector2 Point)> Collisions { get; } = new();

    /// <summary>The kinds of callbacks in order, repeats folded ("TriggerEnter TriggerStay TriggerExit").</summary>
    public string Kinds
    {
        get
        {
            var kinds = new List<string>();
            foreach (string e in Events)
            {
                // Cuts at the first colon, the one the callbacks put after the kind, so a colon in
                // an object's name does no harm. Only neighbouring repeats fold: Enter, Stay,
                // Stay, Exit gives three kinds, but a second Enter after an Exit is listed again.
                string kind = e[..e.IndexOf(':')];
                if (kinds.Count == 0 || kinds[^1] != kind)
                {
                    kinds.Add(kind);
                }
            }

            return string.Join(' ', kinds);
        }
    }

    /// <summary>
    /// Counts raw entries, so it exposes repeats that Kinds folds away.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter:" + other.Name);

    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("TriggerStay:" + other.Name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("CollisionEnter:" + collision.SceneObject.Name);
        // The values are copied out now because the collision instance will be overwritten by a
        // later contact.
        Collisions.Add((collision.SceneObject.Name, collision.Normal, collision.RelativeVelocity, collision.Point));
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Events.Add("CollisionExit:" + collision.SceneObject.Name);
}
