/*
 * Turns trigger and collision callbacks into ordered text entries that a test can compare, and
 * also keeps the collision objects of enters.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>Writes every physics callback it receives as "owner:Kind:other".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> entries = new();
    /// <summary>
    /// Runs on trigger and collision enters but not on exits, after the entry is added, so a
    /// handler already finds its own contact in the log.
    /// </summary>
    public Action<ContactLog, Collider2D>? onEnter;
    public List<Collision2D> collisions = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        entries.Add($"{Name}:TriggerEnter:{other.Name}");
        onEnter?.Invoke(this, other);
    }

    protected override void OnTriggerExit2D(Collider2D other) => entries.Add($"{Name}:TriggerExit:{other.Name}");

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        entries.Add($"{Name}:CollisionEnter:{collision.Collider.Name}");
        collisions.Add(collision);
        onEnter?.Invoke(this, collision.Collider);
    }

    protected override void OnCollisionExit2D(Collision2D collision) => entries.Add($"{Name}:CollisionExit:{collision.Collider.Name}");
}
