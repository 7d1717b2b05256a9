namespace Deadrows;

/// <summary>A gun's muzzle: where rays start and which way they go; each plain flash is a copy that lives 0.02 s.</summary>
public sealed class BulletFire : Behaviour
{
    private const float FlashLife = 0.02f;

    public SpriteRenderer? sr;
    public List<Sprite> fireSprites = new();

    /// <summary>Flashes are shown scaled by a factor in this range, so no two shots look alike.</summary>
    public float minScale = 0.8f;
    public float maxScale = 1.2f;

    /// <summary>Only a plain flash draws tracers and makes hit sounds (lasers and flames have their own muzzles).</summary>
    public bool IsPlainFlash => true;

    protected override void Start()
    {
        if (sr is not null && fireSprites.Count > 0)
        {
            sr.Sprite = fireSprites[GameRandom.Range(0, fireSprites.Count)];
            var factor = GameRandom.Range(minScale, maxScale);
            Transform.LocalScale = new Vector2(factor, factor);
        }
        Destroy(GameObject, FlashLife);
    }
}
