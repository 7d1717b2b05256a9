/*
 * Tests two-bone inverse kinematics on an arm built from plain transforms. Arm creates the chain,
 * TwoBoneIK.Apply turns the upper and lower bones so the hand goes to a target, and the tests
 * compare world positions with a small tolerance. The last test runs the solver as a component
 * beside an Animator, where the order within a frame matters.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

public sealed class TwoBoneIKTests : RuntimeFixture
{
    /// <summary>An arm hanging down from the origin: upper arm 1 long, forearm 0.8 long.</summary>
    private (Transform Upper, Transform Lower, Transform Hand, GameObject Body) Arm(float bodyScaleX = 1f)
    {
        var body = new GameObject("Body");
        body.Transform.LocalScale = new Vector2(bodyScaleX, 1f);
        var upper = new GameObject("UpperArm").Transform;
        // Keeping the local values lets the body's scale act on the whole arm. With a scale X of
        // -1 the chain is then truly mirrored.
        upper.SetParent(body.Transform, worldPositionStays: false);
        var lower = new GameObject("Forearm").Transform;
        lower.SetParent(upper, worldPositionStays: false);
        lower.LocalPosition = new Vector2(0f, -1f);
        var hand = new GameObject("Hand").Transform;
        hand.SetParent(lower, worldPositionStays: false);
        hand.LocalPosition = new Vector2(0f, -0.8f);
        return (upper, lower, hand, body);
    }

    /// <summary>
    /// Bones of 1 and 0.8 reach distances from 0.2 to 1.8. The targets lie about 1.12 and 1.24 from
    /// the shoulder, so an exact solution exists; the check of the upper bone's length shows that
    /// it is found by turning the bones, not by stretching them.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(-1f, 0.5f, 1f)]
    [InlineData(0.3f, -1.2f, 1f)]
    [InlineData(1f, 0.5f, -1f)]
    [InlineData(0.3f, -1.2f, -1f)]
    public void A_reachable_target_is_reached_exactly_also_under_a_mirrored_body(float x, float y, float bodyScaleX)
    {
        var (upper, lower, hand, _) = Arm(bodyScaleX);
        var target = new Vector2(x, y);

        TwoBoneIK.Apply(upper, lower, hand, target, 1f, 1f);

        Assert.True(Vector2.Distance(target, hand.Position) < 1e-3f, $"hand at {hand.Position}");
        Assert.Equal(1f, Vector2.Distance(upper.Position, lower.Position), 4);
    }

    [Fact]
    public void An_unreachable_target_stretches_the_arm_straight_toward_it()
    {
        var (upper, lower, hand, _) = Arm();
        var target = new Vector2(3f, 4f);

        TwoBoneIK.Apply(upper, lower, hand, target, 1f, 1f);

        // The target is 5 away in direction (0.6, 0.8), so the hand ends at 1.8 along it, (1.08,
        // 1.44). The elbow lies on the same line at distance 1, which proves the arm is straight.
        var expected = Vector2.Normalize(target) * 1.8f;
        Assert.True(Vector2.Distance(expected, hand.Position) < 1e-3f, $"hand at {hand.Position}");
        Assert.True(Vector2.Distance(Vector2.Normalize(target), lower.Position) < 1e-3f, $"elbow at {lower.Position}");
    }

    /// <summary>
    /// For a target 1.2 away the law of cosines puts the elbow at X = (1 + 1.44 - 0.64) / 2.4 =
    /// 0.75 and Y about 0.66 above or below the line. The sign of the last argument picks the side,
    /// and the hand lands on the target either way.
    /// </summary>
    [Fact]
    public void The_bend_direction_puts_the_elbow_on_either_side_of_the_reach()
    {
        var target = new Vector2(1.2f, 0f);
        var (upperA, lowerA, handA, _) = Arm();
        var (upperB, lowerB, handB, _) = Arm();

        TwoBoneIK.Apply(upperA, lowerA, handA, target, 1f, 1f);
        TwoBoneIK.Apply(upperB, lowerB, handB, target, 1f, -1f);

        Assert.True(lowerA.Position.Y > 0.1f, $"elbow A at {lowerA.Position}");
        Assert.True(lowerB.Position.Y < -0.1f, $"elbow B at {lowerB.Position}");
        Assert.True(Vector2.Distance(target, handA.Position) < 1e-3f);
        Assert.True(Vector2.Distance(target, handB.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_weight_blends_between_the_pose_and_the_reach(float weight)
    {
        var (upper, lower, hand, _) = Arm();
        var start = hand.Position;
        var target = new Vector2(1.2f, 0.3f);

        TwoBoneIK.Apply(upper, lower, hand, target, weight, 1f);

        var toStart = Vector2.Distance(start, hand.Position);
        var toTarget = Vector2.Distance(target, hand.Position);
        // At weight 0 the pose must stay untouched. At 0.5 the hand only has to be clearly away
        // from both ends, which are about 2.4 apart; the exact point between them is left open.
        if (weight == 0f)
        {
            Assert.Equal(0f, toStart, 5);
            return;
        }
        Assert.True(toStart > 0.3f && toTarget > 0.3f, $"hand at {hand.Position}, {toStart} from the pose and {toTarget} from the target");
    }

    /// <summary>
    /// The clip rewrites the upper arm's rotation each frame, up to 36 degrees after 20 frames. The
    /// hand can stay on the target only if the solver runs after the animator, and checking frame
    /// by frame catches a single frame in the wrong order.
    /// </summary>
    [Fact]
    public void The_solver_component_reaches_its_target_every_frame_after_the_animation()
    {
        var (upper, lower, hand, body) = Arm();
        var clip = new AnimationClip("Swing", 1f, loop: true).Rotation("UpperArm", TangentMode.Linear, (0f, 0f), (1f, 90f));
        body.AddComponent<Animator>().Controller = AnimationTestRig.Single(clip);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector2(-0.6f, -1.1f);
        var solver = body.AddComponent<TwoBoneIKSolver>();
        solver.chains.Add(new TwoBoneIKChain { upper = upper, lower = lower, end = hand, target = target });

        for (var i = 0; i < 20; i++)
        {
            Frames(1);
            Assert.True(Vector2.Distance(target.Position, hand.Position) < 1e-3f, $"frame {i}: hand at {hand.Position}");
        }
    }
}
