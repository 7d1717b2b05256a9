using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>
/// Draws the world through the main camera: clears to its background colour, marks sprite masks in the
/// stencil, then draws every enabled renderer back to front (see <see cref="Renderer"/>), every colour
/// times the camera's <see cref="Camera.Tint"/>. Headless runs keep the lists and the trails but never
/// draw. Sprite masks need a render target with a stencil buffer (Depth24Stencil8); without one, masked
/// renderers draw unmasked. Renderers moved into a UI canvas leave the world, those moved out join it.
/// </summary>
public sealed class WorldRenderer : EngineModule, IDrawLayer
{
    private RenderBatch? batch;
    private bool warnedNoStencil;
    private IReadOnlyList<ParticleSystem>? emitters;
    private int modulesVersion = -1;

    internal RendererRegistry Registry { get; } = new();

    /// <summary>The world is drawn first.</summary>
    public int DrawOrder => 0;

    /// <summary>Draw calls of the last drawn frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame (after dropping those outside the view).</summary>
    public int LastQuads { get; private set; }

    /// <summary>Enabled renderers, drawn or not.</summary>
    public int RendererCount => Registry.Renderers.Count;

    /// <summary>The development overlay comes with the world, so the window's F3 finds it.</summary>
    protected internal override void Initialize()
    {
        Runtime.Module<DebugOverlay>();
        Runtime.Lifecycle.ObjectReparented += OnReparented;
    }

    protected internal override void Shutdown() => Runtime.Lifecycle.ObjectReparented -= OnReparented;

    protected internal override void AfterLateUpdate()
    {
        var trails = Registry.Trails;
        if (trails.Count == 0) return;
        var now = (float)Runtime.Clock.Time;
        for (var i = 0; i < trails.Count; i++) trails[i].Record(now);
    }

    public void Draw(DrawContext context)
    {
        var device = context.Device;
        var camera = Registry.MainCamera;
        var hasStencil = context.Target.DepthStencilFormat == DepthFormat.Depth24Stencil8;
        var background = (camera?.BackgroundColor ?? Color.Black) * (camera?.Tint ?? Color.White);
        var clearColor = RenderColor.Premultiplied(background.WithAlpha(1f));
        device.Clear(hasStencil ? ClearOptions.Target | ClearOptions.Stencil : ClearOptions.Target, clearColor, 1f, 0);
        if (camera is null) return;

        if (batch is null || !ReferenceEquals(batch.Device, device)) batch = new RenderBatch(device);
        DrawWorld(batch, camera, hasStencil);
        device.DepthStencilState = DepthStencilState.None;
    }

    /// <summary>Masks, then every renderer and emitter back to front, into a batch begun here and flushed at the end.</summary>
    internal void DrawWorld(RenderBatch target, Camera camera, bool hasStencil)
    {
        target.Begin(camera.WorldToScreenMatrix, camera.ViewBounds, VirtualScreen.Width, VirtualScreen.Height, RenderColor.Opaque(camera.Tint));
        var useMasks = Registry.Masks.Count > 0 && hasStencil;
        if (Registry.Masks.Count > 0 && !hasStencil && !warnedNoStencil)
        {
            warnedNoStencil = true;
            Runtime.Log.Warning("The virtual screen has no stencil buffer: sprite masks are ignored.");
        }
        if (useMasks)
        {
            target.BeginMaskWrite();
            var masks = Registry.Masks;
            for (var i = 0; i < masks.Count; i++) masks[i].Draw(target);
            target.EndMaskWrite();
        }

        var count = Registry.Sort(Emitters);
        for (var i = 0; i < count; i++)
        {
            ref var item = ref Registry.Item(i);
            if (useMasks) target.SetMaskInteraction(item.Drawable.MaskInteraction);
            if (item.Sprite is not null) SpriteRenderer.DrawKept(ref item, target);
            else item.Drawable.Draw(target);
        }
        target.Flush();
        target.SetMaskInteraction(SpriteMaskInteraction.None);
        LastDrawCalls = target.DrawCalls;
        LastQuads = target.Quads;
    }

    /// <summary>The renderers in the order the next frame would draw them, back to front (for tests and tools).</summary>
    public IReadOnlyList<Renderer> DrawingOrder()
    {
        var count = Registry.Sort(null);
        var result = new List<Renderer>(count);
        for (var i = 0; i < count; i++)
            if (Registry.Ordered(i) is Renderer renderer) result.Add(renderer);
        return result;
    }

    /// <summary>Renderers below a moved object may have entered or left a canvas, or changed sorting group.</summary>
    private void OnReparented(GameObject go)
    {
        Registry.HierarchyChanged();
        PlaceRenderers(go.Transform, Canvas.IsInCanvas(go.Transform));
    }

    private static void PlaceRenderers(Transform node, bool inCanvas)
    {
        foreach (var component in node.GameObject.ComponentList)
            if (component is Renderer renderer) renderer.Place(inCanvas);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            PlaceRenderers(children[i], inCanvas || children[i].GameObject.GetComponent<Canvas>() is not null);
    }

    /// <summary>The particle module's emitters, looked up again only when the runtime's modules change.</summary>
    private IReadOnlyList<ParticleSystem>? Emitters
    {
        get
        {
            if (modulesVersion == Runtime.ModulesVersion) return emitters;
            modulesVersion = Runtime.ModulesVersion;
            return emitters = Runtime.FindModule<ParticleModule>()?.Systems;
        }
    }
}
