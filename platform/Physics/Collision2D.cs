using System.Numerics;

namespace Deadrows.Platform;

/// <summary>What a solid contact event reports, seen from the side that receives it.</summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ReadOnlySpan<ContactPoint2D> points)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        contacts = points.ToArray();
    }

    /// <summary>The other side's collider (the one this object touched).</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other side's rigid body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other side's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other side relative to this one when the contact began (zero on exit).</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Contact points at the moment of the event (none on exit or for contacts the platform found itself).</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => contacts;

    public int ContactCount => contacts.Length;

    public ContactPoint2D GetContact(int index) => contacts[index];
}
