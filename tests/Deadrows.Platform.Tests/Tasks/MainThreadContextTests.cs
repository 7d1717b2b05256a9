/*
 * Checks how tasks meet the frame loop, by two routes. An await inside a behaviour posts its
 * continuation to the main thread's context, which a later frame pumps; a coroutine instead yields
 * a TaskWait and goes on once the task has ended. The nested behaviours record what they saw in
 * public fields, and the tests step frames by hand and read those fields in between.
 */
using System.Collections;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Platform.Tests.Tasks;

public sealed class MainThreadContextTests : NetFixture
{
    [Fact]
    public void An_await_in_game_code_resumes_on_the_main_thread_at_the_next_pump_not_before()
    {
        // Holds the task back until the first frame has run Start and reached the await; a task
        // already finished would go on at once, with nothing queued.
        var gate = new ManualResetEventSlim();
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        waiter.work = Task.Run(() =>
        {
            gate.Wait();
            return 42;
        });
        Frames(1);

        gate.Set();
        // The continuation is now queued but not run. The short sleep then gives a wrongly early
        // resumption time to show itself as a result other than 0.
        Assert.True(SpinWait.SpinUntil(() => Runtime.MainThread.PendingCount == 1, TimeSpan.FromSeconds(5)));
        Thread.Sleep(20);
        Assert.Equal(0, waiter.result);

        Frames(1);
        Assert.Equal(42, waiter.result);
        Assert.Equal(Environment.CurrentManagedThreadId, waiter.resumedOn);
        // Resumed at the frame's start: that frame's Update already saw the result.
        Assert.Equal(1, waiter.updatesAfterResuming);
    }

    [Fact]
    public void A_failure_thrown_after_an_await_is_logged_and_the_frame_goes_on()
    {
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        waiter.work = Task.FromException<int>(new InvalidDataException("bad answer"));
        // The task has already failed, so the await throws inside Start. An async void method
        // hands its exception to the context it started on, so one frame runs Start and the next
        // pumps the failure.
        Frames(2);

        Assert.Contains(Complaints, line => line.Contains("bad answer"));
        // A further frame shows that the failure is not logged again.
        Frames(1);
        Assert.Single(Runtime.TakeLoggedExceptions());
    }

    [Fact]
    public void A_sequence_waiting_on_a_task_gets_its_own_exception()
    {
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        var failing = new TaskCompletionSource<int>();
        watcher.StartCoroutine(watcher.Wait(new TaskWait<int>(failing.Task)));
        Frames(2);
        Assert.Null(watcher.failure);

        failing.SetException(new TimeoutException("too slow"));
        Frames(3);

        Assert.IsType<TimeoutException>(watcher.failure);
        // The sequence read the exception from its wait, so it counts as handled and must not be
        // logged as well.
        Assert.Empty(Complaints);
    }

    [Fact]
    public void A_failure_nobody_reads_is_logged_once()
    {
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        var failing = new TaskCompletionSource<int>();
        watcher.StartCoroutine(watcher.Wait(new TaskWait<int>(failing.Task)));
        Frames(1);
        // Destroying the watcher ends its coroutine before the task fails, so nothing is left to
        // read the exception.
        EngineObject.Destroy(watcher.GameObject);
        Frames(1);

        failing.SetException(new IOException("lost connection"));
        Frames(3);

        Assert.Single(Complaints, line => line.Contains("lost connection"));
        Runtime.TakeLoggedExceptions();
    }

    [Fact]
    public void A_sequence_waiting_on_a_task_reads_its_result()
    {
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        var wait = new TaskWait<int>(Task.Run(() => 7));
        watcher.StartCoroutine(watcher.Wait(wait));

        Assert.True(FramesUntil(() => watcher.done));
        Assert.Equal(7, wait.Result);
        Assert.True(wait.Succeeded);
    }

    [Fact]
    public void The_context_is_current_only_inside_a_frame_and_disposing_drops_queued_work()
    {
        // A recognisable context of the test's own shows that the frame puts back what was current
        // before it.
        var outside = new SynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(outside);
        var seen = new GameObject("Seer").AddComponent<ContextSeer>();
        Frames(1);

        Assert.Same(Runtime.MainThread, seen.context);
        Assert.Same(outside, SynchronizationContext.Current);
        var ran = false;
        Runtime.MainThread.Post(_ => ran = true, null);
        Runtime.Dispose();
        // One post is queued before the disposal and one comes after it; neither may run or stay
        // pending.
        Runtime.MainThread.Post(_ => ran = true, null);

        Assert.Equal(0, Runtime.MainThread.PendingCount);
        Assert.False(ran);
        // The context belongs to the thread, so it would otherwise outlast this test.
        SynchronizationContext.SetSynchronizationContext(null);
    }

    private sealed class ContextSeer : Behaviour
    {
        public SynchronizationContext? context;

        protected override void Update() => context = SynchronizationContext.Current;
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Start reads this once, in the first frame, so a test must assign it before running any.
        /// The finished default keeps the await valid when none is assigned.
        /// </summary>
        public Task<int> work = Task.FromResult(0);
        public int result;
        public int resumedOn;
        public int updatesAfterResuming;

        protected override void Start() => Resume();

        protected override void Update()
        {
            // Zero stands for "not resumed yet", so a task that yields 0 would not be counted.
            if (result != 0) updatesAfterResuming++;
        }

        private async void Resume()
        {
            result = await work;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    private sealed class Watcher : Behaviour
    {
        public Exception? failure;
        public bool done;

        /// <summary>
        /// Goes on when the task ends, however it ends: a failure is not thrown here but read from
        /// the wait, and is null after success.
        /// </summary>
        public IEnumerator Wait(TaskWait wait)
        {
            yield return wait;
            failure = wait.Exception;
            done = true;
        }
    }
}
