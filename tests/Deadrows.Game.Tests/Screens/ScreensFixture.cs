using Deadrows.Content;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The game's content and the test items on a fresh headless runtime, a stand-in day scene (unless the real one is asked for), and helpers to read the screens.</summary>
public abstract class ScreensFixture : HeadlessFixture, IDisposable
{
    private readonly System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;

    protected ScreensFixture(bool realDay = false)
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        GameContent.RegisterAll(Runtime);
        TestItems.Register(Runtime);
        if (realDay) return;
        // Light stand-ins for the scenes the screens lead to, so a test sees where it went and nothing more.
        foreach (var (scene, standIn) in new[] { (LoadCampaignGame.DayScene, "DayStandIn"), ("Main", "MenuStandIn") })
        {
            Runtime.Scenes.Unregister(scene);
            Runtime.Scenes.Register(scene, () => new GameObject(standIn));
        }
    }

    protected static CampaignModel Campaign => DO.Campaign;

    protected void Open(string scene, int frames = 2)
    {
        Runtime.Scenes.LoadScene(scene);
        Runner.RunFrames(frames);
    }

    /// <summary>Runs frames until the fade has brought in the next scene and cleared (the pointer waits for it).</summary>
    protected void WaitForScene(string scene)
    {
        Assert.True(Runner.RunUntil(() => Runtime.Scenes.ActiveSceneName == scene && !SceneFade.IsFading, 5f),
            $"{scene} never came in ({Runtime.Scenes.ActiveSceneName} is shown).");
    }

    protected static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"Nothing named {name} is on screen.");

    protected static string Shown(string path)
    {
        var (root, rest) = Split(path);
        var target = rest is null ? Find(root) : Find(root).Transform.Find(rest)?.GameObject ?? throw new InvalidOperationException($"{path} is not on screen.");
        return target.GetComponent<Label>()!.Text;
    }

    protected static bool IsShown(string path)
    {
        var (root, rest) = Split(path);
        var found = GameObject.Find(root);
        var target = rest is null ? found : found?.Transform.Find(rest)?.GameObject;
        return target is not null && target.ActiveInHierarchy;
    }

    protected static Alert ScreenAlert => EngineObject.FindObjectOfType<Alert>()!;

    /// <summary>Clicks a control by its path, after scrolling its list (if it is in one) so it is in view, as a player would.</summary>
    protected void Click(string path)
    {
        var (root, rest) = Split(path);
        var rootObject = Find(root);
        ScrollIntoView(rootObject);
        Clicks.Click(rest is null ? rootObject : rootObject.Transform.Find(rest)!.GameObject);
    }

    private void ScrollIntoView(GameObject target)
    {
        var scroll = target.GetComponentInParent<ScrollRect>();
        if (scroll?.Content is null || scroll.Viewport is null) return;
        Runtime.Module<UiModule>().Refresh();
        var view = scroll.Viewport.WorldRect();
        var content = scroll.Content.WorldRect();
        var row = ((RectTransform)target.Transform).WorldRect();
        var overflow = content.Height - view.Height;
        if (overflow <= 0f) return;
        var offset = Math.Clamp(content.YMax - row.YMax, 0f, overflow);
        scroll.VerticalNormalizedPosition = 1f - offset / overflow;
    }

    void IDisposable.Dispose()
    {
        System.Globalization.CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }

    private static (string Root, string? Path) Split(string path)
    {
        var slash = path.IndexOf('/');
        return slash < 0 ? (path, null) : (path[..slash], path[(slash + 1)..]);
    }
}
