using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

public sealed class DestroyAfterTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());

    [Fact]
    public void A_copy_of_a_template_goes_life_seconds_after_it_first_becomes_active_and_the_template_stays()
    {
        runtime.Resources.Register("Effects/Puff", () =>
        {
            var go = new GameObject("Puff");
            go.AddComponent<DestroyAfter>().life = 0.5f;
            return go;
        });
        var template = runtime.Resources.Load("Effects/Puff")!;
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var copy = EngineObject.Instantiate(template);

        runner.RunSeconds(0.46f);
        Assert.False(copy.IsDestroyed, "the copy went too early");
        runner.RunSeconds(0.1f);

        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void A_paused_game_keeps_it()
    {
        var go = new GameObject("Puff");
        go.AddComponent<DestroyAfter>().life = 0.2f;
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        runner.RunFrames(1);

        Time.Scale = 0f;
        runner.RunSeconds(1f);

        Assert.False(go.IsDestroyed);
    }

    public void Dispose() => runtime.Dispose();
}
