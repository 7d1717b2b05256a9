namespace Deadrows;

/// <summary>
/// One control reached with the pad: the d-pad is tapped toward the wanted point until the control under it
/// has the focus (read from the event system), then A confirms it. A tap that leaves the focus where it was,
/// or brings it back to a control it has been on, tries the other axis next; a walk that never gets there
/// gives up rather than hold the bot.
/// </summary>
public sealed class PadFocusWalk
{
    /// <summary>D-pad taps before the walk gives up.</summary>
    public const int MostTaps = 80;

    /// <summary>Frames a screen without a focus scope is waited for.</summary>
    public const int MostWaits = 90;

    private readonly Func<PadWalkTarget> target;
    private GamepadButton? down;
    private readonly HashSet<Selectable> visited = new();
    private bool crossAxis;
    private bool confirmed;
    private int settle;
    private int taps;
    private int waits;

    private readonly bool confirm;

    /// <summary>A walk to a control; without <paramref name="confirm"/> it ends once the control has the focus.</summary>
    public PadFocusWalk(Func<PadWalkTarget> target, bool confirm = true)
    {
        this.target = target;
        this.confirm = confirm;
    }

    /// <summary>The walk ended without reaching its control.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>One input change for the next frame; true when the walk is over.</summary>
    public bool Step(SimulatedInput input)
    {
        if (down is { } held)
        {
            input.ReleaseGamepadButton(held);
            down = null;
            return false;
        }
        if (confirmed) return settle++ >= BotHands.SettleFrames;
        var wanted = target();
        var focus = EventSystem.Current.Focus;
        if (!wanted.Ready || focus.TopScope is null) return Wait();
        if (wanted.Point is not { } point) return true;
        var focused = focus.Focused;
        if (focus.IsShown && EngineObject.IsAlive(focused) && wanted.IsReachedBy(focused!))
        {
            if (!confirm) return true;
            confirmed = true;
            return Tap(input, GamepadButton.A);
        }
        if (taps++ >= MostTaps) return GiveUp();
        if (!focus.IsShown || !EngineObject.IsAlive(focused) || focused!.Transform is not RectTransform from)
            return Tap(input, GamepadButton.DPadDown);
        // Back where it has been (or not moved at all): the way on lies along the other axis; a new control starts afresh.
        crossAxis = visited.Add(focused) ? false : !crossAxis;
        var offset = point - from.WorldRect().Center;
        var horizontal = MathF.Abs(offset.X) >= MathF.Abs(offset.Y) != crossAxis;
        var button = horizontal
            ? offset.X < 0f ? GamepadButton.DPadLeft : GamepadButton.DPadRight
            : offset.Y < 0f ? GamepadButton.DPadDown : GamepadButton.DPadUp;
        return Tap(input, button);
    }

    private bool Tap(SimulatedInput input, GamepadButton button)
    {
        input.PressGamepadButton(button);
        down = button;
        return false;
    }

    private bool Wait() => ++waits > MostWaits && GiveUp();

    private bool GiveUp()
    {
        GaveUp = true;
        return true;
    }
}
