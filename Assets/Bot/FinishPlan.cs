namespace Deadrows;

/// <summary>The day results: once the total has counted up, on to the shop.</summary>
public sealed class FinishPlan : BotPlan
{
    /// <summary>Frames the bot watches the count before going on.</summary>
    public const int WatchFrames = 150;

    private int watched;

    public override bool Plays(string scene) => scene == "CampaignFinish";

    public override void Begin(PlaytestBot bot) => watched = 0;

    public override void Act(PlaytestBot bot)
    {
        if (watched++ < WatchFrames) return;
        BotEyes.Look();
        if (!Dismiss(bot)) PressFirst(bot, "ContinueButton");
        bot.Hands.Wait(30);
    }
}
