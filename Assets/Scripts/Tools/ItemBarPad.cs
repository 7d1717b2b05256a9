namespace Deadrows;

/// <summary>
/// The item bar on the pad: the d-pad's up takes out the tool last used, left and right while carrying
/// one trade it for the shown tool beside it, A places, B puts it back, the shoulders turn the bar's page.
/// </summary>
public sealed class ItemBarPad
{
    private const int ShownMax = 9;
    private int toolIndex;

    /// <summary>Reads the pad; true when it acted on the bar this frame.</summary>
    public bool Read(ItemBar bar, Player player)
    {
        if (EngineObject.IsAlive(player.placingTool))
        {
            // Placed or put back, the same press is not also a kick or a swap to the melee weapon.
            if (Input.GetGamepadButtonDown(GamepadButton.A)) Answer(GamepadButton.A, bar.ConfirmPlaceTools);
            else if (Input.GetGamepadButtonDown(GamepadButton.B)) Answer(GamepadButton.B, bar.CancelPlaceTools);
            else if (Input.GetGamepadButtonDown(GamepadButton.DPadLeft)) Trade(bar, -1);
            else if (Input.GetGamepadButtonDown(GamepadButton.DPadRight)) Trade(bar, 1);
            else return false;
            return true;
        }
        if (Input.GetGamepadButtonDown(GamepadButton.DPadUp)) return TakeOut(bar, toolIndex, 1);
        if (Input.GetGamepadButtonDown(GamepadButton.LeftShoulder)) bar.TurnPage(-1);
        else if (Input.GetGamepadButtonDown(GamepadButton.RightShoulder)) bar.TurnPage();
        else return false;
        return true;
    }

    private static void Answer(GamepadButton button, Action act)
    {
        Input.ConsumeGamepadButton(button);
        act();
    }

    private void Trade(ItemBar bar, int step)
    {
        bar.CancelPlaceTools();
        TakeOut(bar, toolIndex + step, step);
    }

    /// <summary>Clicks the first usable shown tool from an index onwards in a direction, wrapping around.</summary>
    private bool TakeOut(ItemBar bar, int from, int step)
    {
        for (var tried = 0; tried < ShownMax; tried++)
        {
            var index = ((from + tried * step) % ShownMax + ShownMax) % ShownMax;
            if (ItemButtons.ShownButton(bar.ListView, index) is not { Interactable: true } button) continue;
            toolIndex = index;
            button.OnClick.Invoke();
            return true;
        }
        return false;
    }
}
