namespace Deadrows;

/// <summary>
/// A golden egg on screen is worth a walk: with no zombie close, the player walks along the street and
/// across the rows until it stands on the egg. Where the eggs lie is looked up a few times a second.
/// </summary>
public sealed class EggHunt
{
    /// <summary>Frames between two looks for eggs.</summary>
    public const int LookEvery = 15;

    /// <summary>Standing this near the egg (along and across) the player is over it.</summary>
    public const float OnEgg = 0.3f;

    private GoldenEgg? egg;
    private int lookIn;

    public void Reset()
    {
        egg = null;
        lookIn = 0;
    }

    /// <summary>Walks a step toward an egg on screen; false when there is none to walk to.</summary>
    public bool Walk(PlaytestBot bot, Player player)
    {
        if (lookIn-- <= 0)
        {
            lookIn = LookEvery;
            egg = Nearest(player);
        }
        if (egg is null || !EngineObject.IsAlive(egg)) return false;
        var input = bot.Input;
        var hands = bot.Hands;
        var offset = egg.Transform.Position - player.Transform.Position;
        hands.HoldFire(input, false);
        hands.HoldKey(input, Key.D, offset.X > OnEgg);
        hands.HoldKey(input, Key.A, offset.X < -OnEgg);
        hands.HoldKey(input, Key.W, offset.Y > OnEgg);
        hands.HoldKey(input, Key.S, offset.Y < -OnEgg);
        return true;
    }

    private static GoldenEgg? Nearest(Player player)
    {
        if (Camera.Main is not { } camera) return null;
        GoldenEgg? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in EngineObject.FindObjectsOfType<GoldenEgg>())
        {
            var screen = camera.WorldToScreen(candidate.Transform.Position);
            if (screen.X is < 0f or >= VirtualScreen.Width || screen.Y is < 0f or >= VirtualScreen.Height) continue;
            var distance = Vector2.Distance(candidate.Transform.Position, player.Transform.Position);
            if (distance >= bestDistance) continue;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }
}
