using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// Fades the screen to a colour, loads a scene when the screen is covered, and fades back in. The
/// cover's alpha approaches its goal exponentially (damping 5 covers the screen in about a second)
/// in real time, so a fade works while the game is paused. Only one fade runs at a time.
/// </summary>
public sealed class SceneFadeModule : EngineModule, IDrawLayer
{
    /// <summary>Alpha counted as fully covered or fully clear (an exponential approach never arrives).</summary>
    public const float Threshold = 0.005f;

    private string? sceneName;
    private Color color = Color.Black;
    private float damping = 5f;

    /// <summary>Over the UI, under the frame-time text.</summary>
    public int DrawOrder => 1000;

    /// <summary>0 clear .. 1 covered.</summary>
    public float Alpha { get; private set; }

    public SceneFadePhase Phase { get; private set; } = SceneFadePhase.Idle;

    /// <summary>A fade is running; the UI ignores presses meanwhile.</summary>
    public bool IsCovering => Phase != SceneFadePhase.Idle;

    /// <summary>The scene the running fade goes to.</summary>
    public string? TargetScene => sceneName;

    /// <summary>
    /// Starts a fade to a registered scene. False, with a log line, for an unknown scene or while another
    /// fade runs (the first one wins, so a double click cannot load twice). Damping must be positive.
    /// </summary>
    public bool FadeTo(string scene, Color fadeColor, float fadeDamping)
    {
        if (!Runtime.Scenes.IsRegistered(scene))
        {
            Runtime.Log.Error($"Cannot fade to '{scene}': no scene of that name is registered.");
            return false;
        }
        if (IsCovering)
        {
            Runtime.Log.Debug($"A fade to '{sceneName}' is running; the fade to '{scene}' is ignored.");
            return false;
        }
        sceneName = scene;
        color = fadeColor;
        damping = float.IsFinite(fadeDamping) && fadeDamping > 0f ? fadeDamping : 5f;
        Phase = SceneFadePhase.FadingOut;
        return true;
    }

    protected internal override void AfterLateUpdate()
    {
        if (Phase == SceneFadePhase.Idle) return;
        var step = 1f - MathF.Exp(-damping * Runtime.Clock.UnscaledDelta);
        if (Phase == SceneFadePhase.FadingOut)
        {
            Alpha += (1f - Alpha) * step;
            if (1f - Alpha > Threshold) return;
            Alpha = 1f;
            Phase = SceneFadePhase.FadingIn;
            // The load happens at the end of this frame; the next frames fade the new scene in.
            Runtime.Scenes.LoadScene(sceneName!);
            return;
        }
        Alpha -= Alpha * step;
        if (Alpha > Threshold) return;
        Alpha = 0f;
        Phase = SceneFadePhase.Idle;
        sceneName = null;
    }

    /// <summary>How the fade stands, for a replay to start from (a fade-in over a new scene holds its buttons back).</summary>
    internal (int Phase, float Alpha, float Damping, string? Scene) State
    {
        get => ((int)Phase, Alpha, damping, sceneName);
        set
        {
            Phase = Enum.IsDefined((SceneFadePhase)value.Phase) ? (SceneFadePhase)value.Phase : SceneFadePhase.Idle;
            Alpha = float.IsFinite(value.Alpha) ? Math.Clamp(value.Alpha, 0f, 1f) : 0f;
            damping = float.IsFinite(value.Damping) && value.Damping > 0f ? value.Damping : 5f;
            sceneName = value.Scene is { } scene && Runtime.Scenes.IsRegistered(scene) ? scene : null;
            if (Phase == SceneFadePhase.FadingOut && sceneName is null) Phase = SceneFadePhase.Idle;
        }
    }

    public void Draw(DrawContext context)
    {
        if (Alpha <= 0f) return;
        var batch = context.SpriteBatch;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        batch.Draw(SpriteTextures.White(context.Device), new XnaRectangle(0, 0, context.Target.Width, context.Target.Height),
            TextDrawing.ToXna(color, Alpha));
        batch.End();
    }
}
