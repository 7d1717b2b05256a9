/*
 * Runs the sandbox bot headless for just over two sampling periods and then reads the samples its
 * report gathered. The limits on each sample are wide: they catch runaway growth or an empty
 * scene, not small changes.
 */
using Deadrows.Content;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The sandbox bot's run is watched minute by minute: the street's zombies, its objects, the heap and the log.</summary>
public sealed class BotSandboxSoakTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-soak-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Two_minutes_of_the_sandbox_at_a_hundred_a_wave_give_two_samples_of_a_busy_clean_street()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Sandbox, daysLimit: null);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        // The extra second carries the run past the second sampling mark, so that sample is taken
        // before the run ends.
        runner.RunSeconds(2 * SoakWatch.SampleEvery + 1f);

        var soak = bot.Report.Soak;
        Assert.Equal([1, 2], soak.Select(sample => sample.Minute));
        Assert.Equal(Config.playgroundMaxTotalZombie, DO.Playground.totalZombiePreWave);
        // One busy sample is enough, since the count at a mark depends on how far the wave has
        // got; the checks below hold for both samples.
        Assert.Contains(soak, sample => sample.Zombies >= 20);
        Assert.All(soak, sample =>
        {
            Assert.InRange(sample.Objects, 100, 20_000);
            Assert.InRange(sample.ManagedMb, 1.0, 2000.0);
            Assert.Equal(0, sample.Exceptions);
        });
    }
}
