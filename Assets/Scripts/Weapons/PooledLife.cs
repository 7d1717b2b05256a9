namespace Deadrows;

/// <summary>A pooled effect's lifetime: it switches its object off <see cref="life"/> scaled seconds after each start, ready to be reused.</summary>
public sealed class PooledLife : Behaviour
{
    public float life = 0.02f;

    private float endAt;

    protected override void OnEnable() => endAt = Time.Current + life;

    protected override void Update()
    {
        if (Time.Current >= endAt) GameObject.SetActive(false);
    }
}
