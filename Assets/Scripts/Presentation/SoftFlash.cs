namespace Deadrows;

/// <summary>
/// A blast's or a flashbang's bright flash, softened for a player who chose reduced flashes: fainter and
/// smaller, so the blast still reads as a glow without a white-out. Set again each time the effect wakes,
/// so a choice made mid-day counts from the next blast.
/// </summary>
public sealed class SoftFlash : Behaviour
{
    public ParticleSystem? emitter;

    /// <summary>Share of the flash's brightness and of its size that a reduced flash keeps.</summary>
    public float reducedAlpha = 0.25f;
    public float reducedSize = 0.6f;

    private ColorRange fullColor;
    private FloatRange fullSize;
    private bool remembered;

    /// <summary>Before the emitter's first burst: a copy's Awakes all run before any of its OnEnables.</summary>
    protected override void Awake() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (emitter is null) return;
        if (!remembered)
        {
            fullColor = emitter.StartColor;
            fullSize = emitter.StartSize;
            remembered = true;
        }
        var reduced = AccessibilityPreferences.ReducedFlashes;
        emitter.StartColor = reduced ? new ColorRange(Faded(fullColor.A), Faded(fullColor.B)) : fullColor;
        emitter.StartSize = reduced ? new FloatRange(fullSize.Min * reducedSize, fullSize.Max * reducedSize) : fullSize;
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * reducedAlpha);
}
