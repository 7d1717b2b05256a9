namespace Deadrows;

/// <summary>Any screen no other plan knows: the bot notes it once with its buttons, then presses the likely one now and then.</summary>
public sealed class UnknownScreenPlan : BotPlan
{
    /// <summary>Frames between two presses, so the screen can answer.</summary>
    public const int PressEvery = 60;

    private string scene = string.Empty;

    public override bool Plays(string scene)
    {
        this.scene = scene;
        return true;
    }

    public override void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        var buttons = BotEyes.PressableButtons();
        var names = buttons.Select(button => button.Name).ToList();
        var entry = $"{scene}: [{string.Join(", ", names)}]";
        if (!bot.Report.Unrecognised.Any(seen => seen.StartsWith(scene + ":", StringComparison.Ordinal)))
        {
            bot.Report.Unrecognised.Add(entry);
            bot.Note($"does not know this screen; it shows {entry}");
        }
        if (LikelyButton.Pick(names) is { } pick) Press(bot, buttons[names.IndexOf(pick)]);
        bot.Hands.Wait(PressEvery);
    }
}
