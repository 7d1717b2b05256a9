/*
 * Checks the animator's state machine: conditions, triggers, exit times, cross fades, speed,
 * freezing and shared controllers. The tests build a controller, hand it to an AnimationTestRig,
 * set parameters and run frames, then read the state's name, the body's x and the event log. The
 * state added first is the one that plays at the start. A frame lasts 0.02 s, so the frame counts
 * are chosen against clip lengths: 25 frames are 0.5 s.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

public sealed class AnimatorStateMachineTests : RuntimeFixture
{
    /// <summary>
    /// Holds the body at one x for the whole clip, so the body's position tells which state, or
    /// which blend of two, wrote the pose.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).Curve("Body", AnimatedProperty.PositionX, AnimationCurve.Constant(x));

    /// <summary>
    /// Each row gives a setter that must not start the transition and one that must. The first row
    /// sets exactly the threshold of 0.5, which shows that Greater is strict.
    /// </summary>
    public static TheoryData<AnimatorParameterType, AnimatorConditionMode, float, Action<Animator>, Action<Animator>> Conditions => new()
    {
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.5f), a => a.SetFloat("p", 0.6f) },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, -0.5f, a => a.SetFloat("p", 0f), a => a.SetFloat("p", -1f) },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, a => a.SetInteger("p", 2), a => a.SetInteger("p", 3) },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 0f, a => a.SetInteger("p", 0), a => a.SetInteger("p", 7) },
        { AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, a => a.SetBool("p", false), a => a.SetBool("p", true) },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, a => a.SetBool("p", true), a => a.SetBool("p", false) },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_is_taken_exactly_when_its_condition_holds(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold, Action<Animator> fails, Action<Animator> holds)
    {
        var controller = new AnimatorController("Conditions");
        // A bool starts with the value that fails its condition: false for If, true for IfNot. The
        // switch is used for its calls, and its result is discarded.
        _ = type switch
        {
            AnimatorParameterType.Float => controller.AddFloat("p"),
            AnimatorParameterType.Int => controller.AddInt("p"),
            _ => controller.AddBool("p", mode == AnimatorConditionMode.If ? false : true),
        };
        var idle = controller.AddState("Idle", Hold("Idle", 0f));
        var walk = controller.AddState("Walk", Hold("Walk", 1f));
        idle.AddTransition(walk).When("p", mode, threshold);
        var rig = new AnimationTestRig(controller);

        fails(rig.Animator);
        Frames(5);
        Assert.True(rig.Animator.IsName("Idle"));
        Assert.Equal(0f, rig.Body.Transform.LocalPosition.X);

        holds(rig.Animator);
        Frames(1);
        Assert.True(rig.Animator.IsName("Walk"));
        Assert.Equal(1f, rig.Body.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_starts()
    {
        var controller = new AnimatorController("Kicks").AddTrigger("Kick");
        controller.AddState("Idle", Hold("Idle", 0f));
        var kick = controller.AddState("Kick", new AnimationClip("Kick", 0.2f).Event(0.1f, "Hit"));
        controller.AddAnyStateTransition(kick).When("Kick").NotToSelf();
        kick.AddTransition(controller.FindState("Idle")!).ExitAt(1f);
        var rig = new AnimationTestRig(controller);

        // Setting a trigger twice before a frame leaves one flag, not a queue of two.
        rig.Animator.SetTrigger("Kick");
        rig.Animator.SetTrigger("Kick");
        Frames(1);
        Assert.True(rig.Animator.IsName("Kick"));
        Assert.False(rig.Animator.GetTrigger("Kick"));
        // The kick lasts 10 frames, so 30 leave time for a second one. A trigger left set would
        // start it from Idle and log a second Hit.
        Frames(30);

        Assert.True(rig.Animator.IsName("Idle"));
        Assert.Equal(["Hit"], rig.Log.calls);
    }

    [Fact]
    public void A_reset_trigger_starts_nothing_and_a_trigger_set_during_a_kick_waits_for_it_to_be_usable()
    {
        var controller = new AnimatorController("Kicks").AddTrigger("Kick");
        var idle = controller.AddState("Idle", Hold("Idle", 0f));
        var kick = controller.AddState("Kick", new AnimationClip("Kick", 0.2f).Event(0.1f, "Hit"));
        idle.AddTransition(kick).When("Kick");
        kick.AddTransition(idle).ExitAt(1f);
        var rig = new AnimationTestRig(controller);

        rig.Animator.SetTrigger("Kick");
        rig.Animator.ResetTrigger("Kick");
        Frames(3);
        Assert.True(rig.Animator.IsName("Idle"));

        rig.Animator.SetTrigger("Kick");
        Frames(2);
        // Kick's one way out is its exit time, so this trigger stays set until Idle is reached and
        // can use it. Two kicks of 0.2 s take about 20 frames, well within the 40 that follow.
        rig.Animator.SetTrigger("Kick");
        Frames(40);

        Assert.Equal(["Hit", "Hit"], rig.Log.calls);
        Assert.True(rig.Animator.IsName("Idle"));
    }

    [Fact]
    public void An_exit_time_transition_leaves_when_the_clip_ends_and_a_looping_one_only_at_its_crossing()
    {
        var controller = new AnimatorController("Exit").AddBool("go");
        var once = controller.AddState("Once", Hold("Once", 0f, length: 0.5f, loop: false));
        var loop = controller.AddState("Loop", Hold("Loop", 1f, length: 1f, loop: true));
        var end = controller.AddState("End", Hold("End", 2f));
        once.AddTransition(loop).ExitAt(1f);
        loop.AddTransition(end).ExitAt(0.5f).When("go");
        var rig = new AnimationTestRig(controller);

        // The clip of 0.5 s takes 25 frames: after 24 it is at 0.48 s and still playing, and the
        // next frame ends it.
        Frames(24);
        Assert.True(rig.Animator.IsName("Once"));
        Frames(1);
        Assert.True(rig.Animator.IsName("Loop"));

        // After 30 frames the loop is at about 0.6 s, already past its exit point of 0.5, so
        // setting the bool now must not let it leave at once. Another 40 frames bring it to about
        // 1.4 s; the exit point is crossed again at 1.5 s, within the last 10.
        Frames(30);
        rig.Animator.SetBool("go", true);
        Frames(40);
        Assert.True(rig.Animator.IsName("Loop"));
        Frames(10);
        Assert.True(rig.Animator.IsName("End"));
        Assert.Equal(2f, rig.Body.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_reports_the_state_it_leaves_until_done()
    {
        var controller = new AnimatorController("Fade").AddTrigger("go");
        var a = controller.AddState("A", Hold("A", 0f));
        var b = controller.AddState("B", Hold("B", 10f));
        a.AddTransition(b).When("go").Over(0.2f);
        var rig = new AnimationTestRig(controller);
        Frames(2);

        rig.Animator.SetTrigger("go");
        Frames(1);
        Assert.True(rig.Animator.IsInTransition());
        // The fade of 0.2 s takes 10 frames, and the frame that starts it adds no blend yet. Five
        // more give 5 * 0.02 / 0.2 = 0.5, so the body stands halfway between 0 and 10.
        Frames(5);

        Assert.True(rig.Animator.IsName("A"));
        Assert.True(rig.Animator.GetNextAnimatorStateInfo().IsName("B"));
        Assert.Equal(5f, rig.Body.Transform.LocalPosition.X, 2);
        Frames(5);
        Assert.False(rig.Animator.IsInTransition());
        Assert.True(rig.Animator.IsName("B"));
        Assert.Equal(10f, rig.Body.Transform.LocalPosition.X);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalized_time_and_crossfade_reaches_it()
    {
        var controller = new AnimatorController("Play");
        controller.AddState("A", Hold("A", 0f));
        controller.AddState("Ramp", new AnimationClip("Ramp", 1f).Curve("Body", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 100f)));
        var rig = new AnimationTestRig(controller);
        Frames(1);

        rig.Animator.Play("Ramp", 0, 0.5f);
        Assert.True(rig.Animator.IsName("Ramp"));
        Frames(1);
        // Play starts at 0.5, and the frame adds 0.02 s of a 1 s clip: 0.52 * 100 = 52.
        Assert.Equal(52f, rig.Body.Transform.LocalPosition.X, 2);

        // Without a time, playing the state that is already current goes on instead of starting
        // over: the next frame gives 54, not 2.
        rig.Animator.Play("Ramp");
        Frames(1);
        Assert.Equal(54f, rig.Body.Transform.LocalPosition.X, 2);

        rig.Animator.CrossFade("A", 0.1f);
        // The fade of 0.1 s takes five frames, plus the one that starts it.
        Frames(6);
        Assert.True(rig.Animator.IsName("A"));
        Assert.Equal(0f, rig.Body.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_speed_parameter_and_the_animator_speed_multiply_the_playback_rate()
    {
        var controller = new AnimatorController("Speed").AddFloat("rate", 1f);
        var state = controller.AddState("Ramp", new AnimationClip("Ramp", 10f, loop: false)
            .Curve("Body", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 10f, 10f)), speed: 2f);
        state.SpeedParameter = "rate";
        var rig = new AnimationTestRig(controller);

        // The rates multiply to 2 * 1.5 * 0.5 = 1.5. Fifty frames are 1 s, so the ramp stands at
        // 1.5, which is 0.15 of its 10 s.
        rig.Animator.SetFloat("rate", 1.5f);
        rig.Animator.Speed = 0.5f;
        Frames(50);

        Assert.Equal(1.5f, rig.Body.Transform.LocalPosition.X, 3);
        Assert.Equal(0.15f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_disabled_animator_or_a_stopped_clock_freezes_pose_and_time_and_then_goes_on()
    {
        var clip = new AnimationClip("Ramp", 10f, loop: false)
            .Curve("Body", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 10f, 10f))
            .Event(0.5f, "Step");
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        Frames(10);

        // The animator is disabled first, then enabled under a stopped clock, so each way of
        // freezing is tested on its own. Both must leave the body at 0.2, where 10 frames had
        // brought it.
        rig.Animator.Enabled = false;
        Frames(50);
        Assert.Equal(0.2f, rig.Body.Transform.LocalPosition.X, 3);
        Time.Scale = 0f;
        rig.Animator.Enabled = true;
        Frames(50);
        Assert.Equal(0.2f, rig.Body.Transform.LocalPosition.X, 3);
        Assert.Empty(rig.Log.calls);

        Time.Scale = 1f;
        // Fifteen more frames take the clip from 0.2 s to 0.5 s, just where the event lies. Had
        // frozen frames counted, it would have fired earlier.
        Frames(15);
        Assert.Equal(0.5f, rig.Body.Transform.LocalPosition.X, 3);
        Assert.Equal(["Step"], rig.Log.calls);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_once_and_change_nothing()
    {
        var rig = new AnimationTestRig(AnimationTestRig.Single(Hold("Main", 3f)));
        var warnings = Runtime.Log.WarningCount;

        for (var i = 0; i < 5; i++)
        {
            rig.Animator.SetFloat("nope", 1f);
            rig.Animator.Play("Nowhere");
        }
        Frames(1);

        // Ten wrong calls use two unknown names, one parameter and one state, so two warnings are
        // expected. The count is relative to what was logged before.
        Assert.Equal(warnings + 2, Runtime.Log.WarningCount);
        Assert.True(rig.Animator.IsName("Main"));
        Assert.Equal(3f, rig.Body.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_controller_cannot_change_once_an_animator_uses_it()
    {
        var controller = AnimationTestRig.Single(Hold("Main", 0f));
        _ = new AnimationTestRig(controller);
        Frames(1);

        Assert.Throws<InvalidOperationException>(() => controller.AddFloat("late"));
        // The lock reaches down to the clips, so adding an event to a clip in use throws too.
        Assert.Throws<InvalidOperationException>(() => controller.States[0].Clip!.Event(0f, "Step"));
    }

    [Fact]
    public void Copies_of_a_template_share_the_controller_but_play_on_their_own()
    {
        var controller = new AnimatorController("Shared").AddFloat("x");
        var idle = controller.AddState("Idle", Hold("Idle", 0f));
        idle.AddTransition(controller.AddState("Walk", Hold("Walk", 1f))).When("x", AnimatorConditionMode.Greater, 0.5f);
        // The factory returns the rig's root, and the copies are made from that loaded template,
        // so they have the animator and children without a rig of their own.
        Runtime.Resources.Register("Test/Figure", () => new AnimationTestRig(controller).Root);
        var template = Runtime.Resources.Load("Test/Figure")!;

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template, new Vector2(5f, 0f), 0f);
        first.GetComponent<Animator>()!.SetFloat("x", 1f);
        Frames(2);

        Assert.True(first.GetComponent<Animator>()!.IsName("Walk"));
        Assert.True(second.GetComponent<Animator>()!.IsName("Idle"));
        Assert.Same(first.GetComponent<Animator>()!.Controller, second.GetComponent<Animator>()!.Controller);
        // Local positions are compared, so placing the second copy at x = 5 does not affect the
        // result.
        Assert.Equal(1f, first.Transform.Find("Body")!.LocalPosition.X);
        Assert.Equal(0f, second.Transform.Find("Body")!.LocalPosition.X);
    }
}
