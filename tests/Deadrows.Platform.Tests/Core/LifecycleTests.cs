/*
 * Pins down the order of lifecycle callbacks for scene loading, spawning, destruction, activation
 * and failing behaviours. Recorders append to a log while frames are stepped by hand, and the
 * tests compare the whole log, so an extra or missing callback fails as well. Helper objects that
 * only trigger an action write to a throwaway list to keep the log limited to the object under
 * test.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class LifecycleTests : RuntimeFixture
{
    private readonly List<string> log = new();

    [Fact]
    public void A_built_scene_wakes_everything_before_enabling_anything_then_starts_before_the_first_step()
    {
        Runtime.Scenes.Register("Lab", () =>
        {
            var a = new GameObject("A");
            a.AddComponent<Recorder>().Configure(log, "a");
            var b = new GameObject("B");
            b.Transform.SetParent(a.Transform);
            b.AddComponent<Recorder>().Configure(log, "b");
        });
        Runtime.Scenes.LoadScene("Lab");
        Frames(1);

        Assert.Equal(
            ["a:Awake", "b:Awake", "a:OnEnable", "b:OnEnable", "a:Start", "b:Start",
             "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"],
            log);
    }

    /// <summary>
    /// The child appears during the update of frame 2, so it gets Start and LateUpdate in that
    /// frame. Frame 3 is its first full one, which gives the seven entries.
    /// </summary>
    [Fact]
    public void An_object_created_during_update_misses_that_update_and_starts_before_its_first_callback()
    {
        var spawner = Recorder.On(new GameObject("Spawner"), new List<string>(), "spawner");
        spawner.onUpdate = self =>
        {
            if (Time.FrameCount != 2) return;
            Recorder.On(new GameObject("Child"), log, "child");
        };
        Frames(3);

        Assert.Equal(
            ["child:Awake", "child:OnEnable", "child:Start", "child:LateUpdate",
             "child:FixedUpdate", "child:Update", "child:LateUpdate"],
            log);
    }

    /// <summary>
    /// Awake and OnEnable run inside AddComponent, before Destroy is called. The removal waits for
    /// the end of the frame, but the pending Start is dropped and LateUpdate does not run either.
    /// </summary>
    [Fact]
    public void An_object_created_and_destroyed_in_the_same_frame_never_starts()
    {
        var spawner = Recorder.On(new GameObject("Spawner"), new List<string>(), "spawner");
        spawner.onUpdate = _ =>
        {
            if (Time.FrameCount != 1) return;
            var doomed = new GameObject("Doomed");
            Recorder.On(doomed, log, "doomed");
            EngineObject.Destroy(doomed);
        };
        Frames(2);

        Assert.Equal(["doomed:Awake", "doomed:OnEnable", "doomed:OnDisable", "doomed:OnDestroy"], log);
    }

    [Fact]
    public void A_destroyed_object_keeps_running_until_the_end_of_the_frame_and_is_gone_from_find_after()
    {
        var victim = new GameObject("Victim");
        Recorder.On(victim, log, "victim");
        var killer = Recorder.On(new GameObject("Killer"), new List<string>(), "killer");
        Frames(1);
        log.Clear();
        // Destroy only marks the victim here. Its LateUpdate still comes after this call, and
        // OnDisable and OnDestroy follow when the frame ends.
        killer.onUpdate = _ => EngineObject.Destroy(victim);
        Frames(1);

        Assert.Equal(["victim:FixedUpdate", "victim:Update", "victim:LateUpdate", "victim:OnDisable", "victim:OnDestroy"], log);
        Assert.True(victim.IsDestroyed);
        Assert.Null(GameObject.Find("Victim"));
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_wait_for_activation()
    {
        var go = new GameObject("Sleeper");
        go.SetActive(false);
        // Adding to an inactive object does not run Awake, so the recorder gets its log from the
        // fields that On sets afterwards.
        var recorder = Recorder.On(go, log, "s");
        Frames(1);
        Assert.Empty(log);

        recorder.Enabled = false;
        go.SetActive(true);
        Frames(1);
        // An active object wakes even a disabled behaviour, but OnEnable and Start wait until the
        // behaviour itself is enabled.
        Assert.Equal(["s:Awake"], log);

        recorder.Enabled = true;
        Frames(1);
        Assert.Equal(["s:Awake", "s:OnEnable", "s:Start", "s:FixedUpdate", "s:Update", "s:LateUpdate"], log);

        log.Clear();
        go.SetActive(false);
        go.SetActive(true);
        // Switching the object off and on reports at once, without a frame in between, and repeats
        // neither Awake nor Start.
        Assert.Equal(["s:OnDisable", "s:OnEnable"], log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_but_keeps_their_own_flags()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        Recorder.On(child, log, "c");
        parent.SetActive(false);

        // The child's own flag stays true while its effective state follows the parent, so the two
        // properties must not be used interchangeably.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["c:Awake", "c:OnEnable", "c:OnDisable"], log);
    }

    /// <summary>
    /// The delay is 0.5 s of scaled time: 0.4 s is too short and 0.52 s is enough, while at scale 0
    /// even 2 s of running adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, false)]
    [InlineData(1f, 0.52f, true)]
    [InlineData(0f, 2f, false)]
    public void Delayed_destroy_follows_scaled_time(float timeScale, float seconds, bool gone)
    {
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 0.5f);
        Time.Scale = timeScale;
        Runner.RunSeconds(seconds);

        Assert.Equal(gone, go.IsDestroyed);
    }

    [Fact]
    public void Only_behaviours_that_override_update_join_the_update_list()
    {
        for (var i = 0; i < 50; i++) new GameObject("Idle").AddComponent<IdleBehaviour>();
        new GameObject("Busy").AddComponent<Recorder>();
        Frames(1);

        // The 50 idle behaviours do not override Update and are left out, so only the Recorder
        // counts. It has no log here and records nothing.
        Assert.Equal(1, Runtime.Lifecycle.Phases.UpdateCount);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_run()
    {
        var faulty = Recorder.On(new GameObject("Faulty"), log, "f");
        faulty.onUpdate = _ => throw new InvalidOperationException("boom");
        Recorder.On(new GameObject("Healthy"), log, "h");
        Frames(1);

        Assert.Contains("h:Update", log);
        Assert.Contains("boom", Runtime.Log.LastWarning);
        // Declares the failure as expected, because a runtime set to fail on logged exceptions
        // would otherwise report it when disposed.
        ExpectLoggedFailures("boom");
    }

    private sealed class IdleBehaviour : Behaviour;
}

internal static class RecorderSetup
{
    /// <summary>
    /// Sets the fields after AddComponent, which also works for Recorder subclasses, unlike
    /// Recorder.On. Outside a scene build an active object has already run Awake and OnEnable by
    /// then, so those two are missing from the log.
    /// </summary>
    public static void Configure(this Recorder recorder, List<string> log, string label)
    {
        recorder.log = log;
        recorder.label = label;
    }
}
