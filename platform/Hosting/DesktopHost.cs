using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NumericsVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// The desktop window: 1280×720 by default and resizable, the virtual screen letterboxed into it,
/// fullscreen on F11 or Alt+Enter. The engine clock is the only clock: each window frame runs one tick
/// of the game loop with the real time the frame took, paced to the runtime's target frame rate by
/// sleeping, then lets every <see cref="IDrawLayer"/> module draw onto the virtual screen.
/// </summary>
public sealed class DesktopHost : Game, IHost
{
    private static readonly NumericsVector2 Virtual = new(VirtualScreen.Width, VirtualScreen.Height);
    private static readonly XnaColor BarColor = new(8, 8, 10);
    private static readonly XnaColor EmptyColor = new(24, 26, 32);

    private const int FullscreenAfterFrames = 2;

    // Frames after start, a resize or a mode change in which the window's real size is checked.
    private const int SizeCheckFrames = 30;

    private readonly GameRuntime runtime;
    private readonly DesktopHostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly FramePacer pacer = new();
    private double windowSeconds;
    private readonly List<IDrawLayer> drawLayers = new();
    private int drawLayersVersion = -1;
    private SpriteBatch? spriteBatch;
    private RenderTarget2D? virtualScreen;
    private DrawContext? drawContext;
    private KeyboardState previousKeys;
    private bool deviceReady;
    private WindowScreenshot? screenshot;
    private int sizeChecks = SizeCheckFrames;
    private Point windowedSize = new(VirtualScreen.Width, VirtualScreen.Height);

    private DesktopHost(GameRuntime runtime, DesktopHostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowSize?.Width ?? VirtualScreen.Width,
            PreferredBackBufferHeight = options.WindowSize?.Height ?? VirtualScreen.Height,
            SynchronizeWithVerticalRetrace = false,
            // Fullscreen covers the desktop at its own resolution; the letterbox does the scaling.
            HardwareModeSwitch = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        // One update per drawn frame, with real elapsed time: the engine clock runs the fixed steps.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => TextInput?.Invoke(e.Character);
        Window.ClientSizeChanged += (_, _) => sizeChecks = SizeCheckFrames;
        runtime.Host = this;
        runtime.Module<MemoryWatch>();
    }

