using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Records what the input service hands the game each frame, and plays it back: while a replay plays,
/// each shown frame runs one, two or four recorded frames (their recorded frame times, their recorded
/// input) or none while paused, and the devices only steer the playback: Space, P or the pad's Start
/// pause, 1, 2, 4 (or Tab, the right shoulder) set the speed, Escape (or the pad's B) leaves.
/// What a recording starts from beyond its input (records, seed, scene) is the game's to keep.
/// </summary>
public sealed class ReplayModule : EngineModule, IDrawLayer
{
    public static readonly int[] Speeds = [1, 2, 4];

    private const int BandTop = 104;
    private const int BandHeight = 36;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.85f);
    private static readonly Color BandColor = new(0.05f, 0.05f, 0.08f, 0.6f);
    private readonly InputSnapshot viewer = new();
    private readonly InputSnapshot viewerBefore = new();
    private InputPlayer? player;
    private ReplayStart? recordingStart;
    private string statusLine = string.Empty;
    private ReplayStatus shownStatus = new(false, 0, -1, -1);

    public bool IsRecording => recordingStart is not null;

    public bool IsPlaying => player is not null;

    public bool Paused { get; set; }

    /// <summary>Recorded frames run per shown frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    public ReplayStatus Status => new(Paused, Speed, player?.Played ?? 0, player?.Frames ?? 0);

    /// <summary>The line shown over the picture while a replay plays (the game translates it); nothing is shown without it.</summary>
    public Func<ReplayStatus, string>? StatusText { get; set; }

    /// <summary>After the last frame was played or the viewer left; the devices drive the game again.</summary>
    public event Action<ReplayEnd>? PlaybackEnded;

    /// <summary>Over everything but the text pass.</summary>
    public int DrawOrder => 1050;

    private InputModule Input => Runtime.Module<InputModule>();

    protected internal override void Initialize() => Runtime.Replay = this;

    /// <summary>Starts recording with the next frame (a recording under way is dropped).</summary>
    public void StartRecording()
    {
        if (IsPlaying) throw new InvalidOperationException("A replay plays; nothing is recorded while it does.");
        var (phase, alpha, damping, scene) = Runtime.Module<SceneFadeModule>().State;
        recordingStart = Input.StartRecording(Runtime.Clock) with { FadePhase = phase, FadeAlpha = alpha, FadeDamping = damping, FadeScene = scene };
    }

    /// <summary>The recording so far, and recording stops; null when none was under way.</summary>
    public ReplayTake? StopRecording()
    {
        if (recordingStart is not { } start) return null;
        recordingStart = null;
        var (frames, count) = Input.StopRecording();
        return new ReplayTake(start, frames, count);
    }

    /// <summary>Reads a take through without playing it; throws <see cref="InvalidDataException"/> when it is damaged.</summary>
    public static void Check(ReplayTake take)
    {
        if (take.Start is null || take.Frames is null) throw new InvalidDataException("The replay holds no input.");
        _ = new InputPlayer(take.Frames, take.FrameCount, StartFrame.Unpack(take.Start.Input ?? []));
    }

    /// <summary>
    /// Restores the loop's time and input as the recording found them and plays its frames from the next
    /// frame on. Throws <see cref="InvalidDataException"/>, with nothing changed, when the take is damaged.
    /// </summary>
    public void StartPlayback(ReplayTake take)
    {
        var startFrame = StartFrame.Unpack(take.Start.Input);
        var frames = new InputPlayer(take.Frames, take.FrameCount, startFrame);
        if (!double.IsFinite(take.Start.FrameTime) || !double.IsFinite(take.Start.FixedTime) || !double.IsFinite(take.Start.UnscaledTime) || !double.IsFinite(take.Start.Accumulator)
            || !float.IsFinite(take.Start.SmoothHorizontal) || !float.IsFinite(take.Start.SmoothVertical))
            throw new InvalidDataException("The replay's start holds a time that is not finite.");
        StopRecording();
        var clock = Runtime.Clock;
        clock.FrameTime = take.Start.FrameTime;
        clock.FixedTime = take.Start.FixedTime;
        clock.UnscaledTime = take.Start.UnscaledTime;
        clock.Accumulator = take.Start.Accumulator;
        clock.TimeScale = take.Start.TimeScale;
        Runtime.Module<SceneFadeModule>().State = (take.Start.FadePhase, take.Start.FadeAlpha, take.Start.FadeDamping, take.Start.FadeScene);
        Input.StartPlayback(frames, startFrame, take.Start);
        player = frames;
        Paused = false;
        Speed = 1;
        Input.SampleViewer(viewerBefore);
    }

    /// <summary>Sets 1, 2 or 4 recorded frames per shown frame; other numbers are ignored.</summary>
    public void SetSpeed(int speed)
    {
        if (Array.IndexOf(Speeds, speed) >= 0) Speed = speed;
    }

    /// <summary>Stops the playback where it stands.</summary>
    public void Leave()
    {
        if (IsPlaying) End(ReplayEnd.Left);
    }

    /// <summary>One shown frame of a playback: the viewer's controls, then as many recorded frames as the speed asks.</summary>
    internal void RunShownFrame(GameLoop loop)
    {
        Input.SampleViewer(viewer);
        ReadControls();
        viewerBefore.CopyFrom(viewer);
        if (player is null) return;
        for (var i = 0; !Paused && i < Speed && player is { } frames; i++)
        {
            if (frames.AtEnd)
            {
                End(ReplayEnd.Finished);
                return;
            }
            loop.TickFrame(frames.NextSeconds);
        }
    }

    private void ReadControls()
    {
        if (Pressed(Key.Escape) || PadPressed(GamepadButton.B) || PadPressed(GamepadButton.Back))
        {
            End(ReplayEnd.Left);
            return;
        }
        if (Pressed(Key.Space) || Pressed(Key.P) || PadPressed(GamepadButton.Start)) Paused = !Paused;
        if (Pressed(Key.D1) || Pressed(Key.NumPad1)) Speed = 1;
        if (Pressed(Key.D2) || Pressed(Key.NumPad2)) Speed = 2;
        if (Pressed(Key.D4) || Pressed(Key.NumPad4)) Speed = 4;
        if (Pressed(Key.Tab) || PadPressed(GamepadButton.RightShoulder)) Speed = Speeds[(Array.IndexOf(Speeds, Speed) + 1) % Speeds.Length];
    }

    private bool Pressed(Key key) => viewer.KeyWentDown[(int)key];

    private bool PadPressed(GamepadButton button) => viewer.GamepadButtons[(int)button] && !viewerBefore.GamepadButtons[(int)button];

    private void End(ReplayEnd reason)
    {
        player = null;
        Paused = false;
        Speed = 1;
        Input.StopPlayback();
        PlaybackEnded?.Invoke(reason);
    }

    public void Draw(DrawContext context)
    {
        if (!IsPlaying || StatusText is not { } text) return;
        var fonts = Runtime.Module<TextModule>().Fonts;
        if (!fonts.IsAvailable) return;
        // Built again only when what it tells changes (a second of play at most), not every frame.
        var status = Status with { FramesPlayed = Status.FramesPlayed / 50 };
        if (status != shownStatus)
        {
            shownStatus = status;
            statusLine = text(Status);
        }
        var batch = context.SpriteBatch;
        batch.Begin(samplerState: Microsoft.Xna.Framework.Graphics.SamplerState.LinearClamp);
        // A band across the screen under the day's top bar, so the line reads over sky and street alike.
        batch.Draw(SpriteTextures.White(context.Device), new Microsoft.Xna.Framework.Rectangle(0, BandTop, VirtualScreen.Width, BandHeight),
            TextDrawing.ToXna(BandColor));
        var style = new RunStyle(Color.White, 22f, Bold: true);
        TextDrawing.DrawPiece(batch, fonts, statusLine, style with { Color = ShadowColor }, new Vector2(22f, BandTop + 6f), 1f);
        TextDrawing.DrawPiece(batch, fonts, statusLine, style, new Vector2(20f, BandTop + 4f), 1f);
        batch.End();
    }
}
