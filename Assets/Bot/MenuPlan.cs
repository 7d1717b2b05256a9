namespace Deadrows;

/// <summary>The main menu: the bot names itself when asked, continues a campaign or starts one (confirming a start over), or opens the sandbox.</summary>
public sealed class MenuPlan : BotPlan
{
    public override bool Plays(string scene) => scene == "Main";

    public override void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        if (NameField() is { } field)
        {
            if (field.Text.Trim().Length == 0)
            {
                bot.Note($"types the name '{bot.PlayerName}'");
                bot.Hands.Press(field);
                bot.Hands.Type(bot.PlayerName);
            }
            else PressFirst(bot, "OkButton");
            return;
        }
        if (BotEyes.Button("ConfirmButton", under: "ConfirmNewCampaign") is { } confirm) Press(bot, confirm);
        else if (BotEyes.Button("StayButton") is { } stay) Press(bot, stay);
        else if (bot.Mode == BotMode.Sandbox) PressFirst(bot, "PlaygroundButton");
        // A campaign under way goes on; a fresh folder starts one.
        else PressFirst(bot, "ContinueButton", "NewCampaignButton");
    }

    private static InputField? NameField()
    {
        foreach (var field in EngineObject.FindObjectsOfType<InputField>())
            if (field.Name == "NameInput" && BotEyes.IsPressable(field)) return field;
        return null;
    }
}
