using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Benchmarks;

// The library's body, not the zombie's.
using Body = nkast.Aether.Physics2D.Dynamics.Body;

/// <summary>
/// The figure of <see cref="FigurePlan"/> built straight in the library: a kinematic body per part
/// with a sensor box, a limited revolute joint to its parent part, and the same follow-by-velocity
/// the engine does (the pose each part should reach, turned into the velocity that gets it there).
/// </summary>
internal sealed class RawFigure
{
    private readonly Body[] bodies;
    private readonly float[] swing;
    private readonly XnaVector2[] targetPosition;
    private readonly float[] targetAngle;
    private readonly System.Numerics.Vector2 start;
    private readonly float phase;
    private XnaVector2 root;

    public RawFigure(World world, System.Numerics.Vector2 feet, Category category, Category collidesWith, float phase)
    {
        var parts = FigurePlan.Parts;
        bodies = new Body[parts.Length];
        swing = new float[parts.Length];
        targetPosition = new XnaVector2[parts.Length];
        targetAngle = new float[parts.Length];
        start = feet;
        this.phase = phase;
        root = new XnaVector2(feet.X, feet.Y);
        Pose();
        for (var i = 0; i < parts.Length; i++)
        {
            var plan = parts[i];
            var body = world.CreateBody(targetPosition[i], targetAngle[i], BodyType.Kinematic);
            body.SleepingAllowed = false;
            var box = new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(
                PolygonTools.CreateRectangle(plan.Size.X / 2f, plan.Size.Y / 2f), 1f);
            var fixture = body.CreateFixture(box);
            fixture.IsSensor = true;
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
            bodies[i] = body;
            if (plan.Parent < 0) continue;
            var pin = body.GetWorldPoint(new XnaVector2(plan.Anchor.X, plan.Anchor.Y));
            var limit = FigurePlan.HingeLimit * MathF.PI / 180f;
            var joint = new RevoluteJoint(bodies[plan.Parent], body, pin, pin, useWorldCoordinates: true)
            {
                LimitEnabled = true,
                LowerLimit = -limit,
                UpperLimit = limit,
            };
            world.Add(joint);
            // As in the engine: a hinge between two kinematic bodies holds nothing, so it is left out of the solver.
            joint.Enabled = false;
        }
    }

    public void Animate(float t)
    {
        var parts = FigurePlan.Parts;
        var feet = FigurePlan.RootAt(start, t);
        root = new XnaVector2(feet.X, feet.Y);
        for (var i = 0; i < parts.Length; i++) swing[i] = FigurePlan.SwingDegrees(parts[i], t, phase) * MathF.PI / 180f;
    }

    /// <summary>Gives every body the velocity that brings it to its pose in one step.</summary>
    public void Follow(float dt)
    {
        Pose();
        for (var i = 0; i < bodies.Length; i++) Follow(bodies[i], targetPosition[i], targetAngle[i], dt);
    }

    /// <summary>Gives a kinematic body the velocity that brings it to the pose (angle in radians) in one step.</summary>
    public static void Follow(Body body, XnaVector2 position, float angle, float dt)
    {
        var turn = MathF.IEEERemainder(angle - body.Rotation, 2f * MathF.PI);
        body.LinearVelocity = (position - body.Position) / dt;
        body.AngularVelocity = turn / dt;
    }

    /// <summary>Each part's world pose from its parent's, down the hierarchy.</summary>
    private void Pose()
    {
        var parts = FigurePlan.Parts;
        for (var i = 0; i < parts.Length; i++)
        {
            var plan = parts[i];
            var parentPosition = plan.Parent < 0 ? root : targetPosition[plan.Parent];
            var parentAngle = plan.Parent < 0 ? 0f : targetAngle[plan.Parent];
            var (sin, cos) = MathF.SinCos(parentAngle);
            var local = plan.LocalPosition;
            targetPosition[i] = parentPosition + new XnaVector2(cos * local.X - sin * local.Y, sin * local.X + cos * local.Y);
            targetAngle[i] = parentAngle + swing[i];
        }
    }
}
