namespace Deadrows;

/// <summary>An optional decoration of a template: each copy keeps it or drops it by chance.</summary>
public sealed class RandomDestroy : Behaviour
{
    /// <summary>The chance the decoration is removed, 0..1.</summary>
    public float chance;

    protected override void Awake()
    {
        if (chance > GameRandom.Value) Destroy(GameObject);
    }
}
