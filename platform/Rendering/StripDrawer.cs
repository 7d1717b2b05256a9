/*
 * Builds a ribbon of flat-coloured quads along a line of points and hands them to the batch. Draw
 * walks the points once, offsets each to both sides along the normal from NormalAt, and joins each
 * pair of edge points to the previous pair, so neighbouring quads share an edge.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Draws a polyline as a strip of quads whose width and colour run from its first point to its last.</summary>
internal static class StripDrawer
{
    public static void Draw(RenderBatch batch, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        // One point has no direction, and it would make the division by last below a division by
        // zero.
        if (points.Length < 2) return;
        var white = batch.White();
        var last = points.Length - 1;
        var previousLeft = Vector2.Zero;
        var previousRight = Vector2.Zero;
        var previousColor = default(Microsoft.Xna.Framework.Color);
        for (var i = 0; i <= last; i++)
        {
            // Runs by index, not by distance: five points give 0, 0.25, 0.5, 0.75 and 1 however
            // they are spaced.
            var t = (float)i / last;
            var halfWidth = 0.5f * (startWidth + (endWidth - startWidth) * t);
            var normal = NormalAt(points, i) * halfWidth;
            var left = points[i] + normal;
            var right = points[i] - normal;
            var color = RenderColor.Premultiplied(Color.Lerp(startColor, endColor, t));
            if (i > 0) batch.AddFlat(white.Texture, white.WhiteUv, previousLeft, previousColor, left, color, right, color, previousRight, previousColor);
            previousLeft = left;
            previousRight = right;
            previousColor = color;
        }
    }

    /// <summary>The unit normal at a point: the average of its two segments' normals, so joints stay closed.</summary>
    private static Vector2 NormalAt(ReadOnlySpan<Vector2> points, int i)
    {
        var incoming = i > 0 ? SafeNormalize(points[i] - points[i - 1]) : Vector2.Zero;
        var outgoing = i < points.Length - 1 ? SafeNormalize(points[i + 1] - points[i]) : Vector2.Zero;
        var direction = SafeNormalize(incoming + outgoing);
        // The sum is zero when the line doubles straight back or when both neighbours coincide
        // with the point; the first case falls back to the incoming direction.
        if (direction == Vector2.Zero) direction = incoming != Vector2.Zero ? incoming : outgoing;
        // A quarter turn: direction (1, 0) gives (0, 1). If all three points coincide it stays
        // zero and the strip has no width here.
        return new Vector2(-direction.Y, direction.X);
    }

    private static Vector2 SafeNormalize(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector2.Zero;
    }
}
