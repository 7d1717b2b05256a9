namespace Deadrows;

/// <summary>What the playtest bot plays: campaign days, or the sandbox without end.</summary>
public enum BotMode
{
    Campaign,
    Sandbox,
}
