/*
 * Checks two readings the bot makes of a screen from text alone: which button name most likely
 * moves the game on, and what number a label shows.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class LikelyButtonTests
{
    /// <summary>
    /// With goOnOnly set, KickButton no longer counts, but DialogueButton still does.
    /// </summary>
    [Theory]
    [InlineData("PauseButton,ContinueButton", false, "ContinueButton")]
    [InlineData("NextButton,SkipStoryButton", false, "SkipStoryButton")]
    [InlineData("QuitButton,MainMenuButton,SettingsButton", false, null)]
    [InlineData("QuitButton,KickButton", false, "KickButton")]
    [InlineData("PauseButton,KickButton", true, null)]
    [InlineData("PauseButton,DialogueButton", true, "DialogueButton")]
    [InlineData("", false, null)]
    public void The_likely_button_says_go_on_and_never_leaves_the_game(string names, bool goOnOnly, string? expected) =>
        Assert.Equal(expected, LikelyButton.Pick(names.Split(',', StringSplitOptions.RemoveEmptyEntries), goOnOnly));

    /// <summary>
    /// Text without digits gives null rather than 0, and a number too large for an int is capped at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("$1,250", 1250)]
    [InlineData("12", 12)]
    [InlineData("", null)]
    [InlineData("Day", null)]
    [InlineData("$99,999,999,999", int.MaxValue)]
    public void A_price_is_read_from_the_digits_of_its_text(string text, int? number) => Assert.Equal(number, BotEyes.Number(text));
}
