namespace Deadrows;

/// <summary>
/// The bot's hands on the simulated input, the only way it plays: the pointer glides to a point and
/// clicks, keys are tapped or held, text is typed, the wheel turns, a slider's handle is dragged. Queued
/// gestures run one input change per frame, so every press and release reaches the game as a person's
/// would; the fight holds keys and the fire button directly while nothing is queued.
/// </summary>
public sealed class BotHands
{
    /// <summary>Frames a glide of the pointer takes: long enough to be seen in a window.</summary>
    public const int GlideFrames = 6;

    /// <summary>Frames left after a gesture for the screen to answer it.</summary>
    public const int SettleFrames = 4;

    private readonly Queue<Action<SimulatedInput>?> steps = new();
    private readonly HashSet<Key> heldKeys = new();
    private Vector2 pointer = VirtualScreen.Center;
    private bool fireHeld;

    /// <summary>Gestures wait in the queue.</summary>
    public bool IsBusy => steps.Count > 0;

    /// <summary>Where the bot's pointer is, in virtual-screen pixels (y up).</summary>
    public Vector2 Pointer => pointer;

    public bool FireHeld => fireHeld;

    /// <summary>Runs the next queued step into the input the next frame samples.</summary>
    public void Step(SimulatedInput input)
    {
        if (steps.Count > 0) steps.Dequeue()?.Invoke(input);
    }

    public void Click(Vector2 point)
    {
        GlideTo(point);
        steps.Enqueue(input => input.PressButton());
        steps.Enqueue(input => input.ReleaseButton());
        Wait(SettleFrames);
    }

    public void TapKey(Key key)
    {
        steps.Enqueue(input => input.PressKey(key));
        steps.Enqueue(input => input.ReleaseKey(key));
        Wait(SettleFrames);
    }

    /// <summary>Holds a key down for a number of frames, then lets go (a few steps of walking).</summary>
    public void Press(Key key, int frames)
    {
        steps.Enqueue(input => input.PressKey(key));
        Wait(frames);
        steps.Enqueue(input => input.ReleaseKey(key));
        Wait(SettleFrames);
    }

    public void Type(string text)
    {
        steps.Enqueue(input => input.TypeText(text));
        Wait(SettleFrames);
    }

    /// <summary>Turns the wheel over a point; positive scrolls up.</summary>
    public void Scroll(Vector2 over, float notches)
    {
        GlideTo(over);
        steps.Enqueue(input => input.Scroll(notches));
        Wait(SettleFrames);
    }

    /// <summary>Presses at one point, moves to another with the button held, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        GlideTo(from);
        steps.Enqueue(input => input.PressButton());
        GlideTo(to);
        steps.Enqueue(input => input.ReleaseButton());
        Wait(SettleFrames);
    }

    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) steps.Enqueue(null);
    }

    /// <summary>Moves the pointer at once (aiming), while nothing is queued; in the steps a mouse reports, as a player's would be.</summary>
    public void PointAt(SimulatedInput input, Vector2 point)
    {
        pointer = InputPrecision.Pointer(Clamp(point));
        input.MovePointer(pointer);
    }

    public void HoldFire(SimulatedInput input, bool held)
    {
        if (held == fireHeld) return;
        fireHeld = held;
        if (held) input.PressButton();
        else input.ReleaseButton();
    }

    /// <summary>Holds or lets go of a key; nothing changes when it already is so.</summary>
    public void HoldKey(SimulatedInput input, Key key, bool held)
    {
        if (held == heldKeys.Contains(key)) return;
        if (held)
        {
            heldKeys.Add(key);
            input.PressKey(key);
        }
        else
        {
            heldKeys.Remove(key);
            input.ReleaseKey(key);
        }
    }

    /// <summary>Lets go of everything held and forgets what was queued (a new screen).</summary>
    public void LetGo(SimulatedInput input)
    {
        steps.Clear();
        foreach (var key in heldKeys) input.ReleaseKey(key);
        heldKeys.Clear();
        if (fireHeld) input.ReleaseButton();
        fireHeld = false;
    }

    private void GlideTo(Vector2 target)
    {
        var start = pointer;
        target = Clamp(target);
        for (var i = 1; i <= GlideFrames; i++)
        {
            var point = Vector2.Lerp(start, target, i / (float)GlideFrames);
            steps.Enqueue(input => input.MovePointer(point));
        }
        pointer = target;
    }

    private static Vector2 Clamp(Vector2 point) =>
        new(Math.Clamp(point.X, 0f, VirtualScreen.Width - 1f), Math.Clamp(point.Y, 0f, VirtualScreen.Height - 1f));
}
