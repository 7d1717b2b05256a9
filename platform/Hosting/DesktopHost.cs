using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NumericsVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// The desktop window: 1280×720 by default and resizable, the virtual screen letterboxed into it,
/// fullscreen on F11 or Alt+Enter, paced to the runtime's target frame rate. Each frame runs one tick
/// of the game loop, then lets every <see cref="IDrawLayer"/> module draw onto the virtual screen.
/// </summary>
public sealed class DesktopHost : Game, IHost
{
    private static readonly NumericsVector2 Virtual = new(DrawContext.VirtualWidth, DrawContext.VirtualHeight);
    private static readonly XnaColor BarColor = new(8, 8, 10);
    private static readonly XnaColor EmptyColor = new(24, 26, 32);

    private readonly GameRuntime runtime;
    private readonly DesktopHostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly List<IDrawLayer> drawLayers = new();
    private int drawLayersVersion = -1;
    private SpriteBatch? spriteBatch;
    private RenderTarget2D? virtualScreen;
    private DrawContext? drawContext;
    private KeyboardState previousKeys;
    private bool screenshotDue;
    private int appliedFrameRate;

    private DesktopHost(GameRuntime runtime, DesktopHostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DrawContext.VirtualWidth,
            PreferredBackBufferHeight = DrawContext.VirtualHeight,
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => TextInput?.Invoke(e.Character);
        runtime.Host = this;
    }

    /// <summary>Why the run ended early, if it did (a screenshot that could not be written).</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Runs the window until the game ends. Returns null on a normal end, else a message for the
    /// player: no display or no OpenGL, or a screenshot that could not be written.
    /// </summary>
    public static string? Launch(GameRuntime runtime, DesktopHostOptions options)
    {
        try
        {
            using var host = new DesktopHost(runtime, options);
            host.Run();
            return host.Failure;
        }
        catch (Exception exception) when (exception is NoSuitableGraphicsDeviceException or DllNotFoundException
                                              or TypeInitializationException or InvalidOperationException or PlatformNotSupportedException)
        {
            runtime.Log.Debug($"No window: {exception}");
            return $"Deadrows could not open a window: {exception.Message}\n" +
                   "Check that a display is available (on Linux: DISPLAY or WAYLAND_DISPLAY, and OpenGL drivers such as Mesa's), or run with --headless.";
        }
    }

    public NumericsVector2 VirtualSize => Virtual;

    public NumericsVector2 WindowSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    public bool IsFullscreen
    {
        get => graphics.IsFullScreen;
        set
        {
            if (graphics.IsFullScreen == value) return;
            graphics.IsFullScreen = value;
            graphics.ApplyChanges();
        }
    }

    public event Action<char>? TextInput;

    public NumericsVector2 WindowToVirtual(NumericsVector2 windowPoint) => CurrentLetterbox().WindowToVirtual(windowPoint);

    protected override void LoadContent()
    {
        spriteBatch = new SpriteBatch(GraphicsDevice);
        virtualScreen = new RenderTarget2D(GraphicsDevice, DrawContext.VirtualWidth, DrawContext.VirtualHeight, false,
            SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        drawContext = new DrawContext(GraphicsDevice, spriteBatch, virtualScreen);
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameRate();
        HandleWindowKeys();
        runtime.Loop.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);
        IsMouseVisible = runtime.Module<CursorModule>().SystemCursorVisible;
        if (runtime.QuitRequested) Exit();
        if (options.Seconds is { } seconds && runtime.Clock.UnscaledTime >= seconds)
        {
            if (options.ScreenshotPath is null) Exit();
            else screenshotDue = true;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (drawContext is null || virtualScreen is null || spriteBatch is null) return;
        GraphicsDevice.SetRenderTarget(virtualScreen);
        GraphicsDevice.Clear(EmptyColor);
        foreach (var layer in CurrentDrawLayers())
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
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(BarColor);
        var box = CurrentLetterbox();
        var destination = new XnaRectangle((int)MathF.Round(box.OffsetX), (int)MathF.Round(box.OffsetY),
            (int)MathF.Round(Virtual.X * box.Scale), (int)MathF.Round(Virtual.Y * box.Scale));
        spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        spriteBatch.Draw(virtualScreen, destination, XnaColor.White);
        spriteBatch.End();
        if (screenshotDue) SaveScreenshotAndExit();
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        runtime.Host = null;
        base.OnExiting(sender, args);
    }

    private void SaveScreenshotAndExit()
    {
        screenshotDue = false;
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var pixels = new byte[width * height * 4];
        try
        {
            GraphicsDevice.GetBackBufferData(pixels);
            PngWriter.Write(options.ScreenshotPath!, width, height, pixels);
            runtime.Log.Info($"Screenshot saved to {options.ScreenshotPath} ({width}×{height}).");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Failure = $"Could not save the screenshot to {options.ScreenshotPath}: {exception.Message}";
            runtime.Log.Error(Failure);
        }
        Exit();
    }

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

    private void ApplyFrameRate()
    {
        var target = Math.Clamp(runtime.TargetFrameRate <= 0 ? 60 : runtime.TargetFrameRate, 10, 240);
        if (target == appliedFrameRate) return;
        appliedFrameRate = target;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / target);
    }

    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter))) IsFullscreen = !IsFullscreen;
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
