namespace Deadrows.Lab;

/// <summary>
/// The zombie lab's gun: at each interval it fires one ray along a row of its choosing, from its own x,
/// and hands the parts it crosses the gun, nearest first, until their resistance has used up its
/// penetration, as shots do.
/// </summary>
public sealed class ZombieLabGun : Behaviour
{
    /// <summary>Seconds between shots.</summary>
    public float interval = 0.35f;

    /// <summary>How far a shot reaches.</summary>
    public float range = 16f;

    /// <summary>The height above a row's line the shots fly at, from low to high.</summary>
    public float lowest = 0.2f;
    public float highest = 1.7f;

    /// <summary>The ground's height, so the gun knows where each row's line is.</summary>
    public float groundY;

    public Weapon? weapon;

    private readonly RaycastHit2D[] hits = new RaycastHit2D[32];

    /// <summary>How many parts the shots have struck.</summary>
    public int Struck { get; private set; }

    protected override void Start() => InvokeRepeating(nameof(Fire), interval, interval);

    public void Fire()
    {
        if (weapon is null) return;
        var strip = GameRandom.Range(1, GroundStrips.Count + 1);
        var origin = new Vector2(Transform.Position.X, groundY + GroundStrips.LocalY(strip) + GameRandom.Range(lowest, highest));
        var direction = Vector2.UnitX;
        var count = Physics2D.RaycastNonAlloc(origin, direction, hits, range, LayerMask.Of(GroundStrips.StandingLayer(strip)));
        var budget = weapon.penetration;
        for (var i = 0; i < count && budget > 0f; i++)
        {
            if (!hits[i].Collider!.CompareTag(Tags.Body) || hits[i].Collider!.GetComponent<BodyPart>() is not { } part) continue;
            part.TakeHit(weapon, direction, hits[i].Point);
            budget -= part.resistance;
            Struck++;
        }
    }
}
