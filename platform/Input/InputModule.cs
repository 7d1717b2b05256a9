using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Samples input once at the start of each frame: from <see cref="Simulated"/> when headless, and in a
/// window from the devices merged with <see cref="Simulated"/>. Everything the frame asks
/// (<see cref="Input"/>) reads that sample.
/// </summary>
public sealed class InputModule : EngineModule
{
    /// <summary>Axes move toward a pressed key at this many units per second (and back to 0 as fast).</summary>
    public const float AxisSensitivity = 3f;

    /// <summary>Stick deflections below this count as centred.</summary>
    public const float StickDeadZone = 0.2f;

    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private readonly InputSnapshot previous = new();
    private readonly InputSnapshot current = new();
    private readonly DeviceInput device = new();
    private readonly InputSnapshot deviceFrame = new();
    private readonly InputSnapshot simulatedFrame = new();
    private readonly float[] keyHeldSeconds = new float[InputSnapshot.KeyCount];
    private readonly bool[] keyRepeated = new bool[InputSnapshot.KeyCount];
    private readonly bool[] keyConsumed = new bool[InputSnapshot.KeyCount];
    private readonly bool[] buttonConsumed = new bool[InputSnapshot.GamepadButtonCount];
    private float smoothHorizontal;
    private float smoothVertical;
    private string typedThisFrame = string.Empty;
    private InputRecorder? recorder;
    private InputPlayer? player;

    /// <summary>Runs first, so every other module and behaviour sees this frame's input.</summary>
    public override int Order => -1000;

    /// <summary>The input that tests and the playtest bot drive; a window merges it with its devices.</summary>
    public SimulatedInput Simulated { get; } = new();

    /// <summary>Clipboard text of the window system, or the simulated clipboard when headless.</summary>
    public string? ClipboardText => Runtime.Host is null ? Simulated.Clipboard : SystemClipboard.GetText();

    protected internal override void FrameStart()
    {
        previous.CopyFrom(current);
        Array.Clear(keyConsumed);
        Array.Clear(buttonConsumed);
        // A replay hands the game the recorded frame; the devices belong to the viewer then (see SampleViewer).
        if (player is not null) player.TakeInto(current);
        else SampleDevices(current);
        recorder?.Append(current, Runtime.Clock.UnscaledDelta);
        typedThisFrame = current.Text.Length == 0 ? string.Empty : current.Text.ToString();
        var delta = Runtime.Clock.UnscaledDelta;
        UpdateRepeats(delta);
        smoothHorizontal = Smooth(smoothHorizontal, KeyAxis(Key.Left, Key.A, Key.Right, Key.D), delta);
        smoothVertical = Smooth(smoothVertical, KeyAxis(Key.Down, Key.S, Key.Up, Key.W), delta);
        UpdateLastDevice();
    }

    /// <summary>The device the player touched last; the keyboard until a pad is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The first gamepad's left stick (each axis −1..1), zero within the dead zone.</summary>
    public Vector2 LeftStick => current.LeftStick.Length() < StickDeadZone ? Vector2.Zero : current.LeftStick;

    private void UpdateLastDevice()
    {
        for (var i = 0; i < InputSnapshot.GamepadButtonCount; i++)
            if (current.GamepadButtons[i] && !previous.GamepadButtons[i]) LastDevice = InputDevice.Gamepad;
        if (LeftStick != Vector2.Zero || RightStick != Vector2.Zero) LastDevice = InputDevice.Gamepad;
        var keyboard = current.Pointer != previous.Pointer || current.Wheel != 0f;
        for (var i = 0; i < InputSnapshot.KeyCount && !keyboard; i++) keyboard = current.KeyWentDown[i];
        for (var i = 0; i < InputSnapshot.MouseButtonCount && !keyboard; i++) keyboard = current.MouseWentDown[i];
        if (keyboard) LastDevice = InputDevice.KeyboardAndMouse;
    }

    protected internal override void Shutdown() => device.Detach();

    /// <summary>The devices (and the simulated input) of this frame into a frame of the viewer's own, while a replay plays.</summary>
    internal void SampleViewer(InputSnapshot viewer) => SampleDevices(viewer);

    internal bool IsRecording => recorder is not null;

    /// <summary>Records from the next frame on and says how input stands now, for the playback to start from.</summary>
    internal ReplayStart StartRecording(Clock clock)
    {
        recorder = new InputRecorder(current);
        return new ReplayStart
        {
            FrameTime = clock.FrameTime,
            FixedTime = clock.FixedTime,
            UnscaledTime = clock.UnscaledTime,
            Accumulator = clock.Accumulator,
            TimeScale = clock.TimeScale,
            SmoothHorizontal = smoothHorizontal,
            SmoothVertical = smoothVertical,
            Input = StartFrame.Pack(current),
        };
    }

    /// <summary>The frames recorded since <see cref="StartRecording"/>, packed, and their number; recording stops.</summary>
    internal (byte[] Frames, int Count) StopRecording()
    {
        if (recorder is not { } taken) return ([], 0);
        recorder = null;
        return (taken.Take(), taken.Frames);
    }

    /// <summary>From the next frame on the game reads the recorded frames; the input of the frame before is the recorded one.</summary>
    internal void StartPlayback(InputPlayer frames, InputSnapshot startFrame, ReplayStart start)
    {
        recorder = null;
        player = frames;
        current.CopyFrom(startFrame);
        smoothHorizontal = start.SmoothHorizontal;
        smoothVertical = start.SmoothVertical;
        Array.Clear(keyHeldSeconds);
    }

