using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.StartupBenchmarks;

/// <summary>
/// The least a MonoGame game can do: a 1280×720 window with a sprite batch and the game's virtual screen
/// target, cleared and drawn once. It prints the seconds from the process's start to the end of that
/// first frame, then closes.
/// </summary>
internal sealed class BareWindow : Game
{
    private SpriteBatch? batch;
    private RenderTarget2D? target;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        target = new RenderTarget2D(GraphicsDevice, 1280, 720, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.SetRenderTarget(null);
        batch!.Begin();
        batch.Draw(target, Vector2.Zero, Color.White);
        batch.End();
        base.Draw(gameTime);
        Console.WriteLine(StartupChild.FirstFrameLine(SecondsSinceStart()));
        Exit();
    }

    public static double SecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
