namespace Deadrows;

/// <summary>
/// The thrown phone lying on the street: in a rest between waves the bot walks over it to take it back
/// (its button on the item bar stays red until then), across the rows first, then along the street.
/// </summary>
public static class PhonePickup
{
    /// <summary>Close enough along the rows or across them to stop pressing that way.</summary>
    private const float AlongNear = 0.2f;
    private const float AcrossNear = 0.1f;

    public static bool Wants() =>
        DayState.Current.IsWaveCleared && CellPhone.Instance is { } phone && EngineObject.IsAlive(phone);

    public static void Act(PlaytestBot bot, Player player)
    {
        var input = bot.Input;
        var hands = bot.Hands;
        hands.HoldFire(input, false);
        if (CellPhone.Instance is not { } phone) return;
        var to = phone.Transform.Position - player.Transform.Position;
        var across = MathF.Abs(to.Y) > AcrossNear;
        hands.HoldKey(input, Key.W, across && to.Y > 0f);
        hands.HoldKey(input, Key.S, across && to.Y < 0f);
        hands.HoldKey(input, Key.D, !across && to.X > AlongNear);
        hands.HoldKey(input, Key.A, !across && to.X < -AlongNear);
    }
}
