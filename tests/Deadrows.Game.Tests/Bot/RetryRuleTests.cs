/*
 * Pins when a lost day may be retried: on day 7 a human without a clone needs 60 gold, so 59
 * fails, and the perfect bot is refused even with both.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class RetryRuleTests
{
    [Theory]
    [InlineData(BotSkill.Human, 1, true, 0, true)]
    [InlineData(BotSkill.Human, 1, false, 1000, false)]
    [InlineData(BotSkill.Human, 7, false, 59, false)]
    [InlineData(BotSkill.Human, 7, false, 60, true)]
    [InlineData(BotSkill.Perfect, 7, true, 1000, false)]
    public void A_human_player_plays_on_with_a_clone_or_the_gold_of_the_retry(BotSkill skill, int day, bool clone, int gold, bool retries)
    {
        Assert.Equal(retries, RetryRule.CanRetry(skill, day, clone, gold));
    }
}
