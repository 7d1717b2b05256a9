namespace Deadrows;

/// <summary>
/// The sandbox panel's zombie mix: the working weights of every kind under "Zombies/" (the record's
/// entries over zeros, a kind the campaign has not reached held at 0) and one entry per kind to set them.
/// </summary>
public sealed class PlaygroundMixList(PlaygroundSetting setting)
{
    public void SetZombieList()
    {
        var weights = setting.zombiesWeight;
        var kinds = ZombieMix.Kinds().OrderBy(kind => kind.deployAfterDay).ToList();
        weights.Clear();
        foreach (var kind in kinds) weights[kind.Name] = 0;
        ZombieMix.Read(DO.Playground.zombiesWeight, weights);
        foreach (var kind in kinds)
        {
            var locked = DO.Player.reachedDay < kind.deployAfterDay;
            if (locked) weights[kind.Name] = 0;
            if (setting.zombieList is null || setting.zombieEntryTemplate is null) continue;
            var entry = EngineObject.Instantiate(setting.zombieEntryTemplate, setting.zombieList.Transform);
            entry.Name = kind.Name;
            var view = entry.GetComponent<ZombieMixEntry>();
            if (locked) view?.ShowLocked(kind);
            else view?.ShowWeight(kind, weights[kind.Name], weight => setting.zombiesWeight[kind.Name] = weight);
        }
    }

    /// <summary>The kinds' names again, in the current language.</summary>
    public void ShowNames()
    {
        if (setting.zombieList is null) return;
        foreach (var entry in setting.zombieList.Transform.Children) entry.GetComponent<ZombieMixEntry>()?.ShowName();
    }
}
