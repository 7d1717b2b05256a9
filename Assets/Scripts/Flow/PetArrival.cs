namespace Deadrows;

/// <summary>
/// Brings the day's pets in at the player's position: in the campaign the chosen pet if it is owned; in
/// the sandbox every owned pet but a chicken, which only strolls in the campaign.
/// </summary>
public static class PetArrival
{
    /// <summary>The pets that came in, by item name.</summary>
    public static Dictionary<string, GameObject> BringIn(Player? player, bool sandbox)
    {
        var arrived = new Dictionary<string, GameObject>();
        if (!EngineObject.IsAlive(player)) return arrived;
        var owned = sandbox ? DO.Player.reachedItems : DO.Campaign.availableItems;
        foreach (var (name, item) in DayState.Current.itemCache)
        {
            if (item.type != ItemType.Pet || item.sceneTemplate is not { } template || !owned.Contains(name)) continue;
            if (sandbox ? template.GetComponent<ICampaignOnlyPet>() is not null : DO.Campaign.pet != name) continue;
            arrived[name] = EngineObject.Instantiate(template, player.Transform.Position, 0f);
        }
        return arrived;
    }
}
