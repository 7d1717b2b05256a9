namespace Deadrows;

/// <summary>The player profile that outlives campaigns (record "Player"). Fields are stored in this order.</summary>
public class PlayerModel
{
    /// <summary>The longest name the naming dialog takes (and the web service accepts).</summary>
    public const int NameLimit = 16;

    public bool initialized;
    public string playerGuid = Guid.NewGuid().ToString("D");
    public string playerName = string.Empty;
    public float audioVolume = 1;
    public int gold;
    public bool askRating;
    public int reachedDay;

    public List<string> reachedItems =
    [
        "M686", "SuperShorty", "MAC11", "BrowningCitori", "Rifle2", "FruitKnife", "Axe",
        "BaseballBat", "Roadblock", "SpikeBarrier", "SurvivorSuit", "MercenarySuit", "Grenade",
    ];

    /// <summary>
    /// This install's own secret, sent beside each day log so that only this install can change the
    /// player's board rows; "" until the first day log needs it (see <see cref="InstallSecret"/>).
    /// </summary>
    public string playerSecret = string.Empty;
}
