namespace Deadrows;

/// <summary>
/// Releases a fixed list of zombies, one every interval, once the player has walked into this object's
/// trigger. Each release joins the day's zombie target, so its kill still lets the wave clear.
/// </summary>
public sealed class ZombieDeployer : Behaviour
{
    private const float ReleaseDistance = 12f;

    public List<GameObject> zombies = new();
    public float interval = 1f;
    public bool deployable;
    public bool deployed;
    public int deployedCount;
    public float nextDeployTime;
    public Player? player;

    protected override void Start() => player = GameObject.FindWithTag("Player")?.GetComponent<Player>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) deployable = true;
    }

    protected override void FixedUpdate()
    {
        if (!deployable || deployed || Time.Current < nextDeployTime) return;
        if (CampaignGame.Instance is not { } game || player is null || deployedCount >= zombies.Count)
        {
            deployed = deployedCount >= zombies.Count;
            return;
        }
        var strip = GameRandom.Range(0, GroundStrips.Count) + 1;
        var copy = game.PlaceZombie(zombies[deployedCount], player.Transform.Position.X + ReleaseDistance, strip);
        copy.GetComponent<Zombie>()?.player = player;
        game.zombieTotal += 1;
        game.zombieCount += 1;
        deployedCount += 1;
        nextDeployTime = Time.Current + interval;
        deployed = deployedCount >= zombies.Count;
    }
}
