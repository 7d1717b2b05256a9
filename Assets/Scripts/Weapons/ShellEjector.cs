namespace Deadrows;

/// <summary>
/// Spent cases and empty clips thrown out of a gun. Copies are pooled: a gun keeps at most
/// <see cref="MaxCases"/> cases of its kind in the street, reusing the oldest, so a minigun never piles up objects.
/// </summary>
public static class ShellEjector
{
    public const int MaxCases = 160;
    private const int MaxClips = 8;

    /// <summary>How long an unpooled copy (a template without its own lifetime) stays.</summary>
    private const float PooledLifeFallback = 10f;

    /// <summary>Below this frame rate guns with more rounds than <see cref="ManyRounds"/> drop no cases.</summary>
    public const float LowFrameRate = 20f;
    public const int ManyRounds = 50;

    public static void BulletOut(Weapon gun)
    {
        if (gun.bulletShell is not { } template || gun.bulletFire is { IsPlainFlash: false }) return;
        if (DayState.Current.framerate < LowFrameRate && gun.capacity > ManyRounds) return;
        var count = gun.isBulletStay ? Math.Max(gun.capacity, 0) : 1;
        for (var i = 0; i < count; i++) Eject(gun, template, MaxCases);
    }

    public static void BulletClipOut(Weapon gun)
    {
        if (gun.bulletClip is { } template) Eject(gun, template, MaxClips);
    }

    private static void Eject(Weapon gun, GameObject template, int cap)
    {
        // A case flies on a row of its own by whoever fired it (see BulletShell.colliderLayer).
        var layer = gun.player is { } holder && template.GetComponent<BulletShell>() is { } shell
            ? Math.Min(holder.groundLayer + shell.colliderLayer, PhysicsLayers.Count - 1)
            : template.Layer;
        var copy = EffectPool.Take(template, template.Transform.Position, template.Transform.Rotation, cap, layer);
        if (copy.GetComponent<PooledLife>() is null) EngineObject.Destroy(copy, PooledLifeFallback);
    }
}
