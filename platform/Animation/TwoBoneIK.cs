using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Two-bone inverse kinematics in the plane: where the middle joint (elbow, knee) goes so that the end
/// of a chain of two bones reaches a target. A target out of reach gets the chain stretched straight
/// toward it; a target closer than the bones can fold is pushed out to the nearest reachable distance.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>
    /// The middle joint's position for a chain rooted at <paramref name="root"/>. The bend is to the left
    /// of the root→target line (counter-clockwise) for a positive bend, to the right for a negative one.
    /// </summary>
    public static Vector2 SolveJoint(Vector2 root, float upperLength, float lowerLength, Vector2 target, float bend)
    {
        var toTarget = target - root;
        var distance = toTarget.Length();
        var direction = distance > 1e-6f ? toTarget / distance : Vector2.UnitX;
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);
        if (reach <= 1e-6f || upperLength <= 0f) return root + direction * upperLength;
        var cosine = Math.Clamp((upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach), -1f, 1f);
        var angle = MathF.Acos(cosine) * (bend < 0f ? -1f : 1f);
        var (sin, cos) = MathF.SinCos(angle);
        var bent = new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
        return root + bent * upperLength;
    }

    /// <summary>The point the end reaches: the target itself when in reach, else the nearest reachable point toward it.</summary>
    public static Vector2 ReachablePoint(Vector2 root, float upperLength, float lowerLength, Vector2 target)
    {
        var toTarget = target - root;
        var distance = toTarget.Length();
        var direction = distance > 1e-6f ? toTarget / distance : Vector2.UnitX;
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);
        return root + direction * reach;
    }

    /// <summary>
    /// Turns the two bones so the end approaches the target, blended with the pose they had by a weight
    /// in 0..1. Bone directions are measured from the objects' world positions (upper → lower → end), so
    /// sprites may point any way; mirrored parents (negative x scale) are handled.
    /// </summary>
    public static void Apply(Transform upper, Transform lower, Transform end, Vector2 target, float weight, float bend)
    {
        weight = Mathf.Clamp01(weight);
        if (weight <= 0f) return;
        var root = upper.Position;
        var joint = lower.Position;
        var tip = end.Position;
        var upperLength = Vector2.Distance(root, joint);
        var lowerLength = Vector2.Distance(joint, tip);
        if (upperLength <= 1e-6f || lowerLength <= 1e-6f) return;

        var mirror = Mirror(upper.Parent);
        var goal = ReachablePoint(root, upperLength, lowerLength, target);
        var solvedJoint = SolveJoint(root, upperLength, lowerLength, goal, bend * mirror);

        var upperTurn = weight * Mathf.DeltaAngle(AngleOf(joint - root), AngleOf(solvedJoint - root));
        upper.LocalRotation += upperTurn * mirror;

        // The lower bone followed the upper one; now turn it the weighted way toward its solved direction.
        var lowerNow = AngleOf(end.Position - lower.Position);
        var lowerSolved = AngleOf(goal - solvedJoint);
        lower.LocalRotation += weight * Mathf.DeltaAngle(lowerNow, lowerSolved) * Mirror(upper);
    }

    private static float AngleOf(Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Mathf.Rad2Deg;

    /// <summary>−1 when the frame is mirrored, so a local turn shows the other way round.</summary>
    private static float Mirror(Transform? frame)
    {
        if (frame is null) return 1f;
        var m = frame.LocalToWorld;
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f ? -1f : 1f;
    }
}
