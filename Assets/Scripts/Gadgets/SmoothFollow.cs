namespace Deadrows;

/// <summary>
/// The camera's follow: it swings towards its target (plus an offset) along an arc about the world's
/// origin, at a rate per axis, and stays within bounds so the street never runs out at its edges.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public float followSpeedX = 2f;
    public float followSpeedY = 2f;

    /// <summary>The camera's fixed depth.</summary>
    public float depth = -10f;

    public Transform? targetTransform;
    public float offsetX;
    public float offsetY;
    public Vector2 boundsMin = new(float.NegativeInfinity, float.NegativeInfinity);
    public Vector2 boundsMax = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The x offset once the day is lost: the camera frames the fallen survivor a little off centre.</summary>
    public float gameOverOffsetX = 1f;

    protected override void OnEnable() => DayState.Current.GameOver += OnGameOver;

    protected override void OnDisable() => DayState.Current.GameOver -= OnGameOver;

    private void OnGameOver() => offsetX = gameOverOffsetX;

    protected override void LateUpdate()
    {
        if (targetTransform is null || !IsAlive(targetTransform)) return;
        var target = targetTransform.Position;
        var goal = new Vector3(target.X + offsetX, target.Y + offsetY, depth);
        var from = new Vector3(Transform.Position, depth);
        var dt = Time.Delta;
        var x = Slerp(from, goal, Mathf.Clamp01(followSpeedX * dt)).X;
        var y = Slerp(from, goal, Mathf.Clamp01(followSpeedY * dt)).Y;
        Transform.Position = new Vector2(Math.Clamp(x, boundsMin.X, boundsMax.X), Math.Clamp(y, boundsMin.Y, boundsMax.Y));
    }

    /// <summary>Turns a towards b by the fraction t of the angle between them, and its length by t of the difference.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA < 1e-6f || lengthB < 1e-6f) return Vector3.Lerp(a, b, t);
        var unitA = a / lengthA;
        var unitB = b / lengthB;
        var cosine = Math.Clamp(Vector3.Dot(unitA, unitB), -1f, 1f);
        var angle = MathF.Acos(cosine);
        var length = lengthA + (lengthB - lengthA) * t;
        if (angle < 1e-5f) return Vector3.Lerp(unitA, unitB, t) * length;
        var sin = MathF.Sin(angle);
        var direction = unitA * (MathF.Sin((1f - t) * angle) / sin) + unitB * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