    /// <summary>Why the run ended early, if it did (a screenshot that could not be written).</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Runs the window until the game ends. Returns null on a normal end, else a message for the
    /// player: no display, no window or no OpenGL, an error that stopped the game, or a screenshot
    /// that could not be written.
    /// </summary>
    public static string? Launch(GameRuntime runtime, DesktopHostOptions options)
    {
        var noDisplay = DisplayCheck.BeforeWindow(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (noDisplay is not null) return noDisplay;
        DesktopHost host;
        try
        {
            host = new DesktopHost(runtime, options);
        }
        catch (Exception exception)
        {
            runtime.Host = null;
            return NoWindow(runtime, exception);
        }
        using (host) return host.RunWindow();
    }

    public NumericsVector2 VirtualSize => Virtual;

    public NumericsVector2 WindowSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    public bool IsFullscreen
    {
        get => graphics.IsFullScreen;
        set
        {
            if (graphics.IsFullScreen == value) return;
            if (value)
            {
                var parameters = GraphicsDevice.PresentationParameters;
                windowedSize = new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
                var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                graphics.PreferredBackBufferWidth = desktop.Width;
                graphics.PreferredBackBufferHeight = desktop.Height;
            }
            else
            {
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.IsFullScreen = value;
            graphics.ApplyChanges();
            sizeChecks = SizeCheckFrames;
            runtime.Log.Debug($"Window {(value ? "fullscreen" : "windowed")} at {WindowSize.X}×{WindowSize.Y}.");
        }
    }

    public event Action<char>? TextInput;

    public NumericsVector2 WindowToVirtual(NumericsVector2 windowPoint) => CurrentLetterbox().WindowToVirtual(windowPoint);

    protected override void Initialize()
    {
        deviceReady = true;
        base.Initialize();
        // The window library replaces its start-up window by the real one before this point; the icon goes on the real one.
        if (options.Icon is { } icon) ShowIcon(icon);
    }

    protected override void LoadContent()
    {
        spriteBatch = new SpriteBatch(GraphicsDevice);
        virtualScreen = new RenderTarget2D(GraphicsDevice, VirtualScreen.Width, VirtualScreen.Height, false,
            SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        drawContext = new DrawContext(GraphicsDevice, spriteBatch, virtualScreen);
    }

    protected override void Update(GameTime gameTime)
    {
        var seconds = pacer.BeginFrame(Math.Clamp(runtime.TargetFrameRate <= 0 ? 60 : runtime.TargetFrameRate, 10, 240));
        // Switched once the window has been shown, as a press of F11 would be.
        if (options.Fullscreen && pacer.Stats.Count == FullscreenAfterFrames) IsFullscreen = true;
        HandleWindowKeys();
        var frameSeconds = (float)InputPrecision.FrameSeconds(seconds);
        windowSeconds += frameSeconds;
        runtime.Loop.Tick(frameSeconds);
        IsMouseVisible = runtime.Module<CursorModule>().SystemCursorVisible;
        if (runtime.QuitRequested) Exit();
        // The window's own time: a replay sets the game's clock back to where its recording began.
        if (options.Seconds is { } limit && windowSeconds >= limit)
        {
            if (options.ScreenshotPath is null) Exit();
            else screenshot ??= new WindowScreenshot(options.ScreenshotPath);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (drawContext is null || virtualScreen is null || spriteBatch is null) return;
        FollowRealWindowSize();
        var box = CurrentLetterbox();
        // A window of exactly the virtual size is drawn into directly: no copy, no bars.
        var direct = box.IsIdentity;
        GraphicsDevice.SetRenderTarget(direct ? null : virtualScreen);
        if (direct) ViewWholeWindow();
        var layers = CurrentDrawLayers();
        // The world renderer clears the whole screen to its camera's colour: clearing before it would be paid twice.
        if (layers.Count == 0 || layers[0] is not WorldRenderer) GraphicsDevice.Clear(EmptyColor);
        foreach (var layer in layers)
        {
            try
            {
                layer.Draw(drawContext);
            }
            catch (Exception exception)
            {
                runtime.Log.Exception(exception, $"Drawing {layer.GetType().Name}");
            }
        }
        if (!direct) CopyToWindow(box, virtualScreen, spriteBatch);
        if (screenshot is { Taken: false } && screenshot.SurfaceSettled(GraphicsDevice, SurfaceSize()))
        {
            Failure = screenshot.Save(GraphicsDevice, runtime.Log);
            Exit();
        }
        base.Draw(gameTime);
        runtime.NoteFrameDone();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        runtime.Host = null;
        base.OnExiting(sender, args);
    }

    private void ShowIcon(SpriteRecipe icon)
    {
        const int side = 64;
        if (!SdlWindowSystem.SetWindowIcon(Window.Handle, side, RecipePicture.Pixels(icon, side)))
            runtime.Log.Debug("The window library could not be reached to set the window's icon.");
    }

    private string? RunWindow()
    {
        var unseen = DisplayCheck.AfterStart(SdlWindowSystem.CurrentVideoDriver(), Environment.GetEnvironmentVariable);
        if (unseen is not null) return unseen;
        try
        {
            Run();
            return Failure;
        }
        catch (Exception exception) when (!deviceReady)
        {
            return NoWindow(runtime, exception);
        }
        catch (Exception exception)
        {
            runtime.Log.Exception(exception, "Running the game");
            return $"Deadrows stopped on an error: {exception.GetType().Name}: {exception.Message}\n" +
                   (runtime.Log.FilePath is { } log ? $"The log {log} has the details." : "The log has the details.");
        }
        finally
        {
            runtime.Host = null;
            runtime.Log.Write(options.FrameStats ? LogLevel.Info : LogLevel.Debug, "Window " + pacer.Stats.Summary());
        }
    }

    // Everything that fails before the device exists is the window system's: no display, no OpenGL, no SDL.
    private static string NoWindow(GameRuntime runtime, Exception exception)
    {
        runtime.Log.Debug($"No window: {exception}");
        return $"Deadrows could not open a window: {exception.Message}\n" +
               "Check that a display is available (on Linux: DISPLAY or WAYLAND_DISPLAY, and OpenGL drivers such as Mesa's), or run with --headless.";
    }

    private void CopyToWindow(Letterbox box, RenderTarget2D screen, SpriteBatch batch)
    {
        GraphicsDevice.SetRenderTarget(null);
        ViewWholeWindow();
        var (x, y, width, height) = box.Area(Virtual);
        var parameters = GraphicsDevice.PresentationParameters;
        if (x > 0 || y > 0 || width < parameters.BackBufferWidth || height < parameters.BackBufferHeight) GraphicsDevice.Clear(BarColor);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, box.Scale == 1f ? SamplerState.PointClamp : SamplerState.LinearClamp);
        batch.Draw(screen, new XnaRectangle(x, y, width, height), XnaColor.White);
        batch.End();
    }

    // The letterbox must fit the surface the window really has, not the one asked for.
    private void FollowRealWindowSize()
    {
        if (sizeChecks == 0) return;
        sizeChecks--;
        if (X11WindowGeometry.Size(Window.Handle) is not { Width: > 0, Height: > 0 } real) return;
        var parameters = GraphicsDevice.PresentationParameters;
        if (real == (parameters.BackBufferWidth, parameters.BackBufferHeight)) return;
        runtime.Log.Debug($"The window is {real.Width}×{real.Height}, not the {parameters.BackBufferWidth}×{parameters.BackBufferHeight} asked for: drawing for its real size.");
        parameters.BackBufferWidth = real.Width;
        parameters.BackBufferHeight = real.Height;
    }

    /// <summary>
    /// Draws to the window's whole real surface. The device keeps the viewport of the size it asked for
    /// (a fullscreen that no window manager granted), which would magnify the picture and crop it.
    /// </summary>
    private void ViewWholeWindow()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        var viewport = GraphicsDevice.Viewport;
        if (viewport.X == 0 && viewport.Y == 0 && viewport.Width == parameters.BackBufferWidth && viewport.Height == parameters.BackBufferHeight) return;
        GraphicsDevice.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private (int Width, int Height)? SurfaceSize() => X11WindowGeometry.Size(Window.Handle) ?? SdlWindowSystem.DrawableSize(Window.Handle);

    private List<IDrawLayer> CurrentDrawLayers()
    {
        if (drawLayersVersion == runtime.ModulesVersion) return drawLayers;
        drawLayers.Clear();
        foreach (var module in runtime.Modules)
            if (module is IDrawLayer layer) drawLayers.Add(layer);
        drawLayers.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        drawLayersVersion = runtime.ModulesVersion;
        return drawLayers;
    }

    private Letterbox CurrentLetterbox() => Letterbox.Fit(Virtual, WindowSize);

    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
        {
            IsFullscreen = !IsFullscreen;
            options.FullscreenSwitched?.Invoke(IsFullscreen);
        }
        var modules = runtime.Modules;
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules[i] is not IHostKeyListener listener) continue;
            var hostKeys = listener.HostKeys;
            for (var k = 0; k < hostKeys.Count; k++)
                if (Pressed(keys, (Keys)hostKeys[k])) listener.OnHostKey(hostKeys[k]);
        }
        previousKeys = keys;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);
}
