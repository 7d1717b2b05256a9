namespace Deadrows;

/// <summary>What a falling case or magazine lands on: a ground strip (or a frozen body lying on it). Anything else it only bounces off.</summary>
public static class Landing
{
    public static bool IsGround(Collider2D other)
    {
        var layer = other.GameObject.Layer;
        var onStrip = layer >= GroundStrips.FirstGroundLayer && layer < GroundStrips.FirstGroundLayer + GroundStrips.Count;
        return onStrip || other.CompareTag(Tags.Ground);
    }
}
