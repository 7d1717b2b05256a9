namespace Deadrows;

/// <summary>A kind that smoulders leaves a small burning area on the ground where it dies.</summary>
public sealed class BurnOnDeath : Behaviour
{
    /// <summary>The burning area copied at death.</summary>
    public GameObject? fireArea;

    /// <summary>Seconds the area burns.</summary>
    public float life = 6f;

    private Body? body;

    protected override void Awake()
    {
        body = GetComponent<Body>();
        body?.onDie.AddListener(Ignite);
    }

    private void Ignite()
    {
        if (fireArea is null || body is null) return;
        var at = new Vector2(IsAlive(body.chest) ? body.chest.Transform.Position.X : Transform.Position.X, Transform.Position.Y);
        var area = Instantiate(fireArea, at, 0f);
        Destroy(area, life);
    }
}
