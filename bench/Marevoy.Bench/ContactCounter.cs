/*
 * Adds one to a shared tally for each contact callback its object receives; whoever attaches the
 * component must set Tally before the first callback.
 */
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Bench;

/// <summary>Counts the contact callbacks of every object that carries one, so the callbacks really run.</summary>
public sealed class ContactCounter : Component
{
    [NonSerialized] private ContactTally? tally;

    public ContactTally Tally
    {
        // Throws instead of returning null, so a counter attached without a tally fails at its
        // first contact and loses no counts silently.
        get => tally ?? throw new InvalidOperationException("No tally set.");
        set => tally = value;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Tally.TriggerEnters++;

    protected override void OnTriggerStay2D(Collider2D other) => Tally.TriggerStays++;

    protected override void OnTriggerExit2D(Collider2D other) => Tally.TriggerExits++;

    protected override void OnCollisionEnter2D(Collision2D collision) => Tally.CollisionEnters++;

    protected override void OnCollisionExit2D(Collision2D collision) => Tally.CollisionExits++;
}
