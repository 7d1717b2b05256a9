namespace Deadrows;

/// <summary>A tool rebuilt from the stage record stands at once; a turret gets its recorded gun first.</summary>
public static class StageTools
{
    public static void Stand(GameObject copy, StageItem entry, IReadOnlyDictionary<string, Item> cache)
    {
        if (copy.GetComponent<Turret>() is { } turret && !string.IsNullOrEmpty(entry.usedItemName)
            && cache.TryGetValue(entry.usedItemName, out var gun) && TurretGuns.Copy(gun) is { } weapon)
        {
            turret.AddWeapon(weapon);
            if (turret.fireTrigger is not null) turret.fireTrigger.Enabled = true;
        }
        copy.GetComponent<Tool>()?.Placed();
    }
}
