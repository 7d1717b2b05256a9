namespace Deadrows;

/// <summary>
/// Keeps a thrown or dropped object on the street: it stops at the street's ends instead of rolling off,
/// and one that falls below the nearest strip is put back on its line. It may fly above the road.
/// </summary>
public sealed class StaysOnStreet : Behaviour
{
    /// <summary>How far short of the ends the object stops: where the survivor stops, so whatever lies there can be walked over.</summary>
    public float inset = StreetBounds.EndMargin;

    private Rigidbody2D? rb;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate() => Keep();

    /// <summary>Again after the frame's physics, so what is drawn never stands past the end.</summary>
    protected override void LateUpdate() => Keep();

    private void Keep()
    {
        var position = Transform.Position;
        var groundY = StreetBounds.GroundY;
        var x = StreetBounds.ClampLength(position.X, inset);
        var y = MathF.Max(position.Y, StreetBounds.Bottom(groundY));
        if (x == position.X && y == position.Y) return;
        Transform.Position = new Vector2(x, y);
        if (!IsAlive(rb) || rb.BodyType != RigidbodyType2D.Dynamic) return;
        var velocity = rb.Velocity;
        rb.Velocity = new Vector2(x == position.X ? velocity.X : 0f, y == position.Y ? velocity.Y : MathF.Max(velocity.Y, 0f));
    }
}
