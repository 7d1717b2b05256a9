/*
 * Sets up the particle system for vomit as a child of the mouth, so that it moves with the head,
 * and gives it the Vomit component.
 */
namespace Deadrows.Content.Zombies;

/// <summary>The vomit a kind spews at the player's chest: a gush of bile drops, started by the vomit clip.</summary>
internal static class VomitEmitter
{
    private static readonly Color Bile = Color.Hex("#a3a53a");
    private static readonly Color BileDark = Color.Hex("#6f7224");

    public static ParticleSystem Create(Transform mouth)
    {
        var go = new GameObject("Vomit");
        go.Transform.SetParent(mouth, worldPositionStays: false);
        go.Transform.LocalRotation = 195f;
        var ps = go.AddComponent<ParticleSystem>();
        // Must not start by itself: the body plays it when the vomit clip calls Spew.
        ps.PlayOnAwake = false;
        ps.Looping = false;
        // At 70 drops a second for 0.6 seconds, one gush is about 42 drops.
        ps.Duration = 0.6f;
        ps.RateOverTime = 70f;
        ps.ShapeAngle = 12f;
        ps.StartSpeed = new FloatRange(2.5f, 4f);
        ps.StartLifetime = new FloatRange(0.8f, 1.2f);
        ps.StartSize = new FloatRange(0.05f, 0.1f);
        ps.StartColor = new ColorRange(Bile, BileDark);
        ps.GravityModifier = 0.7f;
        ps.CollisionEnabled = true;
        ps.Bounce = 0.1f;
        ps.LifetimeLoss = 0.5f;
        ps.KillOnTriggerEnter = true;
        ps.Sprite = ZombieGearArt.VomitDrop;
        ps.SortingLayerName = SortingLayerNames.Effects;
        go.AddComponent<Vomit>();
        return ps;
    }
}
