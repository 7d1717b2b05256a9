/*
 * Sets a day's story state by hand and watches how the campaign bot behaves while it is not zero.
 * One test offers a button whose click clears the state, the other offers none, so the bot can
 * only wait.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>While a story holds the day, the bot leaves the gun alone and presses the button that takes the story on.</summary>
public sealed class BotStoryTests
{
    [Fact]
    public void The_bot_presses_the_shown_dialogue_button_and_holds_its_fire_meanwhile()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        var game = day.Game;
        game.storyState = 2;
        var presses = 0;
        var canvas = UiFactory.CreateCanvas("StoryCanvas", sortingOrder: 50);
        var dialogue = UiFactory.CreateButton(canvas.Transform, "DialogueButton", "Continue", new Vector2(200f, 60f), new UiTheme());
        // The listener stands in for the story's own progress: it counts the click and sets the
        // state back to 0, which lets the day go on.
        dialogue.OnClick.AddListener(() =>
        {
            presses++;
            game.storyState = 0;
        });
        var bot = PlaytestBot.Start(day.Runtime, BotMode.Campaign, daysLimit: 1);
        var ammo = day.Player.weapon!.ammo;

        // The run ends at the first press, so the ammo compared below covers only the time the
        // story held the day.
        var pressed = day.Runner.RunUntil(() => presses > 0, 10f);

        Assert.True(pressed, "the bot never pressed the dialogue button");
        Assert.Equal(1, presses);
        Assert.Equal(ammo, day.Player.weapon.ammo);
        Assert.False(bot.Stopping);
    }

    [Fact]
    public void A_story_without_a_button_to_press_is_waited_out()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        day.Game.storyState = 2;
        var bot = PlaytestBot.Start(day.Runtime, BotMode.Campaign, daysLimit: 1);

        day.Runner.RunSeconds(5f);

        Assert.False(bot.Stopping);
        Assert.False(day.Player.IsShooting);
    }
}
