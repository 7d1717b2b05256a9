namespace Deadrows;

/// <summary>
/// The bot's hands on the simulated input, the only way it plays: the pointer glides to a point and
/// clicks, keys are tapped or held, text is typed, the wheel turns, a slider's handle is dragged. Queued
/// gestures run one input change per frame, so every press and release reaches the game as a person's
/// would; the fight holds keys and the fire button directly while nothing is queued. On the pad
/// (<see cref="BotDevice.Pad"/>) the same gestures touch only the simulated gamepad: a click walks the
/// focus to the control and confirms it, typing goes through the on-screen keyboard, keys become the
/// pad's buttons and sticks.
/// </summary>
public sealed class BotHands
{
    /// <summary>Frames a glide of the pointer takes: long enough to be seen in a window.</summary>
    public const int GlideFrames = 6;

    /// <summary>D-pad taps a slider is dragged with on the pad.</summary>
    public const int SliderTaps = 120;

    /// <summary>Frames left after a gesture for the screen to answer it.</summary>
    public const int SettleFrames = 4;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly Queue<Action<SimulatedInput>?> steps = new();
    private readonly HashSet<Key> heldKeys = new();
    private Vector2 pointer = VirtualScreen.Center;
    private bool fireHeld;
    private PadFocusWalk? walk;

    /// <summary>The device the hands play with; the mouse and keys unless told.</summary>
    public BotDevice Device { get; set; }

    private bool OnPad => Device == BotDevice.Pad;

    /// <summary>Gestures wait in the queue.</summary>
    public bool IsBusy => steps.Count > 0 || walk is not null;

    /// <summary>Where the bot's pointer is, in virtual-screen pixels (y up).</summary>
    public Vector2 Pointer => pointer;

    public bool FireHeld => fireHeld;

    /// <summary>Runs the next queued step into the input the next frame samples.</summary>
    public void Step(SimulatedInput input)
    {
        if (walk is not null)
        {
            if (walk.Step(input)) walk = null;
            return;
        }
        if (steps.Count > 0) steps.Dequeue()?.Invoke(input);
    }

    public void Click(Vector2 point)
    {
        if (OnPad)
        {
            WalkTo(() => PadWalkTarget.At(point));
            return;
        }
        GlideTo(point);
        steps.Enqueue(input => input.PressButton());
        steps.Enqueue(input => input.ReleaseButton());
        Wait(SettleFrames);
    }

    /// <summary>Takes a tool out of the item bar: its button clicked, or on the pad the d-pad's up.</summary>
    public void TakeOutTool(Vector2 button)
    {
        if (OnPad) TapPad(GamepadButton.DPadUp);
        else Click(button);
    }

    /// <summary>Places the carried tool or puts it back: the control clicked, or on the pad A or B.</summary>
    public void AnswerPlacing(Vector2 control, bool place)
    {
        if (OnPad) TapPad(place ? GamepadButton.A : GamepadButton.B);
        else Click(control);
    }

    public void TapKey(Key key)
    {
        if (OnPad)
        {
            if (PadGestures.ButtonFor(key) is { } button) TapPad(button);
            return;
        }
        steps.Enqueue(input => input.PressKey(key));
        steps.Enqueue(input => input.ReleaseKey(key));
        Wait(SettleFrames);
    }

    /// <summary>Holds a key down for a number of frames, then lets go (a few steps of walking).</summary>
    public void Press(Key key, int frames)
    {
        if (OnPad)
        {
            var stick = PadGestures.WalkStick(new HashSet<Key> { key });
            steps.Enqueue(input => input.SetLeftStick(stick));
            Wait(frames);
            steps.Enqueue(input => input.SetLeftStick(Vector2.Zero));
            Wait(SettleFrames);
            return;
        }
        steps.Enqueue(input => input.PressKey(key));
        Wait(frames);
        steps.Enqueue(input => input.ReleaseKey(key));
        Wait(SettleFrames);
    }

