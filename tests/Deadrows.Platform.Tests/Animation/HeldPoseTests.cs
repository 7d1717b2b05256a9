/*
 * Checks that a clip writes to a transform only when the value there differs from the curve.
 * Constant keys hold a pose, and the tests watch the transform's version, the physics body's sleep
 * and the rotation over frames of 0.02 s.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

/// <summary>A pose the clip holds still leaves the animated part's transform alone, so the kinematic body on it can rest.</summary>
public sealed class HeldPoseTests : RuntimeFixture
{
    /// <summary>
    /// The rotation stays at 30 until the key at 1 s. Frames 25 to 35 lie inside that hold, so the
    /// version must not change and the body may sleep; by frame 55, at 1.1 s, the step to 60 must
    /// have reached both transform and body.
    /// </summary>
    [Fact]
    public void A_part_held_still_by_its_clip_lets_its_kinematic_body_sleep_and_wakes_when_the_clip_moves_it()
    {
        var clip = new AnimationClip("Hold", 2f)
            .Curve("Body/Arm", AnimatedProperty.Rotation, new Keyframe(0f, 30f, TangentMode.Constant), new Keyframe(1f, 60f, TangentMode.Constant))
            .Curve("Body", AnimatedProperty.PositionX, new Keyframe(0f, 0.5f, TangentMode.Constant));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        var arm = rig.Arm.AddComponent<Rigidbody2D>();
        arm.BodyType = RigidbodyType2D.Kinematic;
        rig.Arm.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.4f);

        Frames(25);
        var version = rig.Arm.Transform.Version;
        Frames(10);

        Assert.Equal(version, rig.Arm.Transform.Version);
        Assert.False(arm.IsAwake);
        Assert.Equal(0.5f, rig.Body.Transform.LocalPosition.X);

        Frames(20);

        Assert.Equal(60f, rig.Arm.Transform.LocalRotation);
        Assert.Equal(60f, arm.Rotation, 3);
    }

    /// <summary>
    /// The check has to look at the transform's present value: comparing the curve with the last
    /// value written, 30 both times, would leave the part at 90.
    /// </summary>
    [Fact]
    public void A_held_value_is_written_again_once_something_else_moved_the_part()
    {
        var clip = new AnimationClip("Hold", 1f, loop: true).Curve("Body/Arm", AnimatedProperty.Rotation, AnimationCurve.Constant(30f));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        Frames(3);

        rig.Arm.Transform.LocalRotation = 90f;
        Frames(1);

        Assert.Equal(30f, rig.Arm.Transform.LocalRotation);
    }
}
