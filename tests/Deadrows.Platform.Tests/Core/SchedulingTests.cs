/*
 * Checks when delayed calls and coroutines run, by counting how often Counter.Tick was called
 * after a stretch of simulated time. A scheduling test attaches a Counter to a new object,
 * schedules work by name or starts one of its iterators, advances the fixture's runner and
 * compares the count. Nothing here sleeps, so a count read before the runner moves shows what
 * happened synchronously. The GameEvent test stands apart: it records listener order in a list and
 * needs no frames.
 */
using System.Collections;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class SchedulingTests : RuntimeFixture
{
    /// <summary>
    /// A rate of zero selects the one-shot Invoke. With delay 0.3 and rate 0.1, calls fall at 0.3,
    /// 0.4 and so on to 1.0, which makes 8 within 1.05 seconds; stopping at 0.25 comes before the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 1f, 1)]
    [InlineData(0.3f, 0.1f, 1.05f, 8)]
    [InlineData(0.3f, 0.1f, 0.25f, 0)]
    public void Named_operations_fire_after_their_delay_and_repeat(float delay, float rate, float seconds, int expectedCalls)
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        if (rate > 0f) counter.InvokeRepeating(nameof(Counter.Tick), delay, rate);
        else counter.Invoke(nameof(Counter.Tick), delay);
        Runner.RunSeconds(seconds);

        Assert.Equal(expectedCalls, counter.calls);
    }

    [Fact]
    public void Named_operations_wait_while_the_time_scale_is_zero()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Tick), 0.1f);
        Time.Scale = 0f;
        Runner.RunSeconds(1f);
        Assert.Equal(0, counter.calls);
        // The call must still be pending, not dropped: a count of zero alone could not tell the
        // two apart.
        Assert.True(counter.IsInvoking(nameof(Counter.Tick)));

        Time.Scale = 1f;
        Runner.RunSeconds(0.2f);
        Assert.Equal(1, counter.calls);
        // Without a name this asks about any pending call, so a finished one-shot must leave
        // nothing behind.
        Assert.False(counter.IsInvoking());
    }

    [Fact]
    public void Cancelling_or_destroying_drops_pending_operations()
    {
        var cancelled = new GameObject("A").AddComponent<Counter>();
        cancelled.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.1f);
        var destroyed = new GameObject("B").AddComponent<Counter>();
        destroyed.Invoke(nameof(Counter.Tick), 0.1f);
        cancelled.CancelInvoke(nameof(Counter.Tick));
        // Destroys the owning object rather than the component, so the pending call has to go with
        // its owner.
        EngineObject.Destroy(destroyed.GameObject);
        Runner.RunSeconds(1f);

        Assert.Equal(0, cancelled.calls);
        Assert.Equal(0, destroyed.calls);
    }

    [Fact]
    public void An_unknown_operation_name_is_a_warning_not_a_crash()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        counter.Invoke("NoSuchMethod", 0f);

        Assert.Contains("NoSuchMethod", Runtime.Log.LastWarning);
        Assert.False(counter.IsInvoking());
    }

    [Fact]
    public void A_sequence_waits_in_scaled_time_and_stops_at_time_scale_zero()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        counter.StartCoroutine(counter.TickEvery(0.25f, 3));
        // No frame has run yet: starting the coroutine runs it up to its first yield, which
        // includes the first tick.
        Assert.Equal(1, counter.calls);

        Runner.RunSeconds(0.3f);
        Assert.Equal(2, counter.calls);

        // About 0.05 of the second 0.25 second wait has passed here. Two seconds of frames at
        // scale zero must not use up the rest.
        Time.Scale = 0f;
        Runner.RunSeconds(2f);
        Assert.Equal(2, counter.calls);

        Time.Scale = 1f;
        Runner.RunSeconds(1f);
        Assert.Equal(3, counter.calls);
    }

    [Fact]
    public void Null_yields_resume_once_per_frame_and_nested_sequences_run_inline()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        // Outer ticks and yields. Frame one resumes it and enters Inner, whose first tick comes in
        // that same frame; frame two brings Inner's second tick and ends both, so the handle stops
        // running without an extra frame.
        var routine = counter.StartCoroutine(counter.Outer());
        Assert.Equal(1, counter.calls);

        Frames(1);
        Assert.Equal(2, counter.calls);
        Frames(1);
        Assert.Equal(3, counter.calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        // A hundred ticks at 0.1 seconds need about 10 seconds, so the sequence cannot simply run
        // out during the test.
        counter.StartCoroutine(counter.TickEvery(0.1f, 100));
        Runner.RunSeconds(0.25f);
        var before = counter.calls;
        counter.GameObject.SetActive(false);
        // Reactivating at once shows that the stop is final: an active object does not pick its
        // old sequences up again.
        counter.GameObject.SetActive(true);
        Runner.RunSeconds(1f);

        Assert.Equal(before, counter.calls);
    }

    [Fact]
    public void A_sequence_waits_until_a_condition_holds()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        var open = false;
        // The lambda captures the variable itself, so setting open later changes what the waiting
        // sequence sees.
        counter.StartCoroutine(counter.TickWhen(() => open));
        Frames(5);
        Assert.Equal(0, counter.calls);

        open = true;
        Frames(1);
        Assert.Equal(1, counter.calls);
    }

    [Fact]
    public void Events_let_a_listener_remove_itself_while_being_invoked()
    {
        var calls = new List<string>();
        var gameEvent = new GameEvent();
        // Declared before the lambda is assigned because the lambda refers to itself in order to
        // unsubscribe.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            gameEvent.RemoveListener(once!);
        };
        gameEvent.AddListener(once);
        gameEvent.AddListener(() => calls.Add("always"));
        gameEvent.Invoke();
        gameEvent.Invoke();

        // The first Invoke must still reach the second listener although the first one removed
        // itself midway; the second Invoke finds just that one.
        Assert.Equal(["once", "always", "always"], calls);
    }

    private sealed class Counter : Behaviour
    {
        public int calls;

        public void Tick() => calls++;

        /// <summary>
        /// Ticks before waiting, so ticks fall at 0, one interval, two intervals, and a last wait
        /// follows the final tick.
        /// </summary>
        public IEnumerator TickEvery(float seconds, int times)
        {
            for (var i = 0; i < times; i++)
            {
                Tick();
                yield return new WaitForSeconds(seconds);
            }
        }

        public IEnumerator Outer()
        {
            Tick();
            yield return null;
            yield return Inner();
        }

        public IEnumerator TickWhen(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            Tick();
        }

        private IEnumerator Inner()
        {
            Tick();
            yield return null;
            Tick();
        }
    }
}
