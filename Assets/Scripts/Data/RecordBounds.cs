/*
 * Each Repair overload passes fields of one record type through a RecordRepair, which returns the
 * corrected value and notes what changed; the results are written back into the same object. DO
 * runs them after parsing a record and before handing it out, then reports the notes. For a
 * campaign DO asks Playable first and sets a failing record aside, so Repair never touches the
 * day.
 */
namespace Deadrows;

/// <summary>The ranges play keeps each record in, applied to a record as it is read (see <see cref="RecordRepair"/>).</summary>
public static class RecordBounds
{
    /// <summary>The lowest speed and strength a record keeps: a negative one would turn the player's moves around.</summary>
    public const float LowestStat = 0f;

    /// <summary>Whether a campaign can be played at all: a day below 1 never ends, so such a record is damaged.</summary>
    public static bool Playable(CampaignModel campaign) => campaign.day >= 1;

    public static void Repair(CampaignModel campaign, RecordRepair repair)
    {
        campaign.playerSpeed = repair.Clamp(nameof(campaign.playerSpeed), campaign.playerSpeed, LowestStat, Config.playerMaxSpeed);
        campaign.playerStrength = repair.Clamp(nameof(campaign.playerStrength), campaign.playerStrength, LowestStat, Config.playerMaxStrength);
        campaign.playerKickTotal = repair.Clamp(nameof(campaign.playerKickTotal), campaign.playerKickTotal, 1, Config.playerMaxKickTotal);
        // Only the top is bounded: 150 becomes 100, while zero or negative health stays as stored.
        campaign.playerHealth = repair.Clamp(nameof(campaign.playerHealth), campaign.playerHealth, float.MinValue, Config.playerMaxHealth);
        campaign.audioVolume = repair.Clamp(nameof(campaign.audioVolume), campaign.audioVolume, 0f, 1f);
        // With unitsRepeat true, tools and services may repeat up to MaxUnitsPerItem, while other
        // items the catalogue knows are kept once.
        campaign.availableItems = repair.ItemNames(nameof(campaign.availableItems), campaign.availableItems, unitsRepeat: true);
        campaign.dayShoppingItems = repair.ItemNames(nameof(campaign.dayShoppingItems), campaign.dayShoppingItems, unitsRepeat: true);
        campaign.stageItems = repair.Entries(nameof(campaign.stageItems), campaign.stageItems, HasName);
    }

    public static void Repair(PlayerModel profile, RecordRepair repair)
    {
        profile.audioVolume = repair.Clamp(nameof(profile.audioVolume), profile.audioVolume, 0f, 1f);
        profile.reachedDay = repair.Clamp(nameof(profile.reachedDay), profile.reachedDay, 0, int.MaxValue);
        // This list records which items were reached, not how many are owned, so each name stays
        // once, whatever its type.
        profile.reachedItems = repair.ItemNames(nameof(profile.reachedItems), profile.reachedItems, unitsRepeat: false);
    }

    public static void Repair(PlaygroundModel playground, RecordRepair repair)
    {
        playground.playerSpeed = repair.Clamp(nameof(playground.playerSpeed), playground.playerSpeed, LowestStat, Config.playerMaxSpeed);
        playground.playerStrength = repair.Clamp(nameof(playground.playerStrength), playground.playerStrength, LowestStat, Config.playerMaxStrength);
        playground.playerKickTotal = repair.Clamp(nameof(playground.playerKickTotal), playground.playerKickTotal, 1, Config.playerMaxKickTotal);
        playground.totalZombiePreWave = repair.Clamp(nameof(playground.totalZombiePreWave), playground.totalZombiePreWave, 0, Config.playgroundMaxTotalZombie);
        playground.stageItems = repair.Entries(nameof(playground.stageItems), playground.stageItems, HasName);
        // No usable test is passed, so only null entries and those beyond MaxListEntries go; the
        // "kind,weight" text is not checked here.
        playground.zombiesWeight = repair.Entries(nameof(playground.zombiesWeight), playground.zombiesWeight);
    }

    /// <summary>
    /// Entries tests for null before calling this, so entry is never null here.
    /// </summary>
    private static bool HasName(StageItem entry) => !string.IsNullOrEmpty(entry.name);
}
