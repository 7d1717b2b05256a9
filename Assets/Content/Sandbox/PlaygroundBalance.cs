namespace Deadrows.Content.Sandbox;

/// <summary>The sandbox panel's ranges that the game's constants leave open.</summary>
public static class PlaygroundBalance
{
    /// <summary>Metres of extra spread to the right over which zombies come in.</summary>
    public const float MaxZombieDistance = 20f;

    /// <summary>Seconds of rest between waves; 0 sends the next wave at once.</summary>
    public const float MaxWaveInterval = 30f;

    /// <summary>Top of a zombie kind's weight in the mix.</summary>
    public const float MaxKindWeight = 10f;
}
