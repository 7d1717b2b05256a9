namespace Deadrows;

/// <summary>Whether a person at game over would play on: with a Clone in the inventory, or with the gold the retry costs.</summary>
public static class RetryRule
{
    public const string Clone = "Clone";

    /// <summary>The gold a retry costs on a day (none is offered on day 1).</summary>
    public static int GoldPrice(int day) => 10 * day - 10;

    public static bool CanRetry(BotSkill skill, int day, bool hasClone, int gold) =>
        skill == BotSkill.Human && (hasClone || (day > 1 && gold >= GoldPrice(day)));
}
