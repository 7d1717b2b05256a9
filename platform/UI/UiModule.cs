using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Runs the UI: at the start of each frame, right after input, it lays out every shown canvas, builds
/// the frame's draw and hit list and hands pointer and keys to the <see cref="EventSystem"/>; in a
/// window it lays out again (texts may have changed during the frame) and draws. Layout and hit tests
/// need no window. While a scene fade covers the screen, presses are ignored. At the end of each frame
/// it puts every <see cref="WorldAnchor"/> over its world object.
/// </summary>
public sealed class UiModule : EngineModule, IDrawLayer
{
    private static readonly Vector2 Screen = new(VirtualScreen.Width, VirtualScreen.Height);

    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> roots = new();
    private readonly List<WorldAnchor> anchors = new();
    private readonly UiFrame frame = new();
    private readonly UiRenderer renderer = new();
    private EventSystem? events;
    private SceneFadeModule? fade;
    private int modulesSeen = -1;

    /// <summary>Just after input.</summary>
    public override int Order => -900;

    /// <summary>Above the world, below the scene fade.</summary>
    public int DrawOrder => 500;

    public EventSystem Events => events ??= new EventSystem(Runtime);

    /// <summary>Enabled canvases, root and nested.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Lays out and rebuilds the hit list now (tests call it after building UI outside a frame).</summary>
    public void Refresh()
    {
        CollectRoots();
        UiLayout.Run(roots, Screen);
        frame.Build(roots);
    }

    /// <summary>The topmost pointer target at a virtual-screen point (y up), from the last refresh.</summary>
    public GameObject? Raycast(Vector2 point) => frame.Raycast(point);

    /// <summary>What the UI shows this frame (for tests and benchmarks).</summary>
    internal UiFrame Frame => frame;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddAnchor(WorldAnchor anchor)
    {
        if (!anchors.Contains(anchor)) anchors.Add(anchor);
    }

    internal void RemoveAnchor(WorldAnchor anchor) => anchors.Remove(anchor);

    protected internal override void FrameStart()
    {
        if (canvases.Count == 0 && events?.SelectedGameObject is null) return;
        Refresh();
        if (modulesSeen != Runtime.ModulesVersion)
        {
            fade = Runtime.FindModule<SceneFadeModule>();
            modulesSeen = Runtime.ModulesVersion;
        }
        Events.Process(frame, Runtime.Module<InputModule>(), fade is { IsCovering: true });
    }

    /// <summary>Elements over world objects follow them once the frame has moved and destroyed what it will.</summary>
    protected internal override void FrameEnd()
    {
        for (var i = 0; i < anchors.Count; i++) anchors[i].Follow();
    }

    public void Draw(DrawContext context)
    {
        if (canvases.Count == 0) return;
        Refresh();
        renderer.Draw(context, frame, Runtime.Module<TextModule>().Fonts);
        var focus = Events.Focus;
        if (focus.IsShown && focus.TopScope is not null && focus.Focused is { Transform: RectTransform rect } focused && EngineObject.IsAlive(focused))
            renderer.DrawFocus(context, rect, FocusTheme.Accent, FocusTheme.Outline);
    }

    /// <summary>The colours of the focus ring.</summary>
    public UiTheme FocusTheme { get; set; } = new();

    private void CollectRoots()
    {
        roots.Clear();
        foreach (var canvas in canvases)
            if (IsRoot(canvas)) roots.Add(canvas);
    }

    private static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) return false;
        return true;
    }
}
