using Deadrows.Platform;

namespace Deadrows.RenderBenchmarks;

/// <summary>Puts a walking figure back at the right edge when it leaves on the left, so the crowd stays in view for the whole run.</summary>
internal sealed class CrowdWrap : Behaviour
{
    public float Left = -6.5f;

    public float Width = 13f;

    private readonly List<Rigidbody2D> bodies = new();

    protected override void Awake() => GameObject.GetComponentsInChildren(bodies);

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        if (position.X >= Left) return;
        Transform.Position = position with { X = position.X + Width };
        // Kinematic parts follow their transforms; a dynamic body (a zombie's root, a limb that dangles)
        // would stay behind and be pulled across the street by its hinge, so it jumps with them.
        foreach (var body in bodies)
            if (body.BodyType == RigidbodyType2D.Dynamic) body.Position = body.Transform.Position;
    }
}
