namespace Deadrows;

/// <summary>What the bot's hands play with: the pointer and the keys, or the gamepad alone.</summary>
public enum BotDevice
{
    Mouse,
    Pad,
}
