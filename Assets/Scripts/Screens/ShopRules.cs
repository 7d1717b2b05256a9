namespace Deadrows;

/// <summary>What the shop sells today and at what gold price.</summary>
public static class ShopRules
{
    public const string FirstAid = "FirstAid";
    public const string StrengthTraining = "StrengthTraining";
    public const string SpeedTraining = "SpeedTraining";
    public const string KickTraining = "KickTraining";

    /// <summary>The names a player counts as owning: the inventory, the guns on standing turrets, the equipped weapons.</summary>
    public static List<string> OwnedNames(CampaignModel campaign)
    {
        var names = new List<string>(campaign.availableItems);
        foreach (var stageItem in campaign.stageItems)
            if (!string.IsNullOrEmpty(stageItem.usedItemName)) names.Add(stageItem.usedItemName);
        foreach (var weapon in new[] { campaign.primaryWeapon, campaign.secondaryWeapon, campaign.meleeWeapon })
            if (!string.IsNullOrEmpty(weapon)) names.Add(weapon);
        return names;
    }

    /// <summary>Whether the shop offers an upgrade: only while the player owns what it replaces, or the upgrade itself.</summary>
    public static bool Offered(Item item, IReadOnlyCollection<string> owned)
    {
        if (item.requireItem is null) return true;
        return owned.Contains(item.requireItem.ItemName) || (item.sceneTemplate is { } upgraded && owned.Contains(upgraded.Name));
    }

    /// <summary>True when the row shows out of stock: bought today, owned, no longer sold, at a cap or at the stage's limit.</summary>
    public static bool OutOfStock(Item item, CampaignModel campaign, IReadOnlyCollection<string> owned)
    {
        var name = item.ItemName;
        if (campaign.dayShoppingItems.Contains(name) || owned.Contains(name)) return true;
        if (item.unbuyableAfterDay != 0 && item.unbuyableAfterDay < campaign.day) return true;
        if (name == KickTraining && campaign.playerKickTotal >= Config.playerMaxKickTotal) return true;
        if (item.limit != 0 && campaign.stageItems.Count(stageItem => stageItem.name == name) >= item.limit) return true;
        return name switch
        {
            FirstAid => campaign.playerHealth >= Config.playerMaxHealth,
            StrengthTraining => campaign.playerStrength >= Config.playerMaxStrength,
            SpeedTraining => campaign.playerSpeed >= Config.playerMaxSpeed,
            _ => false,
        };
    }

    /// <summary>Money buys wait for the item's day when the shop checks days.</summary>
    public static bool Locked(Item item, int day, bool dayCheck) => dayCheck && day < item.buyableAfterDay;

    /// <summary>The cost in gold; before the item's day, half the base price more for every day still to wait.</summary>
    public static int GoldCost(Item item, int day, bool dayCheck)
    {
        var goldCost = item.cost / Config.goldExRate;
        if (Locked(item, day, dayCheck)) goldCost += goldCost * (item.buyableAfterDay - day) / 2;
        return goldCost;
    }

    /// <summary>What a buy does: a service changes the player's stats, anything else joins the inventory (an upgrade in its base's place).</summary>
    public static void Apply(Item item, CampaignModel campaign)
    {
        switch (item.ItemName)
        {
            case FirstAid:
                campaign.playerHealth = MathF.Min(campaign.playerHealth + 30f, Config.playerMaxHealth);
                return;
            case StrengthTraining:
                campaign.playerStrength = MathF.Min(campaign.playerStrength + 0.25f, Config.playerMaxStrength);
                return;
            case SpeedTraining:
                campaign.playerSpeed = MathF.Min(campaign.playerSpeed + 0.25f, Config.playerMaxSpeed);
                return;
            case KickTraining:
                campaign.playerKickTotal = Math.Min(campaign.playerKickTotal + 1, Config.playerMaxKickTotal);
                return;
        }
        if (item.requireItem is { } required) Replace(required.ItemName, item.ItemName, campaign);
        for (var i = 0; i < item.quantity; i++) campaign.availableItems.Add(item.ItemName);
    }

    private static void Replace(string baseName, string upgrade, CampaignModel campaign)
    {
        campaign.availableItems.Remove(baseName);
        if (campaign.primaryWeapon == baseName) campaign.primaryWeapon = upgrade;
        else if (campaign.secondaryWeapon == baseName) campaign.secondaryWeapon = upgrade;
        else if (campaign.meleeWeapon == baseName) campaign.meleeWeapon = upgrade;
    }
}
