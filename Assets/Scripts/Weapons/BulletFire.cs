namespace Deadrows;

/// <summary>
/// A gun's muzzle: where rays start and which way they go. A plain flash is a pooled copy made per shot
/// that lives a moment (its <see cref="PooledLife"/>); a laser's beam or a flame's emitter stays on the gun
/// and is switched on and off instead.
/// </summary>
public sealed class BulletFire : Behaviour, IPooledEffect
{
    /// <summary>Where the mask waits when the beam meets nothing: past the end of the beam.</summary>
    private const float MaskParked = 50f;

    public SpriteRenderer? sr;
    public List<Sprite> fireSprites = new();
    public SpriteRenderer? laser;
    public GameObject? laserMask;
    public ParticleSystem? ps;
    public List<GameObject> psObject = new();
    public Vector2 hitPoint;

    /// <summary>Flashes are shown scaled by a factor in this range, so no two shots look alike.</summary>
    public float minScale = 0.8f;
    public float maxScale = 1.2f;

    /// <summary>Neither a laser nor an emitter: only such a muzzle draws tracers, drops cases and makes hit sounds.</summary>
    public bool IsPlainFlash => laser is null && ps is null;

    protected override void OnEnable() => Restart();

    /// <summary>What a reduced flash keeps of the flash's brightness and size: a small, faint spark at the muzzle.</summary>
    public const float ReducedAlpha = 0.35f;
    public const float ReducedScale = 0.55f;

    /// <summary>A flash looks a little different each time: one of its sprites, at a size in the range.</summary>
    public void Restart()
    {
        if (sr is null || fireSprites.Count == 0) return;
        sr.Sprite = fireSprites[GameRandom.Range(0, fireSprites.Count)];
        var factor = GameRandom.Range(minScale, maxScale);
        var reduced = AccessibilityPreferences.ReducedFlashes;
        if (reduced) factor *= ReducedScale;
        Transform.LocalScale = new Vector2(factor, factor);
        sr.Color = sr.Color.WithAlpha(reduced ? ReducedAlpha : 1f);
    }

    /// <summary>The beam flickers, and its mask hides it past the parts that soak up its power.</summary>
    protected override void FixedUpdate()
    {
        if (laser is null) return;
        laser.Transform.LocalScale = new Vector2(2f * GameRandom.Range(1f, 2f), GameRandom.Range(0.5f, 2f));
        if (laserMask is null) return;
        var reach = ShotRay.BeamReach(Transform.Position, Transform.Right);
        laserMask.Transform.LocalPosition = new Vector2(reach ?? MaskParked, 0f);
    }

    public void StartPs()
    {
        foreach (var go in psObject) go.SetActive(true);
        ps?.Play();
    }

    public void StopPs()
    {
        foreach (var go in psObject) go.SetActive(false);
        ps?.Stop();
    }
}
