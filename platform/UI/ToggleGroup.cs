namespace Deadrows.Platform;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching all off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    [field: TemplateField] public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>A toggle of the group was switched on: the others go off.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var toggle in toggles.ToArray())
            if (toggle != on && toggle.IsOn) toggle.IsOn = false;
    }

    /// <summary>Some other toggle of the group is on.</summary>
    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var toggle in toggles)
            if (toggle != except && toggle.IsOn) return true;
        return false;
    }
}
