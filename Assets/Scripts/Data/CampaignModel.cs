namespace Deadrows;

/// <summary>
/// One campaign, from its first day to game over (record "Campaign"). Fields are stored in this order.
/// Constructing or parsing one touches no store; a new campaign of the profile comes from <see cref="NewFor"/>.
/// </summary>
public class CampaignModel
{
    public string playerGuid = string.Empty;
    public string playerName = string.Empty;
    public float audioVolume = 1;
    public int goldUsed;
    public string campaignGuid = Guid.NewGuid().ToString("D");
    public bool dayFinish;
    public bool dayShoppingFinish;
    public List<string> dayShoppingItems = [];
    public int dayIncome;
    public int dayIncomeRewarded;
    public int balance = 1200;
    public int totalIncome;
    public float playerSpeed = 2;
    public float playerStrength = 2;
    public float playerHealth = 100;
    public int playerKickTotal = 1;
    public int storyDone;
    // The first mine stands ahead of where the survivor starts the day, where the zombies come from.
    public List<StageItem> stageItems = [new StageItem("ClaymoreMine", new Vector2(2f, -1.2f))];
    public int day = 1;
    public List<string> availableItems = ["M686", "SuperShorty", "FruitKnife", "SurvivorSuit", "Roadblock", "Roadblock"];
    public string? primaryWeapon = "M686";
    public string? secondaryWeapon = "SuperShorty";
    public string? meleeWeapon = "FruitKnife";
    public string? suit = "SurvivorSuit";

    /// <summary>"Init" until a pet is first chosen; null after the pet is taken off.</summary>
    public string? pet = "Init";

    public int killCount;
    public float playTime;
    public int retryCount;
    public int platform = PlatformCode.Current;
    public string version = Application.Version;

    /// <summary>A new campaign that carries the profile's identity, name and volume.</summary>
    public static CampaignModel NewFor(PlayerModel profile) => new()
    {
        playerGuid = profile.playerGuid,
        playerName = profile.playerName,
        audioVolume = profile.audioVolume,
    };
}
