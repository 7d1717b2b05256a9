/*
 * Checks what happens when the code that builds a scene throws. With no earlier scene the fallback
 * scene appears with a message, and during play the scene before comes back; in both cases the
 * half-built objects are gone. The constructor registers one good and one failing scene and
 * collects error lines and BuildFailed names, which AssertReported then compares.
 */
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Hosting;

public sealed class SceneBuildFailureTests : RuntimeFixture
{
    private readonly List<string> errors = new();
    private readonly List<string> failed = new();

    public SceneBuildFailureTests()
    {
        // Lines below Error are left out, so ordinary log output cannot upset the check for a
        // single error.
        Runtime.Log.LineWritten += (level, line) => { if (level >= LogLevel.Error) errors.Add(line); };
        Runtime.Scenes.BuildFailed += (name, _) => failed.Add(name);
        Runtime.Scenes.Register("Street", () => new GameObject("Lamp"));
        Runtime.Scenes.Register("Broken", () =>
        {
            // Made before the throw, so there is a leftover whose removal the tests can check.
            new GameObject("HalfBuilt");
            throw new InvalidOperationException("No template named 'Zombies/Missing'.");
        });
    }

    [Fact]
    public void A_scene_that_cannot_be_built_at_start_up_leaves_a_notice_naming_it()
    {
        Runtime.Scenes.LoadScene("Broken");

        Assert.Equal(FallbackScene.Name, Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("HalfBuilt"));
        Assert.Contains("'Broken' could not be built", GameObject.Find("Message")!.GetComponent<Label>()!.Text);
        AssertReported("Broken");
    }

    [Fact]
    public void A_scene_that_cannot_be_built_during_play_returns_to_the_scene_before()
    {
        Runtime.Scenes.LoadScene("Street");
        // These frames let Street become the active scene, which gives the failed load something
        // to return to.
        Frames(2);

        Runtime.Scenes.LoadScene("Broken");
        Frames(3);

        Assert.Equal("Street", Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Lamp"));
        Assert.Null(GameObject.Find("HalfBuilt"));
        AssertReported("Broken");
    }

    /// <summary>
    /// Demands one event and one error line for the failed scene, with both the scene and the cause
    /// named in the line, then tells the fixture that this failure was expected.
    /// </summary>
    private void AssertReported(string scene)
    {
        Assert.Equal([scene], failed);
        var error = Assert.Single(errors);
        Assert.Contains($"'{scene}'", error);
        Assert.Contains("Zombies/Missing", error);
        ExpectLoggedFailures("No template named 'Zombies/Missing'.");
    }
}
