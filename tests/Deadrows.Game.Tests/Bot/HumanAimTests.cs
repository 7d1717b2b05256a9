/*
 * Checks the parts that make the bot aim like a person: spread, pointer speed, noticing a zombie
 * and waiting before the trigger. Times are passed in as plain numbers, so the delays are tested
 * without stepping the clock.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

public sealed class HumanAimTests : HeadlessFixture
{
    public HumanAimTests() : base(Clock.FixedStep) { }

    /// <summary>
    /// The last two numbers switch the distance and speed terms on or off; at speed 2 and distance
    /// 10 both are added to the base error.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 10f, 1f, 0f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(2f, 10f, 1f, 1f)]
    public void The_aim_spreads_more_the_faster_and_further_the_target(float speed, float distance, float farther, float faster)
    {
        var spread = HumanAim.Spread(speed, distance);

        Assert.Equal(HumanAim.BaseError + farther * HumanAim.ErrorPerDistance * distance + faster * HumanAim.ErrorPerSpeed * speed, spread, 4);
        Assert.True(spread >= HumanAim.Spread(0f, 0f));
    }

    /// <summary>
    /// One frame of 1/60 second moves the pointer at most 25 pixels: a target 10 away is reached
    /// exactly, one 1000 away only approached.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 10f)]
    [InlineData(1000f, 0f, 25f)]
    [InlineData(0f, -1000f, 25f)]
    public void The_pointer_moves_at_a_hands_speed_and_stops_on_the_aim(float toX, float toY, float expectedStep)
    {
        var frame = 1f / 60f;

        var moved = HumanAim.Glide(Vector2.Zero, new Vector2(toX, toY), frame);

        Assert.Equal(expectedStep, moved.Length(), 2);
        Assert.True(HumanAim.PointerSpeed * frame >= 25f - 0.01f);
    }

    [Theory]
    [InlineData(true, 0.1f, false)]
    [InlineData(true, HumanAim.ReactionSeconds, true)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, false)]
    public void A_zombie_counts_once_it_has_been_on_screen_for_a_reaction_time(bool onScreen, float after, bool seen)
    {
        var aim = new HumanAim(new RandomSource(1));
        var zombie = new GameObject("Zombie").AddComponent<Zombie>();
        // The first sighting at time 0 starts the zombie's reaction time; the second call below is
        // the one under test.
        aim.Sees(zombie, Vector2.Zero, onScreen: true, now: 0f);

        var sees = aim.Sees(zombie, Vector2.Zero, onScreen, after);

        Assert.Equal(seen, sees);
    }

    [Fact]
    public void A_new_target_waits_a_reaction_time_before_the_trigger_even_with_the_pointer_on_it()
    {
        var aim = new HumanAim(new RandomSource(1));
        var zombie = new GameObject("Zombie").AddComponent<Zombie>();
        var point = aim.AimPoint(zombie, new Vector2(3f, 0f), Vector2.Zero, now: 5f);

        Assert.False(aim.Ready(point, point, 5f + HumanAim.ReactionSeconds / 2f));
        Assert.True(aim.Ready(point, point, 5f + HumanAim.ReactionSeconds));
        // By second 6 the wait is over, so only the pointer, twice the allowed distance off the
        // aim, holds the trigger back.
        Assert.False(aim.Ready(point + new Vector2(HumanAim.OnAimPixels * 2f, 0f), point, 6f));
    }
}
