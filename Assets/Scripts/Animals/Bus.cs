namespace Deadrows;

/// <summary>The story's bus: its wheels turn with its speed, and it runs over any zombie body it touches, killing it and throwing it away.</summary>
public sealed class Bus : Behaviour
{
    /// <summary>Degrees a wheel turns per second for each unit of speed; moving right turns it clockwise.</summary>
    public const float WheelDegreesPerUnit = -60f;

    private const float ThrowForce = 500f;

    public Animator? animator;
    public Rigidbody2D? rb;
    public AudioSource? audioSource;
    public AudioClip? crashAudioClip;
    public List<Transform> wheels = new();
    public AudioClip? hornAudioClip;

    /// <summary>Sounds the horn: the driver calls out as the bus comes in.</summary>
    public void Honk() => audioSource?.PlayOneShot(hornAudioClip);

    protected override void FixedUpdate()
    {
        var speed = IsAlive(rb) ? rb.Velocity.X : 0f;
        animator?.SetFloat("Speed", MathF.Abs(speed));
        if (speed == 0f) return;
        var turn = Time.FixedDelta * speed * WheelDegreesPerUnit;
        foreach (var wheel in wheels) wheel.LocalRotation += turn;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Body) || other.GameObject.GetComponent<BodyPart>() is not { body: { isDead: false } body }) return;
        body.Die();
        var direction = PetMotion.AwayFrom(Transform.Position, body.Transform.Position);
        foreach (var part in body.bodyParts)
        {
            if (!IsAlive(part)) break;
            if (part.Name == PartNames.Chest && IsAlive(part.rb)) part.rb.AddForce(direction * ThrowForce);
            part.Bleed(part.Transform.Position);
        }
        audioSource?.PlayOneShot(crashAudioClip);
    }
}
