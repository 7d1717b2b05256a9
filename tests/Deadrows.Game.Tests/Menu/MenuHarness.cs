using Deadrows.Content;
using Deadrows.Content.Menu;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>
/// The real "Main" scene run headless: seeded, records in memory, the scenes the menu fades to stood in
/// by empty ones where the game has none yet, and clicks and keys as a player gives them.
/// </summary>
internal sealed class MenuHarness : IDisposable
{
    public static readonly string[] FadeTargets =
        [MainMenu.CampaignGameScene, MainMenu.CampaignShopScene, MainMenu.CampaignPrepareScene, MainMenu.PlaygroundGameScene];

    public MenuHarness(RuntimeOptions? options = null, IEnumerable<string>? missingScenes = null)
    {
        Runtime = GameRuntime.Create(options ?? RuntimeOptions.ForTests(seed: 3));
        Runner = new HeadlessRunner(Runtime, Clock.FixedStep);
        GameContent.RegisterAll(Runtime);
        foreach (var scene in missingScenes ?? []) Runtime.Scenes.Unregister(scene);
        foreach (var scene in FadeTargets.Except(missingScenes ?? []))
            if (!Runtime.Scenes.IsRegistered(scene)) Runtime.Scenes.Register(scene, () => new GameObject("Stand-in"));
    }

    public GameRuntime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("No menu is open.");

    public SceneFadeModule Fade => Runtime.Module<SceneFadeModule>();

    /// <summary>Opens the menu and lets it start.</summary>
    public MenuHarness Open()
    {
        Runtime.Scenes.LoadScene(MainScene.Name);
        Runner.RunFrames(2);
        return this;
    }

    public void Click(string path)
    {
        Runtime.Module<UiModule>().Refresh();
        var target = Find(path);
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not on screen");
        var centre = target.GetComponent<RectTransform>()!.WorldRect().Center;
        var input = Runtime.Module<InputModule>().Simulated;
        input.MovePointer(centre);
        input.PressButton();
        Runner.RunFrames(1);
        input.ReleaseButton();
        Runner.RunFrames(1);
    }

    public void Press(Key key)
    {
        var input = Runtime.Module<InputModule>().Simulated;
        input.PressKey(key);
        Runner.RunFrames(1);
        input.ReleaseKey(key);
        Runner.RunFrames(1);
    }

    /// <summary>An object of the menu's canvas by its path ("Naming/Box/OkButton").</summary>
    public GameObject Find(string path) =>
        GameObject.Find("MenuCanvas")?.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"The menu has no '{path}'.");

    public bool Shows(string path) => Find(path).ActiveInHierarchy;

    public string TextOf(string path) => Find(path).GetComponent<Label>()!.Text;

    /// <summary>Runs until the fade has loaded another scene; its name.</summary>
    public string RunFade()
    {
        Assert.True(Runner.RunUntil(() => Scenes.ActiveName != MainScene.Name, 5f), "the fade never left the menu");
        return Scenes.ActiveName;
    }

    public void Dispose() => Runtime.Dispose();
}
