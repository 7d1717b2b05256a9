namespace Deadrows.Content.Survivor;

/// <summary>The survivor's balance numbers: how the last half of the health goes.</summary>
public static class PlayerBalance
{
    /// <summary>Health under which bites take it at a pace a player can see coming.</summary>
    public const float LowHealth = 50f;

    /// <summary>Most health lost a second under <see cref="LowHealth"/>: from there a death takes over two seconds.</summary>
    public const float LowHealthLossPerSecond = 15f;
}