    /// <summary>The devices drive the game again; what was held in the replay is let go.</summary>
    internal void StopPlayback()
    {
        player = null;
        current.CopyFrom(new InputSnapshot());
        smoothHorizontal = 0f;
        smoothVertical = 0f;
    }

    private void SampleDevices(InputSnapshot frame)
    {
        if (Runtime.Host is { } host)
        {
            device.SampleInto(deviceFrame, host);
            Simulated.SampleInto(simulatedFrame);
            frame.Merge(deviceFrame, simulatedFrame, Simulated.PointerMoved);
        }
        else Simulated.SampleInto(frame);
    }

    public bool GetKey(Key key) => current.Keys[(int)key];

    /// <summary>The key went down since the last frame; true with <see cref="GetKeyUp"/> for a tap shorter than a frame.</summary>
    public bool GetKeyDown(Key key) => current.KeyWentDown[(int)key] && !keyConsumed[(int)key];

    /// <summary>The key went up since the last frame, even if it was pressed again since.</summary>
    public bool GetKeyUp(Key key) => current.KeyWentUp[(int)key];

    /// <summary>True on the frame the key went down, then repeatedly while it is held (text editing).</summary>
    public bool GetKeyRepeat(Key key) => GetKeyDown(key) || (keyRepeated[(int)key] && !keyConsumed[(int)key]);

    /// <summary>The interface acted on this press: for the rest of the frame it is no longer a press.</summary>
    public void ConsumeKey(Key key) => keyConsumed[(int)key] = true;

    /// <summary>The interface acted on this press: for the rest of the frame it is no longer a press.</summary>
    public void ConsumeGamepadButton(GamepadButton button) => buttonConsumed[(int)button] = true;

    public bool GetMouseButton(int button) => InRange(button) && current.MouseButtons[button];

    /// <summary>The button went down since the last frame; true with <see cref="GetMouseButtonUp"/> for a click shorter than a frame.</summary>
    public bool GetMouseButtonDown(int button) => InRange(button) && current.MouseWentDown[button];

    /// <summary>The button went up since the last frame, even if it was pressed again since.</summary>
    public bool GetMouseButtonUp(int button) => InRange(button) && current.MouseWentUp[button];

    public bool GetGamepadButton(GamepadButton button) => current.GamepadButtons[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) =>
        current.GamepadButtons[(int)button] && !previous.GamepadButtons[(int)button] && !buttonConsumed[(int)button];

    public bool GetGamepadButtonUp(GamepadButton button) =>
        !current.GamepadButtons[(int)button] && previous.GamepadButtons[(int)button];

    public Vector2 MousePosition => current.Pointer;

    /// <summary>The first gamepad's right stick (each axis −1..1), zero within the dead zone.</summary>
    public Vector2 RightStick => current.RightStick.Length() < StickDeadZone ? Vector2.Zero : current.RightStick;

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 MouseDelta => current.Pointer - previous.Pointer;

    public float MouseScrollDelta => current.Wheel;

    public string InputString => typedThisFrame;

    public bool AnyKey
    {
        get
        {
            foreach (var held in current.Keys) if (held) return true;
            foreach (var held in current.MouseButtons) if (held) return true;
            return false;
        }
    }

    /// <summary>"Horizontal" or "Vertical", smoothed for keys, direct for the stick; 0 for other names.</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Combine(smoothHorizontal, current.LeftStick.X),
        "Vertical" => Combine(smoothVertical, current.LeftStick.Y),
        _ => 0f,
    };

    /// <summary>"Horizontal" or "Vertical" without smoothing: −1, 0 or 1 for keys, the stick otherwise.</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Combine(KeyAxis(Key.Left, Key.A, Key.Right, Key.D), current.LeftStick.X),
        "Vertical" => Combine(KeyAxis(Key.Down, Key.S, Key.Up, Key.W), current.LeftStick.Y),
        _ => 0f,
    };

    private static bool InRange(int button) => button is >= 0 and < InputSnapshot.MouseButtonCount;

    private float KeyAxis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (GetKey(negative) || GetKey(negativeAlt)) value -= 1f;
        if (GetKey(positive) || GetKey(positiveAlt)) value += 1f;
        return value;
    }

    private static float Combine(float keys, float stick)
    {
        if (MathF.Abs(stick) < StickDeadZone) stick = 0f;
        return MathF.Abs(stick) > MathF.Abs(keys) ? Math.Clamp(stick, -1f, 1f) : keys;
    }

    private static float Smooth(float value, float target, float delta)
    {
        // Reversing snaps through zero at once, so a change of direction never drags.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        return Mathf.MoveTowards(value, target, AxisSensitivity * delta);
    }

    private void UpdateRepeats(float delta)
    {
        for (var i = 0; i < InputSnapshot.KeyCount; i++)
        {
            keyRepeated[i] = false;
            if (!current.Keys[i])
            {
                keyHeldSeconds[i] = 0f;
                continue;
            }
            if (!previous.Keys[i]) continue;
            var before = keyHeldSeconds[i];
            var after = before + delta;
            keyHeldSeconds[i] = after;
            if (after < RepeatDelay) continue;
            var stepsBefore = before < RepeatDelay ? -1 : (int)((before - RepeatDelay) / RepeatInterval);
            keyRepeated[i] = (int)((after - RepeatDelay) / RepeatInterval) != stepsBefore;
        }
    }
}
