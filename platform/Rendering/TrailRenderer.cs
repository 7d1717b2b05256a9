using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Leaves a fading ribbon behind its moving object: a point is recorded each frame the object moved
/// at least <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> scaled seconds.
/// The start width and colour are at the object, the end ones at the oldest point.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MaxPoints = 256;

    private readonly Vector2[] points = new Vector2[MaxPoints];
    private readonly float[] births = new float[MaxPoints];
    private readonly Vector2[] drawPoints = new Vector2[MaxPoints + 1];
    private int oldest;
    private int count;

    /// <summary>Seconds a point of the trail lives.</summary>
    [field: TemplateField] public float Time { get; set; } = 0.3f;

    [field: TemplateField] public float MinVertexDistance { get; set; } = 0.05f;

    [field: TemplateField] public float StartWidth { get; set; } = 0.1f;

    [field: TemplateField] public float EndWidth { get; set; }

    [field: TemplateField] public Color StartColor { get; set; } = Color.White;

    [field: TemplateField] public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While off, no new points are added; the old ones still fade.</summary>
    [field: TemplateField] public bool Emitting { get; set; } = true;

    /// <summary>Number of recorded points alive now.</summary>
    public int PointCount => count;

    /// <summary>Forgets every recorded point.</summary>
    public void Clear()
    {
        count = 0;
        oldest = 0;
    }

    /// <summary>Drops expired points and records the object's position (once per frame, after LateUpdate).</summary>
    internal void Record(float now)
    {
        while (count > 0 && now - births[oldest] > Time)
        {
            oldest = (oldest + 1) % MaxPoints;
            count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (count > 0 && Vector2.DistanceSquared(points[(oldest + count - 1) % MaxPoints], position) < MinVertexDistance * MinVertexDistance) return;
        if (count == MaxPoints)
        {
            oldest = (oldest + 1) % MaxPoints;
            count--;
        }
        var slot = (oldest + count) % MaxPoints;
        points[slot] = position;
        births[slot] = now;
        count++;
    }

    internal override void Draw(RenderBatch batch)
    {
        if (count == 0) return;
        // Newest first, starting at the object itself so the ribbon never lags behind it.
        var n = 0;
        drawPoints[n++] = Transform.Position;
        for (var i = count - 1; i >= 0; i--) drawPoints[n++] = points[(oldest + i) % MaxPoints];
        StripDrawer.Draw(batch, drawPoints.AsSpan(0, n), StartWidth, EndWidth, StartColor, EndColor);
    }
}
