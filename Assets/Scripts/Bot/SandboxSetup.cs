namespace Deadrows;

/// <summary>
/// The sandbox before the fight: the bot opens the settings panel, drags the zombies-per-wave slider to
/// its end and applies, as a player would to test the street at its fullest.
/// </summary>
public sealed class SandboxSetup
{
    private enum Step { Open, Drag, Apply, Done }

    private Step step;
    private int tries;

    public bool Done => step == Step.Done;

    public void Reset()
    {
        step = Step.Open;
        tries = 0;
    }

    public void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        // A panel that never shows is given up on: the fight matters more.
        if (tries++ > 20)
        {
            bot.Note("could not set the sandbox up");
            step = Step.Done;
            return;
        }
        switch (step)
        {
            case Step.Open when BotEyes.Button("SandboxButton") is { } open:
                bot.Note("opens the sandbox settings");
                bot.Hands.Click(BotEyes.Center(open));
                step = Step.Drag;
                break;
            case Step.Drag when Slider("TotalZombieSlider") is { HandleRect: { Parent: RectTransform track } handle } slider:
                var area = track.WorldRect();
                bot.Note($"drags the zombies per wave from {slider.Value:0} to the end");
                bot.Hands.Drag(handle.WorldRect().Center, new Vector2(area.XMax + 20f, area.Center.Y));
                step = Step.Apply;
                break;
            case Step.Apply when BotEyes.Button("ApplyButton") is { } apply:
                bot.Hands.Click(BotEyes.Center(apply));
                step = Step.Done;
                break;
        }
    }

    private static Slider? Slider(string name)
    {
        foreach (var slider in EngineObject.FindObjectsOfType<Slider>())
            if (slider.Name == name && slider.IsInteractable()) return slider;
        return null;
    }
}
