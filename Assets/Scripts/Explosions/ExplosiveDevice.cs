namespace Deadrows;

/// <summary>A placed mine: armed once placed, triggered by the first zombie, it goes off after its delay and removes its tool.</summary>
public class ExplosiveDevice : Behaviour
{
    public Collider2D? trigger;
    public Tool? tool;
    public GameObject? explosion;
    public int contactCount;
    public float delay = 0.5f;
    public bool actived;
    public GameObject? triggerObject;

    protected override void Start()
    {
        if (trigger is not null) trigger.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (trigger is null || tool is null) return;
        if (tool.placed && !trigger.Enabled) trigger.Enabled = true;
        if (contactCount <= 0 || tool.onPlace || actived) return;
        actived = true;
        trigger.Enabled = false;
        triggerObject?.SetActive(true);
        Invoke(nameof(Explosion), delay);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Zombie)) contactCount += 1;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Zombie)) contactCount = Math.Max(contactCount - 1, 0);
    }

    /// <summary>Lets the blast out where the mine stands, then the mine is gone.</summary>
    public void Explosion()
    {
        if (explosion is not null)
        {
            explosion.Transform.SetParent(null, worldPositionStays: true);
            explosion.SetActive(true);
        }
        tool?.Die();
    }
}
