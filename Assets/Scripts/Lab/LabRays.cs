namespace Deadrows.Lab;

/// <summary>
/// A fan of rays cast every frame from this object toward the figure's row, each drawn as a line that
/// stops at the nearest part it meets (or runs its full length when it meets none). They are cast after
/// everything has moved, so the lines match the picture of the frame.
/// </summary>
public sealed class LabRays : Behaviour
{
    /// <summary>How far each ray reaches.</summary>
    public float Length = 13f;

    /// <summary>The layers the rays stop at (the figure's row).</summary>
    public int LayerMask;

    /// <summary>The fan's directions, in degrees from the +x axis.</summary>
    public float[] Angles = [-9f, -6.5f, -4f, -1.5f, 1f, 3.5f, 6f];

    /// <summary>A ray's colour where it starts when it met a part.</summary>
    public Color hitColor = Color.White;

    /// <summary>A ray's colour where it starts when it met nothing.</summary>
    public Color freeColor = Color.White;

    private readonly List<LineRenderer> lines = new();
    private RaycastHit2D[] hits = [];

    /// <summary>This frame's nearest hit of each ray (no collider when the ray met nothing).</summary>
    public IReadOnlyList<RaycastHit2D> Hits => hits;

    /// <summary>The line drawn for each ray.</summary>
    public IReadOnlyList<LineRenderer> Lines => lines;

    protected override void Awake()
    {
        hits = new RaycastHit2D[Angles.Length];
        for (var i = 0; i < Angles.Length; i++)
        {
            var go = new GameObject("Ray" + i);
            go.Transform.SetParent(Transform, worldPositionStays: false);
            var line = go.AddComponent<LineRenderer>();
            line.PositionCount = 2;
            line.SortingLayerName = SortingLayerNames.Effects;
            line.StartWidth = 0.035f;
            line.EndWidth = 0.02f;
            lines.Add(line);
        }
    }

    protected override void LateUpdate()
    {
        var origin = Transform.Position;
        for (var i = 0; i < Angles.Length; i++)
        {
            var direction = Mathf.Direction(Angles[i]);
            var hit = Physics2D.Raycast(origin, direction, Length, LayerMask);
            hits[i] = hit;
            var line = lines[i];
            line.SetPosition(0, origin);
            line.SetPosition(1, hit ? hit.Point : origin + direction * Length);
            line.StartColor = hit ? hitColor : freeColor;
            line.EndColor = (hit ? hitColor : freeColor).WithAlpha(hit ? 0.9f : 0.1f);
        }
    }
}
