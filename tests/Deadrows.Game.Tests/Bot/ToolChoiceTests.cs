/*
 * Checks two small choices the bot makes in a rest. A tool is judged against the items already
 * standing on the stage, and a turret gun is judged by price among those offered.
 */
namespace Deadrows.Game.Tests.Bot;

/// <summary>What the bot takes from the item bar in a rest, and which gun it mounts on a new turret.</summary>
public sealed class ToolChoiceTests
{
    /// <summary>
    /// Roadblock may stand more than once, while Turret, Milk and AirSupport are refused when one
    /// already stands. Smartwatch is refused even on an empty stage.
    /// </summary>
    [Theory]
    [InlineData("Roadblock", "Roadblock", true)]
    [InlineData("Grenade", "", true)]
    [InlineData("Turret", "", true)]
    [InlineData("Turret", "Turret", false)]
    [InlineData("Milk", "Roadblock", true)]
    [InlineData("Milk", "Milk", false)]
    [InlineData("AirSupport", "AirSupport", false)]
    [InlineData("Smartwatch", "", false)]
    public void A_rest_takes_a_tool_that_places_something_new_never_one_that_would_move_what_stands_once(string tool, string standing, bool taken)
    {
        var stage = standing.Length == 0 ? new List<StageItem>() : [new StageItem(standing, Vector2.Zero)];

        Assert.Equal(taken, ToolPlacingPlan.PlacesSomethingNew(tool, stage));
    }

    [Fact]
    public void A_new_turret_takes_the_dearest_gun_offered_and_none_when_none_is()
    {
        // The dearest gun is in the middle, so taking the first or last would fail.
        Assert.Equal("AK47", TurretGunPlan.Choose([("MAC11", 350), ("AK47", 1200), ("MP5", 600)]));
        Assert.Null(TurretGunPlan.Choose([]));
    }
}
