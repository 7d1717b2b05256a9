using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Presses of the simulated gamepad's buttons, each held one frame and let go for one, and where the focus is.</summary>
internal sealed class SimulatedPad(GameRuntime runtime, HeadlessRunner runner)
{
    public FocusNavigator Focus => runtime.Module<UiModule>().Events.Focus;

    /// <summary>The focused control's name, or null.</summary>
    public string? Focused => Focus.Focused?.GameObject.Name;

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
