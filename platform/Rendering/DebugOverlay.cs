using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>
/// The development overlay, drawn over the world and the UI: collider outlines (solid static ones grey,
/// moving ones cyan, triggers yellow) and this frame's ray casts (to their nearest hit, marked red).
/// Off by default; <see cref="Visible"/> turns it on, and the window's F3 key toggles it.
/// </summary>
public sealed class DebugOverlay : EngineModule, IDrawLayer, IHostKeyListener
{
    /// <summary>The window key that toggles the overlay (F3).</summary>
    public const int ToggleKey = 114;

    private static readonly int[] Keys = [ToggleKey];
    private static readonly Color StaticColor = new(0.75f, 0.8f, 0.75f, 0.8f);
    private static readonly Color BodyColor = new(0.2f, 0.9f, 1f, 0.9f);
    private static readonly Color TriggerColor = new(1f, 0.85f, 0.1f, 0.9f);
    private static readonly Color RayColor = new(1f, 0.55f, 0.1f, 0.9f);
    private static readonly Color HitColor = new(1f, 0.15f, 0.15f, 1f);

    private readonly List<DebugOutline> outlines = new();
    private readonly List<Vector2> points = new();
    private Vector2[] loop = new Vector2[32];
    private RenderBatch? batch;
    private PhysicsModule? physics;
    private int modulesVersion = -1;

    /// <summary>Shows the overlay in every running game; off by default.</summary>
    public static bool Visible { get; set; }

    /// <summary>Over the world (0) and the UI.</summary>
    public int DrawOrder => 1000;

    public IReadOnlyList<int> HostKeys => Keys;

    public void OnHostKey(int key)
    {
        if (key == ToggleKey) Visible = !Visible;
    }

    protected internal override void FrameStart()
    {
        // Rays are only recorded while someone looks at them.
        if (Physics is { } physics) physics.Debug.Enabled = Visible;
    }

    /// <summary>The physics module, looked up again only when the runtime's modules change.</summary>
    private PhysicsModule? Physics
    {
        get
        {
            if (modulesVersion == Runtime.ModulesVersion) return physics;
            modulesVersion = Runtime.ModulesVersion;
            return physics = Runtime.FindModule<PhysicsModule>();
        }
    }

    public void Draw(DrawContext context)
    {
        if (!Visible || Camera.Main is not { } camera || Physics is not { } physics) return;
        if (batch is null || !ReferenceEquals(batch.Device, context.Device)) batch = new RenderBatch(context.Device);
        batch.Begin(camera.WorldToScreenMatrix, camera.ViewBounds, VirtualScreen.Width, VirtualScreen.Height);
        var pixel = 1f / camera.PixelsPerUnit;
        physics.Debug.CollectOutlines(outlines, points);
        foreach (var outline in outlines)
        {
            var color = outline.IsTrigger ? TriggerColor : outline.IsStatic ? StaticColor : BodyColor;
            DrawLoop(outline.FirstPoint, outline.PointCount, 2f * pixel, color);
        }
        var rays = physics.Debug.Rays;
        for (var i = 0; i < rays.Count; i++)
        {
            var ray = rays[i];
            Segment(ray.Origin, ray.HasHit ? ray.HitPoint : ray.End, 2f * pixel, RayColor);
            if (ray.HasHit) Cross(ray.HitPoint, 5f * pixel, 2f * pixel, HitColor);
        }
        batch.Flush();
        context.Device.DepthStencilState = DepthStencilState.None;
    }

    private void DrawLoop(int first, int count, float width, Color color)
    {
        if (count < 2) return;
        if (loop.Length < count + 1) loop = new Vector2[count * 2];
        for (var i = 0; i < count; i++) loop[i] = points[first + i];
        loop[count] = points[first];
        StripDrawer.Draw(batch!, loop.AsSpan(0, count + 1), width, width, color, color);
    }

    private void Segment(Vector2 from, Vector2 to, float width, Color color)
    {
        loop[0] = from;
        loop[1] = to;
        StripDrawer.Draw(batch!, loop.AsSpan(0, 2), width, width, color, color);
    }

    private void Cross(Vector2 at, float size, float width, Color color)
    {
        Segment(at - new Vector2(size, size), at + new Vector2(size, size), width, color);
        Segment(at - new Vector2(size, -size), at + new Vector2(size, -size), width, color);
    }
}
