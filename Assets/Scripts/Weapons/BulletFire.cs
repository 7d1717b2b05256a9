namespace Deadrows;

/// <summary>
/// A gun's muzzle: where rays start and which way they go. A plain flash is a copy made per shot that lives
/// 0.02 s; a laser's beam or a flame's emitter stays on the gun and is switched on and off instead.
/// </summary>
public sealed class BulletFire : Behaviour
{
    private const float FlashLife = 0.02f;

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

    protected override void Start()
    {
        if (sr is not null && fireSprites.Count > 0)
        {
            sr.Sprite = fireSprites[GameRandom.Range(0, fireSprites.Count)];
            var factor = GameRandom.Range(minScale, maxScale);
            Transform.LocalScale = new Vector2(factor, factor);
        }
        if (IsPlainFlash) Destroy(GameObject, FlashLife);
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
