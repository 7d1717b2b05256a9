namespace Deadrows;

/// <summary>
/// Wanders its body around a followed object: at random intervals it picks a spot in an area near the
/// object (optionally clamped to borders) and steers there at its speed, 70 % of it across the rows.
/// </summary>
public sealed class StrollController : Behaviour
{
    /// <summary>Steps per second the speed is written for (the usual 0.02 s step).</summary>
    private const float StepsPerSecond = 50f;

    public Rigidbody2D? rb;
    public Vector2 radius = new(2f, 1f);
    public Vector2 offset;
    public float speed = 0.6f;
    public float minInterval = 1.5f;
    public float maxInterval = 4f;

    /// <summary>An axis whose minimum is 0 is not clamped.</summary>
    public Vector2 minBorder;

    public Vector2 maxBorder;
    public GameObject? followTarget;
    public Vector2 velocity;
    public Vector2 destination;
    public bool pause;

    protected override void OnEnable() => SetDestination();

    protected override void OnDisable() => CancelInvoke(nameof(SetDestination));

    public void SetDestination()
    {
        Invoke(nameof(SetDestination), GameRandom.Range(minInterval, maxInterval));
        if (!IsAlive(followTarget)) return;
        var at = followTarget.Transform.Position;
        var x = at.X + GameRandom.Range(-radius.X, radius.X) + offset.X;
        var y = at.Y + GameRandom.Range(-radius.Y, radius.Y) + offset.Y;
        if (minBorder.X != 0f) x = Math.Clamp(x, minBorder.X, maxBorder.X);
        if (minBorder.Y != 0f) y = Math.Clamp(y, minBorder.Y, maxBorder.Y);
        destination = new Vector2(x, y);
    }

    protected override void FixedUpdate()
    {
        velocity = Vector2.Zero;
        var position = IsAlive(rb) ? rb.Position : Transform.Position;
        if (!pause && !PetMotion.Near(position, destination, 0.1f))
        {
            var toward = -PetMotion.AwayFrom(destination, position);
            var step = speed * StepsPerSecond * Time.FixedDelta;
            velocity = new Vector2(toward.X * step, toward.Y * step * 0.7f);
        }
        if (IsAlive(rb)) rb.Velocity = velocity;
    }
}
