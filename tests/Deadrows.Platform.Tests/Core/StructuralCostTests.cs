/*
 * Measures structural work by reading the runtime's own step counters before and after an
 * operation and bounding the difference. Pulse gives an object a repeating call, an endless
 * coroutine and an Update, so its removal has something to clean up in each place.
 */
using System.Collections;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

/// <summary>What structural changes cost, counted in steps so the test does not depend on the machine's speed.</summary>
public sealed class StructuralCostTests : RuntimeFixture
{
    [Fact]
    public void Destroying_an_object_touches_only_its_own_operations_sequences_and_phase_slots()
    {
        for (var i = 0; i < 1000; i++) Busy(new GameObject("Bystander"));
        var ragdoll = new GameObject("Ragdoll");
        const int parts = 45;
        for (var i = 0; i < parts; i++)
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(ragdoll.Transform);
            Busy(part);
        }
        Frames(2);
        var visitedBefore = Runtime.Scheduler.OwnerEntriesVisited;
        var movedBefore = Runtime.Lifecycle.Phases.SlotsMoved;

        EngineObject.Destroy(ragdoll);
        // Carries out the queued destruction now, so the counter differences hold no work from an
        // ordinary frame.
        Runtime.Lifecycle.FlushDestroys();

        // Each of the 45 parts owns one repeating call and one coroutine, hence at most 90 visits.
        // The lower bound of 1 proves that the counter moves at all.
        Assert.InRange(Runtime.Scheduler.OwnerEntriesVisited - visitedBefore, 1, 2 * parts);
        Assert.Equal(0, Runtime.Lifecycle.Phases.SlotsMoved - movedBefore);
        Frames(1);
        Assert.Equal(1000, Runtime.Lifecycle.Phases.UpdateCount);
    }

    [Fact]
    public void Ending_a_batch_gathers_its_roots_in_steps_proportional_to_its_objects()
    {
        const int roots = 3000;
        var stepsBefore = Runtime.Lifecycle.BatchRootSteps;
        Runtime.Scenes.Register("Crowd", () =>
        {
            for (var i = 0; i < roots; i++) new GameObject("Walker").AddComponent<Pulse>();
        });
        Runtime.Scenes.LoadScene("Crowd");
        Frames(1);

        // Between 3000 and 12000 steps for 3000 roots; a pairwise search would need millions.
        Assert.InRange(Runtime.Lifecycle.BatchRootSteps - stepsBefore, roots, 4 * roots);
        Assert.Equal(roots, Pulse.CountAwake(Runtime));
    }

    private static void Busy(GameObject go)
    {
        var pulse = go.AddComponent<Pulse>();
        // The first beat is due after a second, well beyond the two warm-up frames, so the call is
        // still pending at destruction.
        pulse.InvokeRepeating(nameof(Pulse.Beat), 1f, 1f);
        pulse.StartCoroutine(pulse.Loop());
    }

    private sealed class Pulse : Behaviour
    {
        private bool awoken;

        public static int CountAwake(GameRuntime runtime) =>
            runtime.Scenes.ActiveScene.RootObjects.Count(root => root.GetComponent<Pulse>() is { awoken: true });

        public void Beat() { }

        public IEnumerator Loop()
        {
            while (true) yield return null;
        }

        protected override void Awake() => awoken = true;

        /// <summary>
        /// Empty on purpose of the count: overriding it is what puts a Pulse among the 1000 in
        /// UpdateCount.
        /// </summary>
        protected override void Update() { }
    }
}
