namespace Deadrows;

/// <summary>The depth row the player stands in, as its guns' cases and magazines must follow it.</summary>
public static class PlayerRow
{
    /// <summary>A ground strip itself (tagged "Ground" on a strip's layer), not a frozen body that shares the tag.</summary>
    public static bool IsStrip(Collider2D collider)
    {
        if (!collider.CompareTag(Tags.Ground)) return false;
        var strip = GroundStrips.StripOfLayer(collider.GameObject.Layer);
        return strip != 0 && GroundStrips.GroundLayer(strip) == collider.GameObject.Layer;
    }

    /// <summary>The gun's case template and its magazine land in the row of a standing layer.</summary>
    public static void Apply(Weapon? gun, int standingLayer)
    {
        if (!EngineObject.IsAlive(gun)) return;
        var first = GroundStrips.StandingLayer(1);
        var last = GroundStrips.StandingLayer(GroundStrips.Count);
        if (gun.bulletShell is { } shell) shell.Layer = Math.Clamp(standingLayer, first, last);
        if (EngineObject.IsAlive(gun.magazine)) gun.magazine.GameObject.Layer = standingLayer;
    }
}
