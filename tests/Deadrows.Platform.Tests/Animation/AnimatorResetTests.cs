/*
 * Checks that resetting an animator undoes all that playing has changed: state, time, parameters
 * and pose. The one test brings a figure into a kick with altered parameters, resets it, and looks
 * once before and once after the next frame.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

public sealed class AnimatorResetTests : RuntimeFixture
{
    [Fact]
    public void Resetting_plays_the_default_state_from_its_start_with_default_parameters_and_the_pose_from_before_the_animator()
    {
        var controller = new AnimatorController("Fighter").AddTrigger("Kick").AddBool("Alert", true).AddFloat("Pace", 0.5f);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)
            .Curve("Body", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 1f, 1f, 2f)));
        var kick = controller.AddState("Kick", new AnimationClip("Kick", 1f)
            .Curve("Body/Arm", AnimatedProperty.Rotation, AnimationCurve.Constant(80f))
            .Active("Body/Leg", (0f, false)));
        controller.AddAnyStateTransition(kick).When("Kick").NotToSelf();
        var rig = new AnimationTestRig(controller);
        // These values are set before the first frame, so they are the pose that the reset has to
        // bring back. They differ from what the clips write: Idle moves the body from 1 to 2, and
        // Kick turns the arm to 80.
        rig.Body.Transform.LocalPosition = new Vector2(0.25f, 0f);
        rig.Arm.Transform.LocalRotation = 10f;

        Frames(10);
        rig.Animator.SetBool("Alert", false);
        rig.Animator.SetFloat("Pace", 3f);
        rig.Animator.SetTrigger("Kick");
        Frames(5);
        // NotToSelf keeps this second trigger from being used while Kick plays, so it is still
        // pending when the reset comes and must be cleared by it.
        rig.Animator.SetTrigger("Kick");
        Assert.True(rig.Animator.IsName("Kick"));
        Assert.False(rig.Leg.ActiveSelf);

        rig.Animator.ResetToDefault();

        Assert.True(rig.Animator.IsName("Idle"));
        Assert.Equal(0f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime);
        Assert.True(rig.Animator.GetBool("Alert"));
        Assert.Equal(0.5f, rig.Animator.GetFloat("Pace"));
        Assert.False(rig.Animator.GetTrigger("Kick"));
        // The body is back at 0.25 and not at 1, where Idle's curve begins: the reset restores the
        // old pose, and the clip writes again in the next frame.
        Assert.Equal(0.25f, rig.Body.Transform.LocalPosition.X);
        Assert.Equal(10f, rig.Arm.Transform.LocalRotation, 3);
        Assert.True(rig.Leg.ActiveSelf);

        Frames(1);
        // A trigger that had survived the reset would start Kick in this frame.
        Assert.True(rig.Animator.IsName("Idle"));
        Assert.InRange(rig.Body.Transform.LocalPosition.X, 1f, 1.05f);
    }
}
