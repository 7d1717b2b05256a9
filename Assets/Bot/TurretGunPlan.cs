namespace Deadrows;

/// <summary>
/// A new turret pauses the day with the owned guns it may take: the bot mounts the dearest one, or
/// presses the list's cancel when none is offered, so the day goes on either way.
/// </summary>
public static class TurretGunPlan
{
    /// <summary>The turret's gun list when it is open (it stops the clock, so it is only looked for then).</summary>
    public static TurretGunList? Open() => Time.Scale == 0f ? EngineObject.FindObjectOfType<TurretGunList>() : null;

    /// <summary>The dearest of the offered guns (name and price), or null when none is offered.</summary>
    public static string? Choose(IReadOnlyList<(string Name, int Price)> offered) =>
        offered.Count == 0 ? null : offered.MaxBy(gun => gun.Price).Name;

    public static void Act(PlaytestBot bot, TurretGunList list)
    {
        bot.Hands.LetGo(bot.Input);
        BotEyes.Look();
        var buttons = new List<Button>();
        var offered = new List<(string Name, int Price)>();
        for (var i = 0; list.itemListView is { } view && i < view.ChildCount; i++)
        {
            var entry = view.GetChild(i);
            if (entry.GameObject.GetComponent<Button>() is not { } button || !BotEyes.IsPressable(button)) continue;
            buttons.Add(button);
            offered.Add((entry.Name, DayState.Current.itemCache.TryGetValue(entry.Name, out var item) ? item.cost : 0));
        }
        var pick = Choose(offered) is { } name ? buttons[offered.FindIndex(gun => gun.Name == name)] : list.cancelButton;
        if (pick is null || !BotEyes.IsPressable(pick)) return;
        bot.Note($"mounts {pick.Name} on the turret");
        bot.Hands.Press(pick);
    }
}
