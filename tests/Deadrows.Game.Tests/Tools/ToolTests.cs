/*
 * Follows a tool from preview to death: its tint while carried, its solid state once placed, the
 * damage it takes, and what its death removes from the campaign. Tools are placed through
 * ToolBench, then hurt or killed directly, and frames are run before the scene is checked. Zombies
 * appear either as real ones whose attack is called by hand or as bare colliders that only block a
 * preview.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;
using Table = Deadrows.Content.Tools.ToolTable;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The tool base: bites scaled by the day, one death per tool and the stage record it keeps true, the preview's tint.</summary>
public sealed class ToolTests
{
    private static readonly Color Refused = new(1f, 0f, 0f, 1f);
    private static readonly Color SeeThrough = new(1f, 1f, 1f, 0.7f);

    [Theory]
    [InlineData(450, true, 0f)]
    [InlineData(399, false, 20f)]
    public void A_bite_hurts_a_standing_tool_by_the_day_factor(int dayNumber, bool dies, float left)
    {
        using var day = new DayFixture(campaign => campaign.day = dayNumber, register: DayFixture.WithoutRealKinds);
        var tool = ToolBench.Stand(day, Table.Roadblock.Name);
        // Fixed by hand so that the expected numbers do not depend on the health in the tool
        // table.
        tool.health = 50f;

        tool.Hurt(30f);
        day.Runner.RunFrames(10);

        Assert.Equal(dies, tool.IsDestroyed);
        if (!dies) Assert.Equal(left, tool.health);
    }

    [Fact]
    public void A_zombie_bite_reaches_the_tool_it_touches_and_a_preview_takes_none()
    {
        using var day = new DayFixture(campaign => campaign.day = 2, register: DayFixture.WithWalker);
        var tool = ToolBench.Stand(day, Table.Roadblock.Name);
        var preview = ToolBench.Choose(day, Table.Roadblock.Name);
        // The zombie is put far from both tools, so the only bites are those the loop below makes.
        var zombie = day.Game.PlaceZombie(Resources.Load(TestWalker.Path)!, 20f, 3).GetComponent<Zombie>()!;
        day.Runner.RunFrames(1);

        foreach (var target in new[] { tool, preview })
        {
            zombie.attackTarget = target.GameObject;
            // Both attack conditions are set again for each target, so the first bite cannot hold
            // back the second and make the preview look spared.
            zombie.isAttackable = true;
            zombie.attackAt = 0f;
            zombie.Attack();
        }

        var full = Table.Roadblock.Health;
        // On day 2 the bite costs exactly the zombie's damage, while the preview keeps its full
        // health.
        Assert.Equal((full - zombie.damage, full), (tool.health, preview.health));
    }

    [Fact]
    public void A_second_death_of_the_same_tool_takes_no_other_entry_off_the_stage()
    {
        using var day = new DayFixture(campaign => campaign.day = 2, register: DayFixture.WithoutRealKinds);
        var first = ToolBench.Stand(day, Table.Roadblock.Name);
        ToolBench.Stand(day, Table.Roadblock.Name);
        Assert.Equal(2, DO.Campaign.stageItems.Count(e => e.name == Table.Roadblock.Name));

        first.Die();
        // Moves the dead tool onto the spot recorded for the second one. A second death that
        // looked up its entry by name and position would now match that survivor and remove it.
        first.Transform.Position = DO.Campaign.stageItems.Last(e => e.name == Table.Roadblock.Name).pos;
        first.Die();
        day.Runner.RunFrames(10);

        Assert.Single(DO.Campaign.stageItems, e => e.name == Table.Roadblock.Name);
        Assert.Single(ToolBench.Standing(Table.Roadblock.Name));
    }

    [Fact]
    public void A_destroyed_turret_takes_itself_its_gun_and_its_button_and_a_roadblock_only_its_entry()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        var roadblock = ToolBench.Stand(day, Table.Roadblock.Name);
        ToolBench.PlaceTurret(day);
        var turret = ToolBench.Standing(ToolNames.Turret).Single().GetComponent<Tool>()!;
        // Counted after both placements, so the roadblock's unit is already spent. The two entries
        // that go later are the turret and its gun.
        var inventory = DO.Campaign.availableItems.Count;

        roadblock.Die();
        turret.Die();
        day.Runner.RunFrames(10);

        Assert.DoesNotContain(DO.Campaign.stageItems, e => e.name == Table.Roadblock.Name || e.name == ToolNames.Turret);
        Assert.Equal(inventory - 2, DO.Campaign.availableItems.Count);
        Assert.DoesNotContain(ToolNames.Turret, DO.Campaign.availableItems);
        Assert.DoesNotContain(ToolBench.TestGun, DO.Campaign.availableItems);
        Assert.Null(ToolBench.Button(day, ToolNames.Turret));
        // One of the two start roadblocks was never placed, so its button outlives the death of
        // the standing one.
        Assert.NotNull(ToolBench.Button(day, Table.Roadblock.Name));
    }

    [Fact]
    public void A_preview_over_two_zombies_is_red_until_both_have_left()
    {
        using var day = new DayFixture(campaign => campaign.day = 2, register: DayFixture.WithoutRealKinds);
        var preview = ToolBench.Choose(day, Table.Roadblock.Name);
        var sprite = preview.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal((true, SeeThrough), (preview.placeable, sprite.Color));
        var at = preview.Transform.Position + new Vector2(0f, 0.4f);
        // The blockers are 0.4 wide and stand 0.2 apart, so both overlap the preview at once.
        var zombies = new[] { Blocker(at), Blocker(at + new Vector2(0.2f, 0f)) };
        day.Runner.RunFrames(3);
        Assert.Equal((false, Refused, 2), (preview.placeable, sprite.Color, preview.ContactCount));

        // Only one blocker leaves. The preview has to stay red, which a plain flag cleared on the
        // first exit would get wrong.
        zombies[0].Transform.Position += new Vector2(0f, 30f);
        day.Runner.RunFrames(3);
        Assert.Equal((false, Refused), (preview.placeable, sprite.Color));

        zombies[1].Transform.Position += new Vector2(0f, 30f);
        day.Runner.RunFrames(3);
        Assert.Equal((true, SeeThrough), (preview.placeable, sprite.Color));
    }

    [Fact]
    public void The_ground_and_the_carrying_player_leave_a_preview_placeable_and_a_placed_tool_is_white()
    {
        using var day = new DayFixture(campaign => campaign.day = 2, register: DayFixture.WithoutRealKinds);
        var preview = ToolBench.Choose(day, Table.Roadblock.Name);
        // Gives the physics time to report contacts with the ground and the player, so that
        // placeable is tested with those contacts present.
        day.Runner.RunFrames(5);
        Assert.True(preview.placeable);

        ToolBench.Confirm(day);

        // The preview itself becomes the placed tool, so the same reference is checked for losing
        // its tint and turning solid.
        Assert.Equal(Color.White, preview.GetComponentInChildren<SpriteRenderer>()!.Color);
        Assert.False(preview.GetComponent<Collider2D>()!.IsTrigger);
    }

    /// <summary>A zombie's root as the physics sees it: a dynamic collider tagged "Zombie" on the walking zombies' layer.</summary>
    private static GameObject Blocker(Vector2 at)
    {
        var go = new GameObject("Blocker") { Tag = Tags.Zombie, Layer = WorldLayers.MovingZombie };
        go.Transform.Position = at;
        // Without gravity the blocker stays where the test puts it, including 30 units up.
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1f);
        return go;
    }
}
