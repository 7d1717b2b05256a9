using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The arm fix: only an elbow past its limits with the upper arm inside the forbidden band is snapped back, 0.05 s later.</summary>
public sealed class ArmJointFixTests
{
    [Theory]
    [InlineData(250f, -40f, true)]
    [InlineData(250f, 60f, false)]
    [InlineData(120f, -40f, false)]
    [InlineData(320f, -40f, false)]
    public void A_twisted_arm_goes_back_to_rest_only_inside_the_band(float upperLocal, float forearmLocal, bool snapped)
    {
        using var day = new DayFixture();
        var body = day.Player.body!;
        body.ikManager!.Enabled = false;
        var arm = body.rightArm!;
        var fix = arm.GameObject.GetComponent<ArmJointFix>()!;
        arm.LocalRotation = upperLocal;
        body.rightForearm!.LocalRotation = forearmLocal;
        var (upperWas, lowerWas) = (arm.Rotation, body.rightForearm.Rotation);

        day.Runner.RunSeconds(0.2f);

        // The chest breathes under the arm, so world angles drift by a fraction of a degree.
        var (upperExpected, lowerExpected) = snapped ? (fix.upperArmRotation, fix.lowerArmRotation) : (upperWas, lowerWas);
        Assert.Equal(0f, Mathf.DeltaAngle(upperExpected, arm.Rotation), 1f);
        Assert.Equal(0f, Mathf.DeltaAngle(lowerExpected, body.rightForearm.Rotation), 1f);
    }

    [Fact]
    public void An_elbow_bent_forward_as_the_hands_hold_a_gun_is_within_its_limits()
    {
        using var day = new DayFixture();
        day.Runner.RunSeconds(0.5f);

        var hinge = day.Player.body!.rightForearm!.GameObject.GetComponent<HingeJoint2D>()!;

        Assert.InRange(hinge.JointAngle, hinge.Limits.Min, hinge.Limits.Max);
    }
}
