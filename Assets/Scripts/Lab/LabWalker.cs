namespace Deadrows.Lab;

/// <summary>
/// Walks the lab figure the way it faces with a shambling gait while its parts are kinematic, then turns
/// every part dynamic so it drops as a ragdoll, pushed back a little as if shot, and bleeds.
/// </summary>
public sealed class LabWalker : Behaviour
{
    /// <summary>Seconds of walking before the figure falls; negative never falls.</summary>
    public float FallAfter = 1.2f;

    /// <summary>Walking speed, units per second.</summary>
    public float Speed = 0.45f;

    /// <summary>The blood burst played when the figure falls (may be none).</summary>
    public ParticleSystem? Blood;

    private readonly List<Rigidbody2D> bodies = new();
    private Transform hips = null!;
    private Transform chest = null!;
    private Transform head = null!;
    private Transform armNear = null!;
    private Transform armFar = null!;
    private Transform forearmNear = null!;
    private Transform forearmFar = null!;
    private Transform thighNear = null!;
    private Transform thighFar = null!;
    private Transform shinNear = null!;
    private Transform shinFar = null!;
    private float walked;
    private float hipsHeight;
    private float stride;

    /// <summary>True once the parts were turned dynamic.</summary>
    public bool HasFallen { get; private set; }

    /// <summary>Every part's rigid body, hips first.</summary>
    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    protected override void Awake()
    {
        hips = Part("Hips");
        chest = Part("Hips/Chest");
        head = Part("Hips/Chest/Head");
        armNear = Part("Hips/Chest/ArmNear");
        armFar = Part("Hips/Chest/ArmFar");
        forearmNear = Part("Hips/Chest/ArmNear/ForearmNear");
        forearmFar = Part("Hips/Chest/ArmFar/ForearmFar");
        thighNear = Part("Hips/ThighNear");
        thighFar = Part("Hips/ThighFar");
        shinNear = Part("Hips/ThighNear/ShinNear");
        shinFar = Part("Hips/ThighFar/ShinFar");
        hipsHeight = hips.LocalPosition.Y;
        GameObject.GetComponentsInChildren(bodies);
        // A fixed offset per figure, so a crowd does not march in step, even one that enters at one x.
        walked = Mathf.Repeat(Transform.Position.X * 0.37f, 2f);
        stride = Mathf.Repeat(Transform.Position.Y * 2.9f, 2f);
    }

    protected override void Update()
    {
        if (HasFallen) return;
        walked += Time.Delta;
        if (FallAfter >= 0f && walked >= FallAfter + Mathf.Repeat(Transform.Position.X * 0.37f, 2f))
        {
            Fall();
            return;
        }
        Transform.Position += Facing.Forward(Transform) * (Speed * Time.Delta);
        Pose((walked + stride) * MathF.Tau * 0.85f);
    }

    /// <summary>Turns every part dynamic and lets the ragdoll drop.</summary>
    public void Fall()
    {
        if (HasFallen) return;
        HasFallen = true;
        foreach (var body in bodies)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Velocity = new Vector2(1.2f, 0.4f);
        }
        bodies[1].AddForce(new Vector2(4f, 1f), ForceMode2D.Impulse);
        if (Blood is null) return;
        Blood.Transform.Position = chest.TransformPoint(new Vector2(-0.05f, 0.35f));
        Blood.Play();
    }

    private void Pose(float phase)
    {
        var swing = MathF.Sin(phase);
        hips.LocalPosition = new Vector2(hips.LocalPosition.X, hipsHeight + 0.025f * MathF.Abs(MathF.Cos(phase)));
        hips.LocalRotation = 2f * swing;
        chest.LocalRotation = 9f + 2f * MathF.Sin(phase * 2f);
        head.LocalRotation = 6f + 5f * MathF.Sin(phase * 2f + 0.6f);
        armNear.LocalRotation = -78f + 7f * swing;
        armFar.LocalRotation = -70f - 7f * swing;
        forearmNear.LocalRotation = -14f + 4f * swing;
        forearmFar.LocalRotation = -10f - 4f * swing;
        thighNear.LocalRotation = -22f * swing;
        thighFar.LocalRotation = 22f * swing;
        shinNear.LocalRotation = 8f + 30f * MathF.Max(0f, MathF.Cos(phase));
        shinFar.LocalRotation = 8f + 30f * MathF.Max(0f, -MathF.Cos(phase));
    }

    private Transform Part(string path) =>
        Transform.Find(path) ?? throw new InvalidOperationException($"The lab figure has no part '{path}'.");
}
