/*
 * Checks what becomes of exceptions that the runtime catches from callbacks. They are kept and, if
 * the option is set, thrown together when the runtime is disposed, unless a test has taken them
 * out first. The tests create and dispose their own runtimes because disposal is the step being
 * tested.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class LoggedExceptionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_runtime_fails_on_dispose_for_a_swallowed_callback_exception_and_a_player_runtime_does_not(bool failOnLogged)
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { FailOnLoggedExceptions = failOnLogged });
        new GameObject("Faulty").AddComponent<Faulty>();
        new HeadlessRunner(runtime, Clock.FixedStep).RunFrames(2);

        var failure = Record.Exception(runtime.Dispose);

        if (!failOnLogged)
        {
            Assert.Null(failure);
            return;
        }
        var logged = Assert.IsType<AggregateException>(failure).InnerExceptions;
        // Two frames give two failures: the behaviour is updated again after its first exception,
        // and each one is kept.
        Assert.Equal(2, logged.Count);
        var first = Assert.IsType<LoggedException>(logged[0]);
        Assert.StartsWith("Update of Faulty", first.Context);
        Assert.Equal("broken update", first.InnerException!.Message);
    }

    [Fact]
    public void Exceptions_taken_by_the_test_no_longer_fail_it()
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        new GameObject("Faulty").AddComponent<Faulty>();
        new HeadlessRunner(runtime, Clock.FixedStep).RunFrames(1);

        // Taking the exceptions also removes them from the runtime, so the Dispose below must not
        // throw.
        Assert.Single(runtime.TakeLoggedExceptions());
        runtime.Dispose();
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken update");
    }
}
