namespace Deadrows;

/// <summary>The reloading hand's grip moving in the picture plane at a set speed, slowing near its goal, never overshooting.</summary>
public static class HandTravel
{
    public const float SlowWithin = 0.2f;
    public const float SlowFactor = 0.125f;
    public const float ReachedWithin = 0.05f;

    public static Vector2 Step(Vector2 from, Vector2 to, float speed, float dt, bool slowNearGoal)
    {
        var distance = Vector2.Distance(from, to);
        var step = speed * dt;
        if (slowNearGoal && distance < SlowWithin) step *= SlowFactor;
        return distance <= step ? to : from + (to - from) / distance * step;
    }
}
