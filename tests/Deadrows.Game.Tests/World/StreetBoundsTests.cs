/*
 * Sends zombies and thrown things towards the limits of the street and checks where they end up,
 * using StreetBounds for the expected edges. Zombies are drawn by a lure and judged by their final
 * position, while thrown things are tracked through the whole roll by their extremes. The real
 * zombie kinds are left out of the day so that they do not interfere.
 */
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.World;

/// <summary>Nothing of the day leaves the street: lured zombies and thrown things stay on its strips and within its length.</summary>
public sealed class StreetBoundsTests
{
    private const float Slack = 0.05f;

    /// <summary>
    /// The lures lie below the street, above it and far out to the right.
    /// </summary>
    [Theory]
    [InlineData(8f, -12f)]
    [InlineData(8f, 6f)]
    [InlineData(35f, -1.4f)]
    public void A_zombie_called_by_a_lure_off_the_street_stops_at_the_street_edge(float lureX, float lureY)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // Moves the player far to the left, away from the walker at 12 and the lures.
        day.Player.Transform.Position = day.Player.Transform.Position with { X = -15f };
        var zombie = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Folder + ZombieKinds.Walker.Name)!, 12f, 4).GetComponent<Zombie>()!;
        var lure = new GameObject("Lure");
        lure.Transform.Position = new Vector2(lureX, lureY);
        day.Runner.RunFrames(2);
        zombie.tmpTarget = lure;

        day.Runner.RunSeconds(12f);

        var at = zombie.Transform.Position;
        Assert.InRange(at.Y, StreetBounds.Bottom(0f) - Slack, StreetBounds.Top(0f) + Slack);
        Assert.InRange(at.X, StreetBounds.Left, StreetBounds.Right + Slack);
    }

    [Theory]
    [InlineData("CellPhone", 1f)]
    [InlineData("CellPhone", -1f)]
    [InlineData("Banana", 1f)]
    [InlineData("Grenade", 1f)]
    [InlineData("Flashbang", -1f)]
    [InlineData("FireBottle", 1f)]
    public void A_thrown_thing_rolling_at_a_street_end_stays_on_the_street(string tool, float direction)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var row = day.Player.groundLayer;
        // Starts 3 short of the chosen end and, with the velocity below, rolls outward; a
        // direction of -1 mirrors both.
        var thrown = EngineObject.Instantiate(Resources.Load("Tools/" + tool + "Thrown")!, new Vector2(direction * (StreetBounds.Right - 3f), -0.9f), 0f);
        thrown.Layer = row;
        thrown.SetActive(true);
        thrown.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(direction * 8f, 0f);

        var farthest = 0f;
        var lowest = 0f;
        day.Runner.RunUntil(() =>
        {
            // Some things may be destroyed during the roll, so the wait ends before their position
            // is read.
            if (thrown.IsDestroyed) return true;
            farthest = MathF.Max(farthest, MathF.Abs(thrown.Transform.Position.X));
            lowest = MathF.Min(lowest, thrown.Transform.Position.Y);
            return false;
        }, 4f);

        // The absolute X lets both ends share one range. Its lower bound proves that the thing
        // rolled at least 0.5 from its start, so one that never moved fails.
        Assert.InRange(farthest, StreetBounds.Right - 2.5f, StreetBounds.Right - StreetBounds.EndMargin);
        Assert.True(lowest >= StreetBounds.Bottom(0f) - Slack, $"fell to {lowest}");
    }
}
