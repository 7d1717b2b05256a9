/*
 * Checks that a collider entering the zone makes AnimatorTrigger play the state that shares its
 * clip's name. The test builds a door with two states and a walker that starts outside, runs a few
 * frames to see the door stay closed, then moves the walker in and runs again.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class AnimatorTriggerTests : HeadlessFixture
{
    public AnimatorTriggerTests() : base(Clock.FixedStep) { }

    [Fact]
    public void Something_entering_the_trigger_plays_the_state_named_like_the_clip()
    {
        var swing = new AnimationClip("Swing", 1f);
        var controller = new AnimatorController("Door");
        controller.AddState("Closed", new AnimationClip("Closed", 1f, loop: true));
        controller.AddState("Swing", swing);
        var door = new GameObject("Door");
        var animator = door.AddComponent<Animator>();
        animator.Controller = controller;
        var zone = door.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(2f, 2f);
        zone.IsTrigger = true;
        var trigger = door.AddComponent<AnimatorTrigger>();
        trigger.animator = animator;
        trigger.animationClip = swing;
        var walker = new GameObject("Walker");
        // The zone reaches from −1 to 1 and the walker is one unit wide, so at 10 the two are well
        // apart.
        walker.Transform.Position = new Vector2(10f, 0f);
        // 2D physics reports a trigger only if one side has a rigid body; a kinematic one does not
        // fall away under gravity.
        walker.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        walker.AddComponent<BoxCollider2D>().Size = Vector2.One;

        Runner.RunFrames(3);
        Assert.True(animator.IsName("Closed"));

        walker.Transform.Position = Vector2.Zero;
        Runner.RunFrames(3);

        Assert.True(animator.IsName("Swing"), $"the door is in {animator.CurrentStateName}");
    }
}
