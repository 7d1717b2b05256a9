using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Where a transform sits for the physics world. The engine's transform adds up rotations and ignores
/// mirroring, while its matrix mirrors points; a physics body needs a true rotation. The body's angle is
/// therefore the direction in which the transform's matrix sends its local x axis, and what is left of
/// the matrix once that rotation is taken out (scale, mirroring) is baked into the collider shapes.
/// </summary>
internal readonly struct BodyFrame
{
    private const float MatrixTolerance = 1e-4f;

    public readonly Vector2 Position;

    /// <summary>Radians: the direction of the matrix's x axis.</summary>
    public readonly float Angle;

    private BodyFrame(Vector2 position, float angle)
    {
        Position = position;
        Angle = angle;
    }

    /// <summary>World to body space (the inverse of the pure rotation and translation).</summary>
    public Matrix3x2 WorldToBody => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);

    public static BodyFrame Of(Transform transform) => Of(transform.LocalToWorld, transform);

    /// <summary>The frame of a transform whose world matrix was just read.</summary>
    public static BodyFrame Of(Matrix3x2 matrix, Transform transform)
    {
        var axis = new Vector2(matrix.M11, matrix.M12);
        var angle = axis.LengthSquared() > 1e-12f ? MathF.Atan2(axis.Y, axis.X) : transform.Rotation * Mathf.Deg2Rad;
        return new BodyFrame(matrix.Translation, angle);
    }

    /// <summary>
    /// The matrix with its rotation taken out, as <see cref="WorldToBody"/> of its own frame would leave
    /// it (scale and mirroring only), found without trigonometry; false for a degenerate matrix.
    /// </summary>
    public static bool TryUnrotate(Matrix3x2 matrix, out Matrix3x2 unrotated)
    {
        var axis = new Vector2(matrix.M11, matrix.M12);
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared <= 1e-12f)
        {
            unrotated = default;
            return false;
        }
        var length = MathF.Sqrt(lengthSquared);
        var direction = axis / length;
        var second = new Vector2(matrix.M21, matrix.M22);
        unrotated = new Matrix3x2(length, 0f, Vector2.Dot(second, direction), direction.X * second.Y - direction.Y * second.X, 0f, 0f);
        return true;
    }

    public static BodyFrame At(Vector2 position, float angle) => new(position, angle);

    /// <summary>True when the matrix mirrors (its determinant is negative).</summary>
    public static bool IsMirrored(Matrix3x2 matrix) => matrix.GetDeterminant() < 0f;

    /// <summary>
    /// The transform rotation (degrees, the engine's convention) that makes the transform's x axis
    /// point along the given body angle, keeping its scale and its parent.
    /// </summary>
    public static float TransformRotationFor(Transform transform, float bodyAngle)
    {
        var direction = new Vector2(MathF.Cos(bodyAngle), MathF.Sin(bodyAngle));
        var parent = transform.Parent;
        var parentRotation = parent?.Rotation ?? 0f;
        var scaleX = transform.LocalScale.X;
        var linear = parent is null ? Matrix3x2.Identity : Linear(parent.LocalToWorld);
        linear *= Matrix3x2.CreateScale(scaleX == 0f ? 1f : scaleX);
        if (!Matrix3x2.Invert(linear, out var inverse)) return transform.Rotation;
        var local = Vector2.TransformNormal(direction, inverse);
        var localDegrees = MathF.Atan2(local.Y, local.X) * Mathf.Rad2Deg;
        var current = transform.LocalRotation;
        return parentRotation + current + Mathf.DeltaAngle(current, localDegrees);
    }

    /// <summary>
    /// A vector of the matrix's local space sent into the world along the matrix's axes without their
    /// length: turned, and mirrored where the matrix mirrors. A vanished axis falls back to the rotation.
    /// </summary>
    public static Vector2 DirectionIn(Matrix3x2 matrix, float rotationDegrees, Vector2 local)
    {
        var x = Unit(new Vector2(matrix.M11, matrix.M12), rotationDegrees);
        var y = Unit(new Vector2(matrix.M21, matrix.M22), rotationDegrees + 90f);
        return local.X * x + local.Y * y;
    }

    private static Vector2 Unit(Vector2 axis, float fallbackDegrees)
    {
        var length = axis.Length();
        return length > 1e-6f ? axis / length : Mathf.Direction(fallbackDegrees);
    }

    /// <summary>The body angle (radians) a transform rotation (degrees) gives, keeping scale and parent.</summary>
    public static float BodyAngleFor(Transform transform, float rotationDegrees)
    {
        var parent = transform.Parent;
        var parentMatrix = parent is null ? Matrix3x2.Identity : Linear(parent.LocalToWorld);
        var localRotation = rotationDegrees - (parent?.Rotation ?? 0f);
        var local = Matrix3x2.CreateScale(transform.LocalScale) * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad) * parentMatrix;
        return MathF.Atan2(local.M12, local.M11);
    }

    /// <summary>True when the matrices agree within rounding: the same pose as far as the physics world cares.</summary>
    public static bool Same(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < MatrixTolerance && MathF.Abs(a.M12 - b.M12) < MatrixTolerance &&
        MathF.Abs(a.M21 - b.M21) < MatrixTolerance && MathF.Abs(a.M22 - b.M22) < MatrixTolerance &&
        MathF.Abs(a.M31 - b.M31) < MatrixTolerance && MathF.Abs(a.M32 - b.M32) < MatrixTolerance;

    private static Matrix3x2 Linear(Matrix3x2 matrix)
    {
        matrix.Translation = Vector2.Zero;
        return matrix;
    }
}
