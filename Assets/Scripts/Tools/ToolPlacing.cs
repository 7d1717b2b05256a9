namespace Deadrows;

/// <summary>
/// The placing panel's confirm. A standing tool enters the record's stage (a turret, milk or drone
/// replacing the one before it) and the inventory gives up a unit; a thrown tool is thrown. The campaign
/// stands tools through the player's placing pose; the sandbox places at once and saves.
/// </summary>
public static class ToolPlacing
{
    public const string PlaceTrigger = "placeItem";
    public const string ThrowTrigger = "thrownItem";
    public const string BananaTrigger = "banana";

    public static void Confirm(ItemBar bar, bool sandbox, Player player)
    {
        if (player.weapon is { onReload: true }) return;
        var tool = player.placingTool;
        if (!EngineObject.IsAlive(tool) || !tool.placeable || !EngineObject.IsAlive(bar.placingToolItemButtonView))
        {
            bar.PlayRefusal();
            if (sandbox) DO.SavePlayground();
            return;
        }
        // A throw done at once ends the placing (and forgets the button) before the bar is recounted.
        var button = bar.placingToolItemButtonView;
        var name = button.Name;
        var campaign = DO.Campaign;
        if (tool.thrownObject is { } thrown)
        {
            if (!sandbox && !thrown.pickupable) campaign.availableItems.Remove(name);
            Throw(player, name);
        }
        else if (sandbox) StandInSandbox(player, tool, name);
        else StandInCampaign(player, tool, name, campaign);
        if (!sandbox && name != ToolNames.Turret) ItemButtons.Recount(button, campaign.availableItems, name);
        bar.ShowBar(true);
        if (sandbox) DO.SavePlayground();
    }

    private static StageItem Entry(Tool tool, string name) =>
        new(name, tool.Transform.Position, string.IsNullOrEmpty(tool.usedItemName) ? null : tool.usedItemName);

    private static void StandInSandbox(Player player, Tool tool, string name)
    {
        var stage = DO.Playground.stageItems;
        if (ToolNames.StandsOnce(name)) StageRecord.MakeWayFor(stage, name, tool);
        stage.Add(Entry(tool, name));
        player.isPlacingItem = true;
        player.body?.StartPlaceItem();
        player.body?.EndPlaceItem();
    }

    private static void StandInCampaign(Player player, Tool tool, string name, CampaignModel campaign)
    {
        if (ToolNames.StandsOnce(name)) StageRecord.MakeWayFor(campaign.stageItems, name, tool);
        else campaign.availableItems.Remove(name);
        campaign.stageItems.Add(Entry(tool, name));
        player.isPlacingItem = true;
        player.releaseLeftHand = true;
        player.releaseRightHand = true;
        Pose(player, PlaceTrigger, thrown: false);
    }

    private static void Throw(Player player, string name)
    {
        player.isPlacingItem = true;
        Pose(player, name == ToolNames.Banana ? BananaTrigger : ThrowTrigger, thrown: true);
    }

    /// <summary>Starts the body's placing or throwing pose; a rig without that pose does its steps at once.</summary>
    private static void Pose(Player player, string trigger, bool thrown)
    {
        if (player.body is not { } body) return;
        if (body.animator is { } animator && animator.HasParameter(trigger))
        {
            animator.SetTrigger(trigger);
            return;
        }
        body.StartPlaceItem();
        if (thrown) body.ThownObject();
        body.EndPlaceItem();
    }
}
