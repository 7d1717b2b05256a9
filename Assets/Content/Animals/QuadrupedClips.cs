/*
 * Makes animation clips for the joints QuadrupedRig names. Idle and Run begin with Legs, which
 * swings the four legs, and Sit, Lie and Bark begin with Pose, which holds a fixed stance; each
 * then adds its own head, tail or body motion. Leap and Swipe are written as single keys at
 * fractions of their length, and their first and last keys match, so they start and end standing.
 * The body's height is keyed outright, not as an offset, so callers must pass the height their rig
 * stands at.
 */
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Animals;

/// <summary>The clips every four-legged animal shares, shaped by its standing height: idle, run, sit, lie, leap, bark and swipe.</summary>
public static class QuadrupedClips
{
    /// <summary>
    /// The joint paths come from the rig itself, so a joint renamed there is still found by these
    /// clips.
    /// </summary>
    private const string Body = QuadrupedRig.Body;
    private const string Head = QuadrupedRig.Head;
    private const string Tail = QuadrupedRig.Tail;

    /// <summary>
    /// The legs barely move, with a swing of 2 degrees. The body's rotation is keyed to a constant
    /// zero so that a tilt left by running or sitting is cleared, and the tail runs at double the
    /// pace of the body's bob.
    /// </summary>
    public static AnimationClip Idle(string name, float height) => Legs(new AnimationClip(name, 1.4f, loop: true), 1.4f, 2f)
        .Position(Body, TangentMode.Smooth, ClipKeys.Point(1.4f, p => new Vector2(0f, height + 0.008f * ClipKeys.Swing(p))))
        .Rotation(Body, TangentMode.Smooth, ClipKeys.Angle(1.4f, _ => 0f))
        .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(1.4f, p => 3f * ClipKeys.Swing(p)))
        .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(1.4f, p => 12f * ClipKeys.Swing(p * 2f)));

    /// <summary>
    /// Abs turns both halves of the swing into a lift, so the body rises twice a cycle and never
    /// drops below its standing height. Body and head rock at the same phase with opposite signs, 4
    /// against -5 degrees, and the tail wags around a raised 10 degrees. The dog runs this with a
    /// length of 0.36 seconds and a leg swing of 34 degrees.
    /// </summary>
    public static AnimationClip Run(string name, float height, float length, float swing) => Legs(new AnimationClip(name, length, loop: true), length, swing)
        .Position(Body, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, height + 0.04f * MathF.Abs(ClipKeys.Swing(p)))))
        .Rotation(Body, TangentMode.Smooth, ClipKeys.Angle(length, p => 4f * ClipKeys.Swing(p, 0.25f)))
        .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => -5f * ClipKeys.Swing(p, 0.25f)))
        .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(length, p => 10f + 18f * ClipKeys.Swing(p)));

    /// <summary>Hind legs folded, the body tilted up on straight front legs.</summary>
    public static AnimationClip Sit(string name, float height) => Pose(new AnimationClip(name, 1.6f, loop: true), 1.6f, height * 0.72f, 18f, frontLegs: -18f, hindLegs: 80f)
        .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(1.6f, p => -20f + 15f * ClipKeys.Swing(p * 2f)));

    /// <summary>Flat on the ground, legs stretched forward, the head resting low.</summary>
    public static AnimationClip Lie(string name, float height) => Pose(new AnimationClip(name, 2.4f, loop: true), 2.4f, height * 0.42f, 0f, frontLegs: 85f, hindLegs: 85f)
        .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(2.4f, p => -5f + 6f * ClipKeys.Swing(p)));

    /// <summary>A leap forward and down onto the target: crouch, fly, land.</summary>
    public static AnimationClip Leap(string name, float height, float length, float reach) => new AnimationClip(name, length)
        .Position(Body, TangentMode.Smooth, (0f, new Vector2(0f, height)), (length * 0.2f, new Vector2(-0.05f, height * 0.8f)), (length * 0.5f, new Vector2(reach * 0.6f, height + 0.45f)), (length * 0.7f, new Vector2(reach, height * 0.9f)), (length, new Vector2(0f, height)))
        .Rotation(Body, TangentMode.Smooth, (0f, 0f), (length * 0.2f, 8f), (length * 0.5f, 18f), (length * 0.7f, -20f), (length, 0f))
        .Rotation(QuadrupedRig.FrontNear, TangentMode.Smooth, (0f, 0f), (length * 0.5f, 70f), (length * 0.7f, 40f), (length, 0f))
        .Rotation(QuadrupedRig.FrontFar, TangentMode.Smooth, (0f, 0f), (length * 0.5f, 60f), (length * 0.7f, 35f), (length, 0f))
        .Rotation(QuadrupedRig.HindNear, TangentMode.Smooth, (0f, 0f), (length * 0.5f, -60f), (length, 0f))
        .Rotation(QuadrupedRig.HindFar, TangentMode.Smooth, (0f, 0f), (length * 0.5f, -50f), (length, 0f))
        .Rotation(Head, TangentMode.Smooth, (0f, 0f), (length * 0.5f, -10f), (length * 0.7f, -25f), (length, 0f));

    /// <summary>The head thrown up and forward for each bark.</summary>
    public static AnimationClip Bark(string name, float height, float length) => Pose(new AnimationClip(name, length), length, height * 0.72f, 18f, frontLegs: -18f, hindLegs: 80f)
        .Rotation(Head, TangentMode.Smooth, (0f, 0f), (length * 0.15f, 28f), (length * 0.35f, 5f), (length * 0.55f, 24f), (length * 0.8f, 0f), (length, 0f));

    /// <summary>A rear and a paw's swipe forward.</summary>
    public static AnimationClip Swipe(string name, float height, float length) => new AnimationClip(name, length)
        .Position(Body, TangentMode.Smooth, (0f, new Vector2(0f, height)), (length * 0.4f, new Vector2(-0.08f, height + 0.12f)), (length * 0.7f, new Vector2(0.25f, height)), (length, new Vector2(0f, height)))
        .Rotation(Body, TangentMode.Smooth, (0f, 0f), (length * 0.4f, 22f), (length * 0.7f, -8f), (length, 0f))
        .Rotation(QuadrupedRig.FrontNear, TangentMode.Smooth, (0f, 0f), (length * 0.4f, 120f), (length * 0.7f, 30f), (length, 0f))
        .Rotation(QuadrupedRig.FrontFar, TangentMode.Smooth, (0f, 0f), (length * 0.4f, 90f), (length * 0.75f, 20f), (length, 0f))
        .Rotation(Head, TangentMode.Smooth, (0f, 0f), (length * 0.4f, 15f), (length * 0.7f, -15f), (length, 0f));

    /// <summary>
    /// Holds one stance for the whole clip, with only a slight bob and nod for life. The head turns
    /// by -tilt to make up for the body's tilt and keep looking ahead. For a standing height of
    /// 0.42, Sit puts the body at about 0.30 with a tilt of 18, and its front legs at -18 undo that
    /// tilt and stay upright; Lie puts it at about 0.18 with no tilt and every leg at 85. The tail
    /// is left to the caller.
    /// </summary>
    private static AnimationClip Pose(AnimationClip clip, float length, float height, float tilt, float frontLegs, float hindLegs) => clip
        .Position(Body, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, height + 0.006f * ClipKeys.Swing(p))))
        .Rotation(Body, TangentMode.Smooth, ClipKeys.Angle(length, _ => tilt))
        .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => -tilt + 3f * ClipKeys.Swing(p)))
        .Rotation(QuadrupedRig.FrontNear, TangentMode.Smooth, ClipKeys.Angle(length, _ => frontLegs))
        .Rotation(QuadrupedRig.FrontFar, TangentMode.Smooth, ClipKeys.Angle(length, _ => frontLegs))
        .Rotation(QuadrupedRig.HindNear, TangentMode.Smooth, ClipKeys.Angle(length, _ => hindLegs))
        .Rotation(QuadrupedRig.HindFar, TangentMode.Smooth, ClipKeys.Angle(length, _ => hindLegs));

    /// <summary>
    /// The front legs swing against the hind legs through the sign. Within each pair the near leg
    /// is shifted by 0.12 of phase, so the two do not move as one and the far leg stays visible.
    /// The swing is the factor for all four, in degrees.
    /// </summary>
    private static AnimationClip Legs(AnimationClip clip, float length, float swing) => clip
        .Rotation(QuadrupedRig.FrontFar, TangentMode.Smooth, ClipKeys.Angle(length, p => swing * ClipKeys.Swing(p)))
        .Rotation(QuadrupedRig.FrontNear, TangentMode.Smooth, ClipKeys.Angle(length, p => swing * ClipKeys.Swing(p, 0.12f)))
        .Rotation(QuadrupedRig.HindFar, TangentMode.Smooth, ClipKeys.Angle(length, p => -swing * ClipKeys.Swing(p)))
        .Rotation(QuadrupedRig.HindNear, TangentMode.Smooth, ClipKeys.Angle(length, p => -swing * ClipKeys.Swing(p, 0.12f)));
}
