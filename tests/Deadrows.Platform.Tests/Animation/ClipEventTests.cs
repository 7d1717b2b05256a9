/*
 * Checks when clip events fire and what they carry: order, looping, extreme speeds, arguments, and
 * handlers that change the animator while its events are being fired. The rig's Log has methods
 * named after the events; it writes each call down in order and can run onCall during it. Frames
 * steps 0.02 s at a time, so clip time covered is frames times 0.02 times Speed.
 */
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

public sealed class ClipEventTests : RuntimeFixture
{
    /// <summary>
    /// The events are added out of time order on purpose. The two at 0.5 share a moment, where
    /// "Step" must come before "Hit" as it was added.
    /// </summary>
    private static AnimationClip Walk() => new AnimationClip("Walk", 1f, loop: true)
        .Event(0.9f, "Land")
        .Event(0f, "Step")
        .Event(0.5f, "Step")
        .Event(0.5f, "Hit");

    private static string[] Passes(int count) =>
        Enumerable.Range(0, count).SelectMany(_ => new[] { "Step", "Step", "Hit", "Land" }).ToArray();

    /// <summary>
    /// The rows cover whole seconds of clip time in different ways: 150 frames at speed 1, 6 at
    /// speed 25 and a single one at speed 150 each make 3 passes. The last row has to fire all
    /// three passes within one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 1)]
    [InlineData(1f, 150, 3)]
    [InlineData(25f, 6, 3)]
    [InlineData(150f, 1, 3)]
    public void Each_event_fires_once_per_pass_in_time_order_however_long_the_frames(float speed, int frames, int passes)
    {
        var rig = new AnimationTestRig(AnimationTestRig.Single(Walk()));
        rig.Animator.Speed = speed;

        Frames(frames);

        // A pass ends exactly where the next begins, so the last frame also reaches the next pass's "Step" at 0.
        Assert.Equal(Passes(passes).Append("Step"), rig.Log.calls);
    }

    /// <summary>
    /// Without a bound, a huge or infinite speed would mean an endless run of passes in one frame.
    /// Not-a-number and negative speeds must also end, and firing nothing at all is accepted.
    /// </summary>
    [Theory]
    [InlineData(1e25f)]
    [InlineData(3.4e38f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-3.4e38f)]
    public void A_speed_of_any_size_fires_a_bounded_number_of_events_each_frame(float speed)
    {
        var rig = new AnimationTestRig(AnimationTestRig.Single(Walk()));
        rig.Animator.Speed = speed;
        const int frames = 20;

        Frames(frames);

        // At most 65 passes of four events a frame, and one more step at the very start.
        Assert.InRange(rig.Log.calls.Count, 0, frames * 65 * 4 + 1);
    }

    /// <summary>
    /// A hundred frames last 2 s, four times the clip, so an event repeated while the clip holds
    /// its end would show up.
    /// </summary>
    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_including_one_at_its_end()
    {
        var clip = new AnimationClip("Once", 0.5f).Event(0f, "Step").Event(0.5f, "Land");
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));

        Frames(100);

        Assert.Equal(["Step", "Land"], rig.Log.calls);
    }

    /// <summary>
    /// The object arrives as itself and is logged through its text, so Version(1, 2) reads as 1.2.
    /// </summary>
    [Fact]
    public void Events_pass_their_text_number_or_object_argument()
    {
        var payload = new Version(1, 2);
        var clip = new AnimationClip("Args", 1f)
            .Event(0.1f, "Say", "hello")
            .Event(0.2f, "Power", 2.5f)
            .Event(0.3f, "Count", 7)
            .Event(0.4f, "Hold", payload);
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));

        Frames(30);

        Assert.Equal(["Say:hello", "Power:2.5", "Count:7", "Hold:1.2"], rig.Log.calls);
    }

    /// <summary>
    /// Both events of the first clip lie inside the first 0.02 s frame. Play called from "Step"
    /// must therefore cancel "Hit", although its time was already reached, and the new state still
    /// fires its event at 0.
    /// </summary>
    [Fact]
    public void Playing_another_state_from_an_event_drops_the_rest_of_the_old_clip_this_frame()
    {
        var controller = new AnimatorController("Switch");
        controller.AddState("First", new AnimationClip("First", 1f).Event(0.01f, "Step").Event(0.015f, "Hit"));
        controller.AddState("Second", new AnimationClip("Second", 1f).Event(0f, "Land"));
        var rig = new AnimationTestRig(controller);
        rig.Log.onCall = call =>
        {
            if (call == "Step") rig.Animator.Play("Second");
        };

        Frames(2);

        Assert.Equal(["Step", "Land"], rig.Log.calls);
    }

    /// <summary>
    /// Unlike a switch of state, disabling loses nothing: "Hit", 0.004 s after "Step", waits and
    /// fires once the animator is enabled. The 2 s spent disabled must not count, or the timeline
    /// would have moved far past "Land".
    /// </summary>
    [Fact]
    public void An_event_that_disables_the_animator_stops_the_timeline_until_it_is_enabled_again()
    {
        var timeline = new AnimationClip("Story", 10f).Event(0.1f, "Step").Event(0.104f, "Hit").Event(0.2f, "Land");
        var rig = new AnimationTestRig(AnimationTestRig.Single(timeline));
        rig.Log.onCall = call =>
        {
            if (call == "Step") rig.Animator.Enabled = false;
        };

        Frames(100);
        Assert.Equal(["Step"], rig.Log.calls);

        rig.Animator.Enabled = true;
        Frames(10);
        Assert.Equal(["Step", "Hit", "Land"], rig.Log.calls);
    }
}