    public void Type(string text)
    {
        if (OnPad)
        {
            foreach (var c in text)
            {
                WalkTo(() => PadGestures.KeyboardKey(c, caseOnly: true));
                WalkTo(() => PadGestures.KeyboardKey(c, caseOnly: false));
            }
            WalkTo(PadGestures.KeyboardDone);
            return;
        }
        steps.Enqueue(input => input.TypeText(text));
        Wait(SettleFrames);
    }

    /// <summary>Brings a control in a list into sight: the wheel turned over the list, or on the pad the focus walked to it (the list follows the focus).</summary>
    public void BringIntoSight(Component control, Vector2 over, float notches)
    {
        if (OnPad && control.GetComponent<Selectable>() is { } selectable) steps.Enqueue(_ => walk = new PadFocusWalk(() => PadWalkTarget.On(selectable), confirm: false));
        else Scroll(over, notches);
    }

    /// <summary>Presses a control: the pointer clicks its middle, or on the pad the focus is walked to it and A confirms.</summary>
    public void Press(Component control)
    {
        if (OnPad && control.GetComponent<Selectable>() is { } selectable) WalkTo(() => PadWalkTarget.On(selectable));
        else Click(BotEyes.Center(control));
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
        if (OnPad)
        {
            // A focused slider moves a step a d-pad tap; enough taps take any of the game's sliders to its end.
            WalkTo(() => PadWalkTarget.At(from));
            var button = to.X >= from.X ? GamepadButton.DPadRight : GamepadButton.DPadLeft;
            for (var i = 0; i < SliderTaps; i++)
            {
                steps.Enqueue(input => input.PressGamepadButton(button));
                steps.Enqueue(input => input.ReleaseGamepadButton(button));
            }
            Wait(SettleFrames);
            return;
        }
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
        if (OnPad)
        {
            pointer = Clamp(point);
            input.SetRightStick(PadGestures.AimStick(pointer));
            return;
        }
        pointer = InputPrecision.Pointer(Clamp(point));
        input.MovePointer(pointer);
    }

    public void HoldFire(SimulatedInput input, bool held)
    {
        if (held == fireHeld) return;
        fireHeld = held;
        if (OnPad)
        {
            if (held) input.PressGamepadButton(GamepadButton.RightTrigger);
            else input.ReleaseGamepadButton(GamepadButton.RightTrigger);
        }
        else if (held) input.PressButton();
        else input.ReleaseButton();
    }

    /// <summary>Holds or lets go of a key; nothing changes when it already is so.</summary>
    public void HoldKey(SimulatedInput input, Key key, bool held)
    {
        if (held == heldKeys.Contains(key)) return;
        if (OnPad)
        {
            HoldPad(input, key, held);
            return;
        }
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
        walk = null;
        if (OnPad) LetGoOfPad(input);
        else
        {
            foreach (var key in heldKeys) input.ReleaseKey(key);
            if (fireHeld) input.ReleaseButton();
        }
        heldKeys.Clear();
        fireHeld = false;
    }

    private void WalkTo(Func<PadWalkTarget> target) => steps.Enqueue(_ => walk = new PadFocusWalk(target));

    public void TapPad(GamepadButton button)
    {
        steps.Enqueue(input => input.PressGamepadButton(button));
        steps.Enqueue(input => input.ReleaseGamepadButton(button));
        Wait(SettleFrames);
    }

    /// <summary>Walking keys make the left stick; the others press the pad's button for them.</summary>
    private void HoldPad(SimulatedInput input, Key key, bool held)
    {
        if (held) heldKeys.Add(key);
        else heldKeys.Remove(key);
        if (PadGestures.IsWalkKey(key)) input.SetLeftStick(PadGestures.WalkStick(heldKeys));
        else if (PadGestures.ButtonFor(key) is { } button)
        {
            if (held) input.PressGamepadButton(button);
            else input.ReleaseGamepadButton(button);
        }
    }

    private static void LetGoOfPad(SimulatedInput input)
    {
        foreach (var button in PadButtons) input.ReleaseGamepadButton(button);
        input.SetLeftStick(Vector2.Zero);
        input.SetRightStick(Vector2.Zero);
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
