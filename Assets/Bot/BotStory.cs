namespace Deadrows;

/// <summary>What the bot does with the day-one story: skips it, or presses through its lines.</summary>
public enum BotStory
{
    Skip,
    Play,
}
