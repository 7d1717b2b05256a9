/*
 * Guards against garbage created in every frame by 200 objects that use fixed, normal and late
 * updates, a repeating invoke and a coroutine.
 */
using System.Collections;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class FrameAllocationTests : RuntimeFixture
{
    [Fact]
    public void A_steady_frame_of_behaviours_operations_and_sequences_allocates_nothing()
    {
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("Busy");
            var busy = go.AddComponent<Busy>();
            busy.InvokeRepeating(nameof(Busy.Pulse), 0.1f, 0.1f);
            busy.StartCoroutine(busy.Loop());
        }
        // Lets starting up and first-time work finish before the measurement, which is meant to
        // see steady frames only.
        Frames(30);

        Assert.Equal(0, SteadyAllocation.Least(() => Frames(120)));
    }

    private sealed class Busy : Behaviour
    {
        private int ticks;

        public void Pulse() => ticks++;

        protected override void FixedUpdate() => ticks++;

        protected override void Update() => ticks++;

        protected override void LateUpdate() => ticks++;

        public IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                // Yielding null creates no object, and the iterator itself is made once, before
                // measuring.
                yield return null;
            }
        }
    }
}
