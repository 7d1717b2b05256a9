namespace Deadrows;

/// <summary>A placed mine: armed once placed, triggered by the first zombie, it goes off after its delay and removes its tool.</summary>
public class ExplosiveDevice : Behaviour
{
    public GameObject? explosion;
    public float delay = 0.5f;
}
