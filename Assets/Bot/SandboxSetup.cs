namespace Deadrows;

/// <summary>
/// The sandbox before the fight, through its settings panel: the bot drags the zombies-per-wave slider to
/// its end and, when the loadout holds no gun of this build, puts the dearest gun it owns in the primary
/// slot and reloads the street so the survivor carries it; otherwise it applies. Steps already done (the
/// street reloaded after a change) are passed over.
/// </summary>
public sealed class SandboxSetup
{
    /// <summary>Looks at the panel before the setup is given up: the fight matters more.</summary>
    public const int Tries = 40;

    private enum Step { Open, Drag, Loadout, Choose, Close, Done }

    private Step step;
    private bool changedLoadout;
    private int tries;

    public bool Done => step == Step.Done;

    public void Reset()
    {
        step = Step.Open;
        changedLoadout = false;
        tries = 0;
    }

    public void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        if (tries++ > Tries)
        {
            bot.Note("could not set the sandbox up");
            step = Step.Done;
            return;
        }
        switch (step)
        {
            case Step.Open when BotEyes.Button("SandboxButton") is { } open:
                bot.Note("opens the sandbox settings");
                // The pad opens the settings with Back, as the button's prompt says.
                if (bot.Hands.Device == BotDevice.Pad && !PadGestures.IsFocusable(open)) bot.Hands.TapPad(GamepadButton.Back);
                else bot.Hands.Press(open);
                step = Step.Drag;
                break;
            case Step.Drag when Slider("TotalZombieSlider") is { HandleRect: { Parent: RectTransform track } handle } slider:
                step = Step.Loadout;
                if (slider.Value >= slider.MaxValue) break;
                var area = track.WorldRect();
                bot.Note($"drags the zombies per wave from {slider.Value:0} to the end");
                bot.Hands.Drag(handle.WorldRect().Center, new Vector2(area.XMax + 20f, area.Center.Y));
                break;
            case Step.Loadout:
                step = Step.Close;
                if (DayState.Current.itemCache.ContainsKey(DO.Playground.primaryWeapon ?? string.Empty) || BestGun() is null) break;
                if (BotEyes.Button("PrimaryWeaponSlot") is not { } slot) break;
                bot.Hands.Press(slot);
                step = Step.Choose;
                break;
            case Step.Choose when BestGun() is { } gun:
                if (BotEyes.IsPressable(gun))
                {
                    bot.Note($"takes {gun.Transform.Parent!.Name} into the sandbox");
                    bot.Hands.Press(gun);
                    changedLoadout = true;
                    step = Step.Close;
                }
                else if (!ScrollToSee.Toward(bot, gun)) step = Step.Close;
                break;
            case Step.Close:
                // A new gun reaches the survivor with the street built again.
                if (BotEyes.Button(changedLoadout ? "RefreshMapButton" : "ApplyButton") is not { } finish) break;
                bot.Note($"presses {finish.Name}");
                bot.Hands.Press(finish);
                step = Step.Done;
                break;
        }
    }

    /// <summary>The button of the dearest gun the player may choose on the panel's list.</summary>
    private static Button? BestGun()
    {
        if (EngineObject.FindObjectOfType<PlaygroundSetting>()?.itemList is not { } list) return null;
        Button? best = null;
        var bestCost = int.MinValue;
        foreach (var entry in list.Transform.Children)
        {
            if (!DayState.Current.itemCache.TryGetValue(entry.Name, out var item) || item.type != ItemType.Weapon || item.cost <= bestCost) continue;
            if (entry.Find("Button")?.GetComponent<Button>() is not { Interactable: true } button) continue;
            best = button;
            bestCost = item.cost;
        }
        return best;
    }

    private static Slider? Slider(string name)
    {
        foreach (var slider in EngineObject.FindObjectsOfType<Slider>())
            if (slider.Name == name && slider.IsInteractable()) return slider;
        return null;
    }
}
