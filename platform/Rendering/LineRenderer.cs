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
    [TemplateField] private bool useWorldSpace = true;
    [TemplateField] private float startWidth = 0.1f;
    [TemplateField] private float endWidth = 0.1f;
    [TemplateField] private Color startColor = Color.White;
    [TemplateField] private Color endColor = Color.White;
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

    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => useWorldSpace = value;
    }

    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth
    {
        get => startWidth;
        set => startWidth = value;
    }

    public float EndWidth
    {
        get => endWidth;
        set => endWidth = value;
    }

    public Color StartColor
    {
        get => startColor;
        set => startColor = value;
    }

    public Color EndColor
    {
        get => endColor;
        set => endColor = value;
    }

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set => startWidth = endWidth = value;
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set => startColor = endColor = value;
    }

    public Vector2 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector2 position) => positions[index] = position;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        positions.Clear();
        foreach (var point in points) positions.Add(point);
    }

    internal override float SortY => useWorldSpace && positions.Count > 0 ? positions[0].Y : Transform.Position.Y;

    internal override void Draw(RenderBatch batch)
    {
        var count = positions.Count;
        if (count < 2) return;
        if (worldPoints.Length < count) worldPoints = new Vector2[Math.Max(count, worldPoints.Length * 2)];
        if (useWorldSpace)
        {
            for (var i = 0; i < count; i++) worldPoints[i] = positions[i];
        }
        else
        {
            var toWorld = Transform.LocalToWorld;
            for (var i = 0; i < count; i++) worldPoints[i] = Vector2.Transform(positions[i], toWorld);
        }
        StripDrawer.Draw(batch, worldPoints.AsSpan(0, count), startWidth, endWidth, startColor, endColor);
    }
}
