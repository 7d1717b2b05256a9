namespace Deadrows;

/// <summary>Removes its object <see cref="life"/> scaled seconds after it first becomes active.</summary>
public sealed class DestroyAfter : Behaviour
{
    public float life;

    protected override void Start() => Destroy(GameObject, life);
}
