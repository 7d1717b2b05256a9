using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Draws a line through its points, its width and colour running from the start values at the first
/// point to the end values at the last. Points are in world space, or in the object's local space when
/// <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    [TemplateField] private List<Vector2> positions = new();
    private Vector2[] worldPoints = new Vector2[8];

    /// <summary>Number of points; setting it keeps the first points and adds zero points.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector2.Zero);
        }
    }

    [field: TemplateField] public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width at the first point, in world units.</summary>
    [field: TemplateField] public float StartWidth { get; set; } = 0.1f;

    [field: TemplateField] public float EndWidth { get; set; } = 0.1f;

    [field: TemplateField] public Color StartColor { get; set; } = Color.White;

    [field: TemplateField] public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set => StartColor = EndColor = value;
    }

    public Vector2 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector2 position) => positions[index] = position;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        positions.Clear();
        foreach (var point in points) positions.Add(point);
    }

    internal override float SortY => UseWorldSpace && positions.Count > 0 ? positions[0].Y : Transform.Position.Y;

    internal override void Draw(RenderBatch batch)
    {
        var count = positions.Count;
        if (count < 2) return;
        if (worldPoints.Length < count) worldPoints = new Vector2[Math.Max(count, worldPoints.Length * 2)];
        if (UseWorldSpace)
        {
            for (var i = 0; i < count; i++) worldPoints[i] = positions[i];
        }
        else
        {
            var toWorld = Transform.LocalToWorld;
            for (var i = 0; i < count; i++) worldPoints[i] = Vector2.Transform(positions[i], toWorld);
        }
        StripDrawer.Draw(batch, worldPoints.AsSpan(0, count), StartWidth, EndWidth, StartColor, EndColor);
    }
}
