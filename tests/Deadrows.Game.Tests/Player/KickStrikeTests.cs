using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The real kick against a real zombie: every part the foot touches counts, and only the first kick-total of them strike.</summary>
public sealed class KickStrikeTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_kick_strikes_only_while_its_count_of_touched_parts_is_within_the_kick_total(int kickTotal, bool pushed)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Player.weapon!.Enabled = false;
        var walker = ZombieLabScene.Place(ZombieKinds.Walker, DayScene.PlayerStrip, day.Player.Transform.Position.X + 0.6f, day.Player);
        day.Runner.RunFrames(2);
        day.Player.kickTotal = kickTotal;
        var before = walker.Transform.Position.X;

        day.Player.Kick();
        day.Runner.RunSeconds(0.45f);

        // Touches are counted even when they may not strike. This keeps the zero case from passing
        // merely because the foot missed.
        Assert.True(day.Player.kickCount >= 1, "the foot touched nothing");
        Assert.Equal(pushed, walker.Transform.Position.X > before + 0.2f);
    }
}
