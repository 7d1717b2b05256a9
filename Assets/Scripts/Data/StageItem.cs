namespace Deadrows;

/// <summary>One tool standing on the stage.</summary>
public class StageItem
{
    public string name = string.Empty;
    public Vector2 pos;

    /// <summary>For a turret, the gun mounted on it; null for other tools.</summary>
    public string? usedItemName;

    public StageItem()
    {
    }

    public StageItem(string name, Vector2 pos, string? usedItemName = null)
    {
        this.name = name;
        this.pos = pos;
        this.usedItemName = usedItemName;
    }
}
