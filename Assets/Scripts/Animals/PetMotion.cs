namespace Deadrows;

/// <summary>How the pets step and face: toward a point, slower across the rows than along them.</summary>
public static class PetMotion
{
    /// <summary>Share of a step taken across the rows.</summary>
    public const float DepthShare = 0.65f;

    /// <summary>The unit vector from a goal to a point; zero when they are too close to tell a direction.</summary>
    public static Vector2 AwayFrom(Vector2 goal, Vector2 from)
    {
        var away = from - goal;
        var length = away.Length();
        return length < 0.00001f ? Vector2.Zero : away / length;
    }

    /// <summary>One step of a given length toward the goal.</summary>
    public static Vector2 StepToward(Vector2 position, Vector2 goal, float step)
    {
        var away = AwayFrom(goal, position);
        return position - new Vector2(away.X * step, away.Y * DepthShare * step);
    }

    /// <summary>Both axes within a distance.</summary>
    public static bool Near(Vector2 a, Vector2 b, float distance) => MathF.Abs(a.X - b.X) <= distance && MathF.Abs(a.Y - b.Y) <= distance;

    /// <summary>Faces right (the default scale) when the point is to the right, left otherwise.</summary>
    public static void Face(Transform transform, float defaultScaleX, float pointX)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = scale with { X = pointX > transform.Position.X ? defaultScaleX : -defaultScaleX };
    }

    /// <summary>A goal kept on the street's strips, short of its ends.</summary>
    public static Vector2 InBand(Vector2 point) => StreetBounds.Clamp(point, StreetBounds.GroundY, StreetBounds.EndMargin);
}
