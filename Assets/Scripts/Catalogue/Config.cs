namespace Deadrows;

/// <summary>The game's fixed numbers and settings, read once when the class is first used.</summary>
public static class Config
{
    public const string SavePassphraseVariable = "DEADROWS_SAVE_PASSPHRASE";
    public const string HowToPlayUrlVariable = "DEADROWS_URL_HOW_TO_PLAY";
    public const string DiscordUrlVariable = "DEADROWS_URL_DISCORD";
    public const string RatingUrlVariable = "DEADROWS_URL_RATING";

    public static bool initialized;

    /// <summary>Passphrase of the saved records and of the day-end web log; a build setting, never logged.</summary>
    public static readonly string encryptionKey = BuildSetting.Read("Deadrows.SavePassphrase", SavePassphraseVariable);

    public static readonly float playerMaxHealth = 100;
    public static readonly float playerMaxStrength = 5;
    public static readonly float playerMaxSpeed = 5;
    public static readonly int playerMaxKickTotal = 5;
    public static readonly int goldExRate = 100;
    public static readonly float videoReward = 2;
    public static readonly int playgroundMaxTotalZombie = 100;
    public static readonly int showAskRatingAfterDay = 7;
    public static readonly string urlHowToPlay = BuildSetting.Read("Deadrows.UrlHowToPlay", HowToPlayUrlVariable);
    public static readonly string urlDiscord = BuildSetting.Read("Deadrows.UrlDiscord", DiscordUrlVariable);

    /// <summary>The game's store page, opened by the shop's rating prompt.</summary>
    public static readonly string urlRating = BuildSetting.Read("Deadrows.UrlRating", RatingUrlVariable);

    /// <summary>The only value that changes at run time: the remote settings may replace it (kept per game runtime).</summary>
    public static string urlMoreGame
    {
        get => MoreGameLink.Current.url;
        set => MoreGameLink.Current.url = value;
    }

    public static void Init()
    {
        if (!initialized) initialized = true;
    }
}
