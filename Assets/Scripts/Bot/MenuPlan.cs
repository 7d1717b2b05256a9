/*
 * Keeps no state of its own: each Act looks at the screen afresh and answers the first thing it
 * finds, in the order name field, confirmation, stay button, start button.
 */
namespace Deadrows;

/// <summary>The main menu: the bot names itself when asked, confirms starting over, and opens the campaign or the sandbox.</summary>
public sealed class MenuPlan : BotPlan
{
    public override bool Plays(string scene) => scene == "Main";

    public override void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        if (NameField() is { } field)
        {
            // An empty field is filled in this call; a later call finds text there and presses OK.
            if (field.Text.Trim().Length == 0)
            {
                bot.Note($"types the name '{bot.PlayerName}'");
                bot.Hands.Click(BotEyes.Center(field));
                bot.Hands.Type(bot.PlayerName);
            }
            else PressFirst(bot, "OkButton");
            return;
        }
        // Prompts come before the start buttons, so an open one is answered first.
        if (BotEyes.Button("ConfirmButton", under: "ConfirmNewCampaign") is { } confirm) Press(bot, confirm);
        else if (BotEyes.Button("StayButton") is { } stay) Press(bot, stay);
        else PressFirst(bot, bot.Mode == BotMode.Campaign ? "NewCampaignButton" : "PlaygroundButton");
    }

    private static InputField? NameField()
    {
        foreach (var field in EngineObject.FindObjectsOfType<InputField>())
            if (field.Name == "NameInput" && BotEyes.IsPressable(field)) return field;
        // Null sends Act on to the buttons.
        return null;
    }
}
