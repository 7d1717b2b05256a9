namespace Deadrows;

/// <summary>
/// One ray of a shot: every part on the shootable layers along it, nearest first, takes the hit until the
/// gun's penetration budget is spent. Anything else on those layers neither stops the ray nor spends it.
/// </summary>
public static class ShotRay
{
    public const float Length = 13f;

    /// <summary>A laser's rays and its drawn beam reach across the whole street.</summary>
    public const float LaserLength = 100f;

    /// <summary>The drawn beam goes through parts until their resistance adds up to this.</summary>
    public const float BeamBudget = 200f;

    private const int MaxHits = 64;

    // One buffer per thread: separate game runtimes (tests run them side by side) fire at once.
    [ThreadStatic]
    private static RaycastHit2D[]? hits;

    private static RaycastHit2D[] Hits => hits ??= new RaycastHit2D[MaxHits];

    /// <summary>Casts the ray; returns where it stopped (its full end when the budget lasted).</summary>
    public static Vector2 Cast(Weapon weapon, Vector2 origin, Vector2 direction, float length)
    {
        var end = origin + direction * length;
        var budget = weapon.penetration;
        var count = Physics2D.RaycastNonAlloc(origin, direction, Hits, length, GroundStrips.ShootableLayerMask);
        for (var i = 0; i < count; i++)
        {
            var hit = Hits[i];
            if (!EngineObject.IsAlive(hit.Collider) || !hit.Collider.CompareTag(Weapon.BodyTag)) continue;
            if (Weapon.StrikePart(hit.Collider, weapon, direction, hit.Point) is not { } resistance) continue;
            budget -= resistance;
            if (budget <= 0f) return hit.Point;
        }
        return end;
    }

    /// <summary>How far a laser's beam shows before the parts in its way have soaked up its power; none when it reaches its end.</summary>
    public static float? BeamReach(Vector2 origin, Vector2 direction)
    {
        var budget = BeamBudget;
        var count = Physics2D.RaycastNonAlloc(origin, direction, Hits, LaserLength, GroundStrips.ShootableLayerMask);
        for (var i = 0; i < count; i++)
        {
            var hit = Hits[i];
            if (!EngineObject.IsAlive(hit.Collider) || !hit.Collider.CompareTag(Weapon.BodyTag)) continue;
            if (hit.Collider.GetComponent<IShotTarget>() is not { } part) continue;
            budget -= part.Resistance;
            if (budget <= 0f) return hit.Distance;
        }
        return null;
    }
}
