namespace Deadrows;

/// <summary>A gun's magazine: it sits in the gun's seat, travels in the reloading hand, and a copy of it falls out.</summary>
public sealed class Magazine : Behaviour
{
    public SpriteRenderer? sr;
    public Rigidbody2D? rb;
}
