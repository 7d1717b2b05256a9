namespace Deadrows;

/// <summary>A ray's tracer: a pooled copy of the gun's line from just ahead of the muzzle to where the ray stopped, as wide as the gun hits hard.</summary>
public static class ShotTracer
{
    private const int MaxTracers = 24;
    private const float Life = 0.02f;

    public static void Draw(Weapon gun, Vector2 origin, Vector2 direction, float length, Vector2 end)
    {
        if (gun.bulletLine is not { } template) return;
        var copy = EffectPool.Take(template.GameObject, Vector2.Zero, 0f, MaxTracers);
        var line = copy.GetComponent<LineRenderer>()!;
        line.PositionCount = 2;
        // It starts a little ahead of the muzzle, but never past a part that stopped the ray close by.
        var ahead = MathF.Min(length * GameRandom.Range(0f, 0.2f), Vector2.Distance(origin, end));
        line.SetPosition(0, origin + direction * ahead);
        line.SetPosition(1, end);
        line.Width = gun.damage / 600f + 0.02f;
        if (copy.GetComponent<PooledLife>() is null) EngineObject.Destroy(copy, Life);
    }
}
