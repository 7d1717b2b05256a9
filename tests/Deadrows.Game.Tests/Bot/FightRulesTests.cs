/*
 * Checks the bot's fight decisions as pure functions of positions, threats and gun state, with no
 * runtime or scene. The small rules are tested one by one: target, reload, steps and trigger.
 * FightRules.Decide is then tested as the whole frame's move, which brings the target, fire,
 * reload and kick together.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class FightRulesTests
{
    private static readonly Vector2 Player = new(0f, -1.4f);

    /// <summary>
    /// The expected number is an index into the threats array, not a distance. With the player at x
    /// 0, zombies at 6 and 3 give index 1.
    /// </summary>
    public static TheoryData<Threat[], int> Nearest => new()
    {
        { [], FightMove.NoTarget },
        { [new(new(6f, 0f), -1f, true), new(new(3f, 0f), -1f, true)], 1 },
        // A fallen zombie is no threat, however near.
        { [new(new(1f, 0f), -1f, false), new(new(5f, 0f), -1f, true)], 1 },
        // The gun cannot turn round: one behind counts only when none is ahead.
        { [new(new(-2f, 0f), -1f, true), new(new(4f, 0f), -1f, true)], 1 },
        { [new(new(-2f, 0f), -1f, true)], 0 },
        { [new(new(1f, 0f), -1f, false)], FightMove.NoTarget },
    };

    [Theory]
    [MemberData(nameof(Nearest))]
    public void The_target_is_the_standing_zombie_nearest_along_the_street(Threat[] threats, int expected) =>
        Assert.Equal(expected, FightRules.NearestThreat(Player, threats));

    /// <summary>
    /// An empty gun reloads even with a target in reach, while 3 of 6 rounds wait until none is. A
    /// reload under way, a full magazine or a capacity of 0 gives no new reload.
    /// </summary>
    [Theory]
    [InlineData(0, 6, false, true, true)]
    [InlineData(0, 6, true, true, false)]
    [InlineData(3, 6, false, true, false)]
    [InlineData(3, 6, false, false, true)]
    [InlineData(6, 6, false, false, false)]
    [InlineData(0, 0, false, true, false)]
    public void An_empty_gun_is_reloaded_and_a_partly_empty_one_only_when_nothing_is_in_reach(
        int ammo, int capacity, bool reloading, bool targetInReach, bool reload) =>
        Assert.Equal(reload, FightRules.ShouldReload(new GunState(ammo, capacity, reloading), targetInReach));

    /// <summary>
    /// Small gaps are ignored so the player does not jitter between rows: 0.1 apart gives 0, while
    /// 0.6 below gives -1 and 0.8 above gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1.4f, -1.4f, 0)]
    [InlineData(-1.4f, -1.5f, 0)]
    [InlineData(-1.4f, -2.0f, -1)]
    [InlineData(-1.4f, -0.6f, 1)]
    public void The_player_steps_across_the_rows_toward_the_target(float playerY, float targetRowY, int across) =>
        Assert.Equal(across, FightRules.StepAcross(playerY, targetRowY));

    /// <summary>
    /// A zombie 1 unit ahead makes the player step back, but one 3 units ahead does not. A held
    /// player stays put, and so does one already 3.1 units behind startX, though the zombie is only
    /// 0.6 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, -1)]
    [InlineData(0f, 1f, true, 0)]
    [InlineData(0f, 3f, false, 0)]
    [InlineData(-3.1f, -2.5f, false, 0)]
    public void The_player_backs_off_from_a_zombie_about_to_bite_while_there_is_room(float playerX, float targetX, bool held, int along) =>
        Assert.Equal(along, FightRules.StepAlong(new Vector2(playerX, 0f), new Vector2(targetX, 0f), held, startX: 0f));

    /// <summary>
    /// A zombie 20 units off is still chosen as target 0 but is not fired at. Being held adds a
    /// kick without stopping the fire.
    /// </summary>
    [Theory]
    [InlineData(4f, 6, 0, true, false, false)]
    [InlineData(4f, 0, 0, false, true, false)]
    [InlineData(20f, 6, 0, false, false, false)]
    [InlineData(4f, 6, 1, true, false, true)]
    public void A_frame_of_the_fight_fires_reloads_and_kicks(float targetX, int ammo, int heldBy, bool fire, bool reload, bool kick)
    {
        Threat[] threats = [new(new Vector2(targetX, -0.2f), Player.Y, true)];

        var move = FightRules.Decide(Player, 0f, threats, new GunState(ammo, 6, false), heldBy);

        Assert.Equal((0, fire, reload, kick), (move.Target, move.Fire, move.Reload, move.Kick));
    }

    /// <summary>
    /// Only a held trigger on a loaded, idle, non-automatic gun whose shot has been let go asks for
    /// a new press.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void A_gun_that_is_not_automatic_gets_a_new_press_after_each_shot(bool automatic, bool triggerPulled, bool reloading, bool held, bool pressAgain) =>
        Assert.Equal(pressAgain, FightRules.PressAgain(new GunState(3, 6, reloading, automatic, triggerPulled), held));

    [Fact]
    public void Without_a_gun_in_hand_the_bot_neither_fires_nor_reloads()
    {
        // The zombie is closer than the 4 units at which a loaded gun fires, so only the missing
        // gun can explain the silence.
        var move = FightRules.Decide(Player, 0f, [new(new Vector2(3f, 0f), Player.Y, true)], GunState.None, 0);

        Assert.Equal((false, false), (move.Fire, move.Reload));
    }
}
