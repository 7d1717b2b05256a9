using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Presses of the simulated gamepad's buttons, each held one frame and let go for one, and where the focus is.</summary>
internal sealed class SimulatedPad(GameRuntime runtime, HeadlessRunner runner)
{
    public FocusNavigator Focus => runtime.Module<UiModule>().Events.Focus;

    /// <summary>The focused control's name, or null.</summary>
    public string? Focused => Focus.Focused?.GameObject.Name;

    /// <summary>Steps the focus toward a control on the d-pad as a player looking at the screen would; false when it never gets there.</summary>
    public bool MoveTo(Selectable target, int most = 40)
    {
        for (var i = 0; i < most; i++)
        {
            if (Focus.Focused is not { } from) return false;
            if (from == target) return true;
            var offset = Centre(target) - Centre(from);
            var across = MathF.Abs(offset.X) >= MathF.Abs(offset.Y);
            if (Step(across ? Horizontal(offset.X) : Vertical(offset.Y), from)) continue;
            if (!Step(across ? Vertical(offset.Y) : Horizontal(offset.X), from)) return false;
        }
        return Focus.Focused == target;
    }

    private bool Step(GamepadButton? button, Selectable from)
    {
        if (button is not { } pressed) return false;
        Press(pressed);
        // A slider takes the sideways presses until it reaches its end.
        return Focus.Focused != from || from is Slider;
    }

    private static GamepadButton? Horizontal(float dx) => MathF.Abs(dx) < 1f ? null : dx < 0f ? GamepadButton.DPadLeft : GamepadButton.DPadRight;

    private static GamepadButton? Vertical(float dy) => MathF.Abs(dy) < 1f ? null : dy < 0f ? GamepadButton.DPadDown : GamepadButton.DPadUp;

    private static System.Numerics.Vector2 Centre(Selectable control) => ((RectTransform)control.Transform).WorldRect().Center;

    public void Press(params GamepadButton[] buttons)
    {
        var input = runtime.Module<InputModule>().Simulated;
        foreach (var button in buttons)
        {
            input.PressGamepadButton(button);
            runner.RunFrames(1);
            input.ReleaseGamepadButton(button);
            runner.RunFrames(1);
        }
    }
}
