using Deadrows.Content;
using Deadrows.Content.Sandbox;
using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Screens;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Sandbox;

/// <summary>
/// The sandbox scene run headless on a temporary data folder, with small test zombie kinds and items, the
/// simulated pointer and keys; <see cref="Revisit"/> ends the run and opens the sandbox again on the same folder.
/// The owned items are the test pistol, rifle, bat and vest.
/// </summary>
public sealed class SandboxFixture : IDisposable
{
    public const string Walker = "TestWalking";
    public const string Runner = "TestRunning";
    public const string Brute = "TestBrute";
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-sandbox-").FullName;
    private readonly Action<GameRuntime>? before;
    private readonly Action<GameRuntime>? register;

    private readonly bool testItems;

    /// <param name="before">Set-up of the first visit's records.</param>
    /// <param name="register">More templates, registered on every visit.</param>
    public SandboxFixture(Action<GameRuntime>? before = null, bool testItems = true, Action<GameRuntime>? register = null)
    {
        this.before = before;
        this.register = register;
        this.testItems = testItems;
        Start(first: true);
    }

    public GameRuntime Runtime { get; private set; } = null!;

    public HeadlessRunner Frames { get; private set; } = null!;

    internal SimulatedClicks Clicks { get; private set; } = null!;

    public CampaignGame Game => CampaignGame.Instance ?? throw new InvalidOperationException("No day controller runs.");

    public PlaygroundSetting Panel => EngineObject.FindObjectOfType<PlaygroundSetting>() ?? throw new InvalidOperationException("No sandbox panel.");

    public static PlaygroundModel Record => DO.Playground;

    /// <summary>Three kinds: a walker from the start, a runner from day 2 and a brute from day 5.</summary>
    public static void Kinds(GameRuntime runtime)
    {
        foreach (var (name, day) in new[] { (Brute, 5), (Walker, 0), (Runner, 2) })
            runtime.Resources.Register(ZombieMix.Folder + name, () =>
            {
                var template = TestWalker.Build();
                template.GetComponent<Zombie>()!.deployAfterDay = day;
                return template;
            });
    }

    public void Revisit()
    {
        Runtime.Dispose();
        Start(first: false);
    }

    public void Tap(Key key)
    {
        Runtime.Module<InputModule>().Simulated.PressKey(key);
        Frames.RunFrames(1);
        Runtime.Module<InputModule>().Simulated.ReleaseKey(key);
        Frames.RunFrames(1);
    }

    /// <summary>Clicks an object of the day screen once the screen has been laid out and shown for a frame, as a player sees it first.</summary>
    public void Click(string path)
    {
        Runtime.Module<UiModule>().Refresh();
        Frames.RunFrames(1);
        Clicks.Click(Find(path));
    }

    /// <summary>Grabs the slider's handle, drags it to a fraction of the track (beyond its ends if asked) and lets go.</summary>
    public void Drag(Slider slider, float fraction)
    {
        var input = Runtime.Module<InputModule>().Simulated;
        Runtime.Module<UiModule>().Refresh();
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();
        var handle = slider.HandleRect.WorldRect().Center;
        input.MovePointer(handle);
        input.PressButton();
        Frames.RunFrames(1);
        foreach (var step in new[] { 0.5f, 1f })
        {
            var target = track.XMin + track.Width * fraction;
            input.MovePointer(new Vector2(handle.X + (target - handle.X) * step, handle.Y));
            Frames.RunFrames(1);
        }
        input.ReleaseButton();
        Frames.RunFrames(1);
    }

    /// <summary>An object of the day screen by its path under the screen, shown or hidden.</summary>
    public static GameObject Find(string path)
    {
        var screen = GameObject.Find("Hud") ?? throw new InvalidOperationException("The day screen is not there.");
        return screen.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"{path} is not on the day screen.");
    }

    public static string Shown(string path) => Find(path).GetComponent<Label>()!.Text;

    public static bool IsShown(string path) => Find(path).ActiveInHierarchy;

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The set-up runs on the first visit only: a revisit sees what the first one saved.</summary>
    private void Start(bool first)
    {
        Runtime = GameRuntime.Create(RuntimeOptions.ForTests(5) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(Runtime);
        // The test's own items and kinds stand alone, so the lists show only them.
        foreach (var path in Runtime.Resources.Paths.Where(path => path.StartsWith("Zombies/", StringComparison.Ordinal) || path.StartsWith(ItemCatalogue.Folder, StringComparison.Ordinal)).ToList())
            Runtime.Resources.Unregister(path);
        if (testItems) TestItems.Register(Runtime);
        Kinds(Runtime);
        register?.Invoke(Runtime);
        if (first)
        {
            DO.Player.reachedItems = [TestItems.Pistol, TestItems.Rifle, TestItems.Bat, TestItems.Vest];
            before?.Invoke(Runtime);
        }
        Frames = new HeadlessRunner(Runtime, Clock.FixedStep);
        Clicks = new SimulatedClicks(Runtime, Frames);
        Runtime.Scenes.LoadScene(DayScenes.Playground);
        Frames.RunFrames(2);
    }
}
