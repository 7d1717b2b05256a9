namespace Deadrows;

/// <summary>The player's character in the day scene.</summary>
public sealed class Player : Behaviour
{
    public static Player? Instance;

    public CampaignGame? campaignGame;
    public PlayerBody? body;

    /// <summary>Zombies holding the player now; kept by the zombies themselves.</summary>
    public int zombieContactCount;

    public bool isDead;

    /// <summary>The physics layer of the depth row the player stands on.</summary>
    public int groundLayer = 28;

    protected override void Awake() => Instance = this;
}
