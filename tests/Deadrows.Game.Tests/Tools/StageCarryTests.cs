/*
 * Plays two days over one temporary folder to show that placed tools survive a save and a load.
 * The first fixture places a roadblock and a turret, saves, and is disposed before the second one
 * opens the same folder. The second gets no campaign changes, so what it shows comes from disk or
 * from the game's own start. The test class is built anew for a test, so the folder belongs to
 * that run and Dispose removes it.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;
using Table = Deadrows.Content.Tools.ToolTable;

namespace Deadrows.Game.Tests.Tools;

/// <summary>Tools placed on one day stand at the start of the next, through the saved campaign on disk.</summary>
public sealed class StageCarryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-tools-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private RuntimeOptions OnDisk() => RuntimeOptions.ForTests(seed: 5) with { InMemory = false, DataDirectory = folder };

    [Fact]
    public void Tools_placed_on_day_one_stand_at_the_start_of_day_two_turret_with_its_gun()
    {
        Vector2 roadblockAt, turretAt;
        using (var first = new DayFixture(campaign => campaign.availableItems.AddRange([ToolNames.Turret, ToolBench.TestGun]),
                   register: ToolBench.WithTestGun, options: OnDisk()))
        {
            ToolBench.Choose(first, Table.Roadblock.Name);
            ToolBench.Confirm(first);
            roadblockAt = DO.Campaign.stageItems.Single(e => e.name == Table.Roadblock.Name).pos;
            ToolBench.Step(first, 3f);
            ToolBench.PlaceTurret(first);
            turretAt = DO.Campaign.stageItems.Single(e => e.name == ToolNames.Turret).pos;
            // The day is moved on by hand before saving, so the second fixture loads straight into
            // day two.
            DO.Campaign.day = 2;
            Assert.True(DO.SaveCampaign());
        }

        using var second = new DayFixture(register: ToolBench.WithTestGun, options: OnDisk());

        Assert.Equal(2, second.Game.day);
        var roadblock = Assert.Single(ToolBench.Standing(Table.Roadblock.Name));
        Assert.Equal(roadblockAt, roadblock.Transform.Position);
        var turret = Assert.Single(ToolBench.Standing(ToolNames.Turret)).GetComponent<Turret>()!;
        Assert.Equal(turretAt, turret.Transform.Position);
        Assert.Equal(ToolBench.TestGun + ToolNames.CloneSuffix, turret.weapon?.Name);
        // The saved entry already names the gun, so restoring the turret must not ask for it
        // again.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<TurretGunList>(), l => !l.IsDestroyed);
        Assert.Equal(1f, Time.Scale);
        Assert.Single(ToolBench.Standing(Table.ClaymoreMine.Name));
        Assert.Equal("1", ToolBench.CountOf(second, Table.Roadblock.Name));
    }
}
