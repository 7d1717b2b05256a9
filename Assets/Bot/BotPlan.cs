namespace Deadrows;

/// <summary>How the bot plays one screen. <see cref="Act"/> runs at the end of each frame in which the bot's hands are free.</summary>
public abstract class BotPlan
{
    /// <summary>Frames the bot looks at a new screen before acting on it, so a person watching can follow.</summary>
    public virtual int LookFrames => PlaytestBot.SettleFrames;

    /// <summary>The plan plays this scene.</summary>
    public abstract bool Plays(string scene);

    /// <summary>The scene has just opened: forget what was planned on the last one.</summary>
    public virtual void Begin(PlaytestBot bot)
    {
    }

    public abstract void Act(PlaytestBot bot);

    /// <summary>Presses a button through the hands, with a line in the log.</summary>
    protected static void Press(PlaytestBot bot, Button button)
    {
        bot.Note($"presses {button.Name}");
        bot.Hands.Press(button);
    }

    /// <summary>Closes a message the screens put over themselves (an alert, item details, the rating prompt); false when none is shown.</summary>
    protected static bool Dismiss(PlaytestBot bot)
    {
        var button = BotEyes.Button("OkButton", under: "AlertCanvas")
            ?? BotEyes.Button("CloseButton", under: "MessageCanvas")
            ?? BotEyes.Button("LaterButton");
        if (button is null) return false;
        Press(bot, button);
        return true;
    }

    /// <summary>Presses the first pressable button of the names given, in order; false when none is there.</summary>
    protected static bool PressFirst(PlaytestBot bot, params string[] names)
    {
        foreach (var name in names)
        {
            if (BotEyes.Button(name) is not { } button) continue;
            Press(bot, button);
            return true;
        }
        return false;
    }
}
