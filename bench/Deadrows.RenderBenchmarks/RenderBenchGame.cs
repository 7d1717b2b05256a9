using System.Diagnostics;
using Deadrows.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.RenderBenchmarks;

/// <summary>
/// A window of its own, unpaced (no fixed time step, no vertical sync): each frame runs one game frame of
/// one fixed step, then draws the world exactly once, with our renderer or with the bare loop as the
/// schedule says, into a 1280×720 target with a stencil, as the game's virtual screen is.
/// </summary>
internal sealed class RenderBenchGame : Game
{
    private readonly GameRuntime runtime;
    private readonly BlockSchedule schedule;
    private readonly BareSpriteLoop bare = new();
    private readonly Stopwatch watch = new();
    // The whole target: the library reads a part of a render target through a new array the size of the whole.
    private readonly XnaColor[] pixels = new XnaColor[VirtualScreen.Width * VirtualScreen.Height];
    private readonly bool frozen;
    private SpriteBatch spriteBatch = null!;
    private RenderTarget2D target = null!;
    private DrawContext context = null!;
    private bool primed;

    /// <summary>The runtime's collections and pauses, from the end of the warm-up on.</summary>
    public CollectionWatch Collections { get; } = new();

    public RenderBenchGame(GameRuntime runtime, BlockSchedule schedule, bool frozen)
    {
        this.runtime = runtime;
        this.schedule = schedule;
        this.frozen = frozen;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = VirtualScreen.Width,
            PreferredBackBufferHeight = VirtualScreen.Height,
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        IsFixedTimeStep = false;
        Window.Title = "Deadrows render benchmark";
    }

    /// <summary>Sprites the bare loop draws each frame.</summary>
    public int BareSprites => bare.Count;

    /// <summary>Emitters whose particles the bare loop draws each frame.</summary>
    public int BareEmitters => bare.Emitters;

    protected override void LoadContent()
    {
        spriteBatch = new SpriteBatch(GraphicsDevice);
        target = new RenderTarget2D(GraphicsDevice, VirtualScreen.Width, VirtualScreen.Height, false,
            SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        context = new DrawContext(GraphicsDevice, spriteBatch, target);
    }

    protected override void Update(GameTime gameTime)
    {
        if (frozen) Time.Scale = 0f;
        runtime.Loop.Tick(Clock.FixedStep);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var world = runtime.Module<WorldRenderer>();
        var camera = Camera.Main ?? throw new InvalidOperationException("The benchmark scene has no camera.");
        GraphicsDevice.SetRenderTarget(target);
        if (!primed)
        {
            // Bakes the atlas, so the bare loop finds every sprite's region.
            world.Draw(context);
            bare.Collect(world.Registry.Renderers, runtime.FindModule<ParticleModule>()?.Systems, camera, GraphicsDevice);
            primed = true;
        }
        else
        {
            var warming = schedule.WarmingUp;
            schedule.Record(TimeOneDraw(world, camera));
            if (warming && !schedule.WarmingUp) Collections.Reset();
            if (schedule.Done) Exit();
        }
        GraphicsDevice.SetRenderTarget(null);
        base.Draw(gameTime);
    }

    private FrameSample TimeOneDraw(WorldRenderer world, Camera camera)
    {
        GraphicsDevice.Textures[0] = null;
        var side = schedule.Current;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        int quads, drawCalls;
        if (side == DrawSide.Ours)
        {
            world.Draw(context);
            quads = world.LastQuads;
            drawCalls = world.LastDrawCalls;
        }
        else
        {
            GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil, Premultiplied(camera.BackgroundColor), 1f, 0);
            var before = GraphicsDevice.Metrics;
            bare.Draw(spriteBatch, camera);
            var after = GraphicsDevice.Metrics;
            quads = (int)(after.SpriteCount - before.SpriteCount);
            drawCalls = (int)(after.DrawCount - before.DrawCount);
        }
        var submit = watch.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        target.GetData(pixels);
        var readBack = watch.Elapsed.TotalMilliseconds - submit;
        return new FrameSample(submit, readBack, quads, drawCalls, allocated);
    }

    private static XnaColor Premultiplied(Platform.Color color) => new(color.R, color.G, color.B, 1f);
}
