namespace Deadrows;

/// <summary>
/// Brings the day's pets in at the player's position: in the campaign the chosen pet if it is owned; in
/// the sandbox every owned pet but a chicken, which only strolls in the campaign.
/// </summary>
public static class PetArrival
{
    /// <summary>The pets that came in, by item name.</summary>
    public static Dictionary<string, GameObject> BringIn(CampaignGame game)
    {
        var arrived = new Dictionary<string, GameObject>();
        if (!EngineObject.IsAlive(game.player)) return arrived;
        var owned = game.isPlayground ? DO.Player.reachedItems : DO.Campaign.availableItems;
        foreach (var (name, item) in DayState.Current.itemCache)
        {
            if (item.type != ItemType.Pet || item.sceneTemplate is not { } template || !owned.Contains(name)) continue;
            if (game.isPlayground ? template.GetComponent<Chicken>() is not null : DO.Campaign.pet != name) continue;
            arrived[name] = EngineObject.Instantiate(template, game.player.Transform.Position, 0f);
        }
        return arrived;
    }
}
