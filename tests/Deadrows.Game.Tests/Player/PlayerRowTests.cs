using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>Walking across the rows: the player's ground layer follows the strip under its feet, and its gun's magazine with it.</summary>
public sealed class PlayerRowTests
{
    [Theory]
    [InlineData(Key.S, 6)]
    [InlineData(Key.W, 4)]
    public void Stepping_onto_the_next_strip_moves_the_player_into_its_row(Key key, int strip)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        Assert.Equal(GroundStrips.StandingLayer(5), day.Player.groundLayer);
        Input.Simulated.PressKey(key);

        var reached = day.Runner.RunUntil(() => day.Player.groundLayer == GroundStrips.StandingLayer(strip), 3f);

        Assert.True(reached, $"still on layer {day.Player.groundLayer}");
        Assert.Equal(day.Player.groundLayer, day.Player.primaryWeapon!.magazine!.GameObject.Layer);
    }
}
