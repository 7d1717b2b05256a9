namespace Deadrows;

/// <summary>
/// Tools from the item bar: in each rest between waves the bot presses the first tool's button it can,
/// then the control that confirms the placing. A bar with no buttons is left alone; a placing that
/// shows no way to confirm is cancelled when it can be, and tools are given up for the day. The game
/// refuses a placing while the gun reloads, so the bot waits for the reload before it confirms, and one
/// that touches something (the tool placed in the last rest, where the player still stands) is carried
/// a few steps on first.
/// </summary>
public sealed class ToolPlacingPlan
{
    /// <summary>Looks for a confirming control before the placing is given up.</summary>
    public const int ConfirmTries = 6;

    /// <summary>Frames the bot walks on with a refused tool: about a roadblock's width.</summary>
    public const int StepAsideFrames = 30;

    private Button? chosen;
    private int restOfWave = -1;
    private int tries;
    private bool givenUp;

    public void Reset()
    {
        chosen = null;
        restOfWave = -1;
        tries = 0;
        givenUp = false;
    }

    /// <summary>A tool is being placed, or a rest has begun with a tool on the bar.</summary>
    public bool Wants(DayState day, Player player)
    {
        if (givenUp) return false;
        if (player.isPlacingItem || EngineObject.IsAlive(player.placingTool)) return true;
        if (!day.IsWaveCleared || day.WaveCount == restOfWave) return false;
        restOfWave = day.WaveCount;
        BotEyes.Look();
        chosen = BarButton(day);
        return chosen is not null;
    }

    public void Act(PlaytestBot bot, DayState day)
    {
        BotEyes.Look();
        var player = day.DayPlayer!;
        if (!player.isPlacingItem && !EngineObject.IsAlive(player.placingTool))
        {
            if (chosen is not null && BotEyes.IsPressable(chosen))
            {
                bot.Note($"takes the tool {chosen.Name} from the item bar");
                bot.Hands.TakeOutTool(BotEyes.Center(chosen));
            }
            chosen = null;
            tries = 0;
            return;
        }
        // A confirmed tool is being stood or thrown; a reloading gun makes the game refuse the confirm.
        if (player.isPlacingItem || player.weapon is { onReload: true }) return;
        var buttons = BotEyes.PressableButtons().Where(button => !IsOnBar(day, button)).ToList();
        var names = buttons.Select(button => button.Name).ToList();
        if (tries++ < ConfirmTries && LikelyButton.Pick(names, goOnOnly: true) is { } confirm)
        {
            if (player.placingTool is { placeable: false, atLimit: false })
            {
                bot.Note("carries the tool on to a free spot");
                bot.Hands.Press(Key.D, StepAsideFrames);
                return;
            }
            bot.Note($"places the tool with {confirm}");
            bot.Hands.AnswerPlacing(BotEyes.Center(buttons[names.IndexOf(confirm)]), place: true);
            return;
        }
        if (tries < ConfirmTries) return;
        givenUp = true;
        bot.Note("finds no way to place the tool and leaves tools for today");
        if (buttons.Find(button => button.Name.Contains("Cancel", StringComparison.OrdinalIgnoreCase)) is { } cancel)
            bot.Hands.AnswerPlacing(BotEyes.Center(cancel), place: false);
    }

    /// <summary>
    /// Whether taking a tool from the bar places something new: the smartwatch is switched on, not placed,
    /// and a tool that stands once (turret, milk, drone) would only move the one already standing.
    /// </summary>
    public static bool PlacesSomethingNew(string name, IReadOnlyList<StageItem> stage) =>
        name != ToolNames.Smartwatch && !(ToolNames.StandsOnce(name) && StageRecord.Count(stage, name) > 0);

    /// <summary>A pressable button of a tool on the bar worth taking: the bar's entries are named after their items (the bar holds other things too, such as tips).</summary>
    private static Button? BarButton(DayState day)
    {
        if (day.ItemListView is not { } bar) return null;
        for (var i = 0; i < bar.ChildCount; i++)
        {
            var entry = bar.GetChild(i);
            if (!day.itemCache.TryGetValue(entry.Name, out var item) || item.type != ItemType.Tool) continue;
            if (!PlacesSomethingNew(entry.Name, day.IsPlayground ? DO.Playground.stageItems : DO.Campaign.stageItems)) continue;
            foreach (var button in entry.GameObject.GetComponentsInChildren<Button>())
                if (BotEyes.IsPressable(button)) return button;
        }
        return null;
    }

    private static bool IsOnBar(DayState day, Button button)
    {
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
            if (t == day.ItemListView) return true;
        return false;
    }
}
