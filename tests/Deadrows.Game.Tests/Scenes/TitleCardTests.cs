/*
 * Runs the start scene headless for thirty frames, checks the title and that nothing has asked to
 * quit yet, then presses Escape and expects the quit request within a single frame.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Scenes;

public sealed class TitleCardTests
{
    [Fact]
    public void The_start_scene_shows_the_title_and_escape_ends_the_game()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var runner = new HeadlessRunner(runtime);
        runner.RunFrames(30);
        Assert.False(runtime.QuitRequested);
        Assert.Equal("DEADROWS", GameObject.Find("Title")!.GetComponent<Label>()!.Text);

        runtime.Module<InputModule>().Simulated.PressKey(Key.Escape);
        runner.RunFrames(1);

        Assert.True(runtime.QuitRequested);
    }
}
