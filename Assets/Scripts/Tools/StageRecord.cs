namespace Deadrows;

/// <summary>The tools a record lists as standing, kept true as tools are placed, replaced and destroyed.</summary>
public static class StageRecord
{
    /// <summary>How many entries of a name stand.</summary>
    public static int Count(IEnumerable<StageItem?> stage, string name) => stage.Count(entry => entry?.name == name);

    /// <summary>
    /// A tool that stands once makes way for a new one: its entries leave the record and its other copies
    /// in the scene are destroyed (the preview being placed is not one of them).
    /// </summary>
    public static void MakeWayFor(List<StageItem> stage, string name, Tool preview)
    {
        stage.RemoveAll(entry => entry?.name == name);
        foreach (var other in GameObject.FindGameObjectsWithTag(Tags.Player))
            if (other.Name == name + ToolNames.CloneSuffix && other != preview.GameObject) EngineObject.Destroy(other);
    }

    /// <summary>
    /// Takes the first entry standing within reach of a position off the campaign's stage. A turret, milk or
    /// drone stays in the inventory while it stands, so losing it takes it from there too, with a turret's gun.
    /// </summary>
    public static void RemoveAt(CampaignModel campaign, Vector2 position, float reach)
    {
        var index = campaign.stageItems.FindIndex(entry => entry is not null && Vector2.Distance(entry.pos, position) < reach);
        if (index < 0) return;
        var entry = campaign.stageItems[index];
        if (ToolNames.StandsOnce(entry.name)) campaign.availableItems.Remove(entry.name);
        if (!string.IsNullOrEmpty(entry.usedItemName)) campaign.availableItems.Remove(entry.usedItemName);
        campaign.stageItems.RemoveAt(index);
    }
}
