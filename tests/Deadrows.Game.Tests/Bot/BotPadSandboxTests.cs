using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The sandbox bot on the gamepad alone: Back opens the settings, the d-pad takes the zombies per wave to the most, and no key or mouse event reaches the game.</summary>
public sealed class BotPadSandboxTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-padsandbox-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_pad_bot_sets_the_most_zombies_a_wave_and_fights_them_with_the_pad()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        PlaytestBot.Start(runtime, BotMode.Sandbox, daysLimit: null, seed: 2, device: BotDevice.Pad);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var input = runtime.Module<InputModule>();
        var start = input.MousePosition;
        var keyboardOrMouse = new List<string>();

        runner.RunUntil(() =>
        {
            if (PadOnly.KeyboardOrMouseUsed(input, start) is { } used) keyboardOrMouse.Add(used);
            return false;
        }, 30f);

        Assert.Empty(keyboardOrMouse);
        Assert.Equal(Config.playgroundMaxTotalZombie, DO.Playground.totalZombiePreWave);
        Assert.True(DayState.Current.zombieKillCount > 0, "the pad bot killed nothing in half a minute");
    }
}
