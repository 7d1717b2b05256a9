namespace Deadrows;

/// <summary>
/// Keeps a day zombie's parts on the row it walks in. A zombie near the player steers across the strips
/// into the player's row, and the kick, the strip its ragdoll lands on and its vomit all go by its parts' layer.
/// </summary>
public sealed class ZombieRow : Behaviour
{
    public Body? body;

    /// <summary>The height of the ground object the strips lie below.</summary>
    public float groundY;

    public int strip;

    protected override void FixedUpdate()
    {
        if (!IsAlive(body) || body.isDead) return;
        var nearest = GroundStrips.NearestStrip(Transform.Position.Y - groundY);
        if (nearest == strip) return;
        strip = nearest;
        body.SetColliderLayer(GroundStrips.GroundLayer(strip));
    }
}
