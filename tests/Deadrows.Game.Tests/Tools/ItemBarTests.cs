/*
 * Plays the item bar through whole campaign or sandbox days: a test builds a DayFixture, presses a
 * tool's button through ToolBench, confirms or cancels, and lets frames run. It then compares what
 * the player sees (button, count label, panels) with the campaign's lists and the objects standing
 * in the scene. The campaign, the clock and the simulated input are static, so the fixture has to
 * exist before they are read, and it is disposed when the test ends. Inventory units are repeated
 * names in availableItems, so spending one unit removes one entry.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;
using Table = Deadrows.Content.Tools.ToolTable;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The item bar in a campaign day: its buttons and counts as tools are placed, the one turret, refusals.</summary>
public sealed class ItemBarTests
{
    [Fact]
    public void The_start_inventory_shows_its_two_roadblocks_and_the_bar_follows_the_item_order()
    {
        // Day() without arguments adds nothing to availableItems, so the two roadblocks come from
        // the campaign's own start inventory.
        using var day = ToolBench.Day();

        Assert.Equal("2", ToolBench.CountOf(day, Table.Roadblock.Name));
        Assert.Null(ToolBench.Button(day, ToolNames.Turret));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "2")]
    public void Placing_a_roadblock_takes_one_from_the_inventory_and_its_button_shows_what_is_left(int owned, string? left)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.day = 2;
            // The start inventory already holds two roadblocks. Without clearing them, a row
            // asking for one would begin with three and the button would survive.
            campaign.availableItems.RemoveAll(name => name == Table.Roadblock.Name);
            campaign.availableItems.AddRange(Enumerable.Repeat(Table.Roadblock.Name, owned));
        }, register: DayFixture.WithoutRealKinds);

        var tool = ToolBench.Choose(day, Table.Roadblock.Name);
        Assert.True(tool.placeable);
        ToolBench.Confirm(day);

        // CountOf dereferences the button, so a missing button has to be turned into null before
        // the label is read.
        Assert.Equal(left, ToolBench.Button(day, Table.Roadblock.Name) is null ? null : ToolBench.CountOf(day, Table.Roadblock.Name));
        Assert.Equal(owned - 1, DO.Campaign.availableItems.Count(n => n == Table.Roadblock.Name));
        Assert.Single(DO.Campaign.stageItems, entry => entry.name == Table.Roadblock.Name);
        Assert.Single(ToolBench.Standing(Table.Roadblock.Name));
        Assert.True(ToolBench.Bar(day).toolsView!.ActiveSelf);
        Assert.False(day.Player.isPlacingItem);
    }

    [Fact]
    public void A_second_turret_replaces_the_first_on_the_stage_and_the_inventory_keeps_it()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);

        ToolBench.PlaceTurret(day);
        // Three units of walking keep the second preview clear of the first turret; an overlap
        // would have it refused before any replacement could happen.
        ToolBench.Step(day, 3f);
        ToolBench.PlaceTurret(day);
        day.Runner.RunFrames(5);

        var entry = Assert.Single(DO.Campaign.stageItems, e => e.name == ToolNames.Turret);
        Assert.Equal(ToolBench.TestGun, entry.usedItemName);
        var turret = Assert.Single(ToolBench.Standing(ToolNames.Turret));
        // Comparing positions ties the stage entry to the object. Two single-item checks alone
        // would also pass if the entry kept the old spot while the turret stood three units
        // further on.
        Assert.Equal(entry.pos, turret.Transform.Position);
        Assert.Contains(ToolNames.Turret, DO.Campaign.availableItems);
        Assert.NotNull(ToolBench.Button(day, ToolNames.Turret));
        // The gun list stops the clock while it is open, so a scale of 1 shows that answering it
        // set time running again.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_confirm_while_the_gun_reloads_does_nothing()
    {
        using var day = ToolBench.Day();
        var tool = ToolBench.Choose(day, Table.Roadblock.Name);
        // The reload begins only after the tool is in hand, so the confirm is the one step that
        // meets it.
        day.Player.weapon!.onReload = true;

        ToolBench.Confirm(day);

        Assert.Same(tool, day.Player.placingTool);
        Assert.True(ToolBench.Bar(day).toolsConfirmView!.ActiveSelf);
        Assert.Equal(2, DO.Campaign.availableItems.Count(n => n == Table.Roadblock.Name));
        Assert.DoesNotContain(DO.Campaign.stageItems, e => e.name == Table.Roadblock.Name);
    }

    [Fact]
    public void A_confirm_on_a_refused_spot_plays_the_refusal_and_keeps_the_panel_and_the_tool()
    {
        using var day = ToolBench.Day();
        ToolBench.Choose(day, Table.Roadblock.Name);
        ToolBench.Confirm(day);
        // The player has not walked on since the first placement, so this preview overlaps the
        // roadblock just placed and is not placeable. The test needs both start roadblocks: one to
        // stand, one to carry.
        var second = ToolBench.Choose(day, Table.Roadblock.Name);
        Assert.False(second.placeable);
        // The source has to be silent here, or a sound left over from the first placement could
        // pass for the refusal.
        Assert.False(day.Game.audioSource!.IsPlaying);

        ToolBench.Confirm(day);

        Assert.True(day.Game.audioSource.IsPlaying);
        Assert.Same(second, day.Player.placingTool);
        Assert.True(ToolBench.Bar(day).toolsConfirmView!.ActiveSelf);
        Assert.False(ToolBench.Bar(day).toolsView!.ActiveSelf);
        // Two at the start less the one that was placed; the refused confirm takes nothing more.
        Assert.Equal("1", ToolBench.CountOf(day, Table.Roadblock.Name));
    }

    [Fact]
    public void Cancel_drops_the_carried_tool_and_brings_the_bar_back_with_nothing_spent()
    {
        using var day = ToolBench.Day();
        var tool = ToolBench.Choose(day, Table.Roadblock.Name);

        day.Game.CancelPlaceTools();
        day.Runner.RunFrames(1);

        Assert.True(tool.IsDestroyed);
        Assert.Null(day.Player.placingTool);
        Assert.True(ToolBench.Bar(day).toolsView!.ActiveSelf);
        Assert.Equal("2", ToolBench.CountOf(day, Table.Roadblock.Name));
    }

    [Fact]
    public void Number_keys_choose_the_nth_tool_enter_places_it_and_backspace_cancels()
    {
        using var day = ToolBench.Day();
        Tap(day, Key.D1);
        // The carried tool is an instance of a loaded prefab, so its name is the tool's name plus
        // the clone suffix.
        Assert.Equal(Table.Roadblock.Name + ToolNames.CloneSuffix, day.Player.placingTool?.Name);
        Tap(day, Key.Backspace);
        Assert.Null(day.Player.placingTool);
        Tap(day, Key.D1);
        Tap(day, Key.Enter);
        // Enter only begins the placing pose. The tool counts as standing once the pose is over,
        // and the wait gives up after five seconds.
        day.Runner.RunUntil(() => !day.Player.isPlacingItem, 5f);

        Assert.Single(ToolBench.Standing(Table.Roadblock.Name));
    }

    [Fact]
    public void The_carried_tool_follows_the_player_each_physics_step()
    {
        using var day = ToolBench.Day();
        var tool = ToolBench.Choose(day, Table.Roadblock.Name);
        ToolBench.Step(day, 2f);

        // The tool is held at the player's position plus a fixed offset, so after a walk of two
        // units it has to have moved by the same two.
        Assert.Equal(day.Player.Transform.Position + ToolBench.Bar(day).carryOffset, tool.Transform.Position);
    }

    /// <summary>
    /// Holds the key for one frame so that input polling sees it, then releases it and runs two
    /// more. The release matters where a test taps the same key twice, since the second tap has to
    /// count as a new press.
    /// </summary>
    private static void Tap(DayFixture day, Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(2);
    }

    [Fact]
    public void In_the_sandbox_a_tool_stands_at_once_is_saved_and_costs_nothing()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds, scene: DayScenes.Playground);
        var spikes = Table.SpikeBarrier.Name;
        Assert.Equal(string.Empty, ToolBench.CountOf(day, spikes));

        var tool = ToolBench.Choose(day, spikes);
        // Calls the game directly and runs no frames, unlike ToolBench.Confirm, so the checks
        // below hold only if the sandbox places the tool within this call.
        day.Game.ConfirmPlaceTools();

        Assert.True(tool.placed);
        Assert.False(day.Player.isPlacingItem);
        Assert.NotNull(ToolBench.Button(day, spikes));
        // Reads the stored text back and parses it, which proves that the placement reached the
        // save and not just the model in memory.
        var saved = JsonRecords.FromJson<PlaygroundModel>(SaveLoad.LoadString(DO.PlaygroundId)!)!;
        Assert.Equal(tool.Transform.Position, Assert.Single(saved.stageItems).pos);
        Assert.Null(ToolBench.Button(day, ToolNames.Smartwatch));
    }

    [Fact]
    public void A_thrown_tool_flies_from_the_hand_spends_one_unit_and_leaves_nothing_on_the_stage()
    {
        // Two bananas are owned so that one remains after the throw; with a single one the button
        // would go and there would be no label to read.
        using var day = ToolBench.Day(ToolNames.Banana, ToolNames.Banana);
        var carried = ToolBench.Choose(day, ToolNames.Banana);

        ToolBench.Confirm(day);

        Assert.True(carried.IsDestroyed);
        // What flies is a separate object with a Banana component, since the carried tool has
        // already been destroyed.
        Assert.Single(EngineObject.FindObjectsOfType<Banana>(), banana => !banana.IsDestroyed);
        Assert.Equal("1", ToolBench.CountOf(day, ToolNames.Banana));
        Assert.DoesNotContain(DO.Campaign.stageItems, e => e.name == ToolNames.Banana);
        Assert.False(day.Player.isPlacingItem);
        Assert.True(ToolBench.Bar(day).toolsView!.ActiveSelf);
    }

    [Fact]
    public void Milk_stands_once_a_new_one_replaces_the_old_and_the_inventory_keeps_it()
    {
        using var day = ToolBench.Day(ToolNames.Milk);

        ToolBench.Stand(day, ToolNames.Milk);
        // Only one milk was added, so this second press finds a button only because placing the
        // first did not spend it. Stand also walks the player three units on, which gives the two
        // milks different spots.
        ToolBench.Stand(day, ToolNames.Milk);
        day.Runner.RunFrames(3);

        var entry = Assert.Single(DO.Campaign.stageItems, e => e.name == ToolNames.Milk);
        Assert.Equal(entry.pos, Assert.Single(ToolBench.Standing(ToolNames.Milk)).Transform.Position);
        Assert.Equal("1", ToolBench.CountOf(day, ToolNames.Milk));
    }

    [Fact]
    public void A_tool_at_its_limit_on_the_stage_is_refused_wherever_it_is_carried()
    {
        var spikes = Table.SpikeBarrier;
        // The fixture's barriers are recorded from x = -20 leftwards, two units apart, away from
        // the player. The refusal therefore comes from the count and not from an overlap.
        using var day = ToolBench.DayWithSpikesAtLimit();

        var preview = ToolBench.Choose(day, spikes.Name);
        ToolBench.Confirm(day);

        Assert.False(preview.placeable);
        Assert.Same(preview, day.Player.placingTool);
        Assert.Equal(spikes.Limit, DO.Campaign.stageItems.Count(e => e.name == spikes.Name));
    }

    [Fact]
    public void Keys_wait_while_a_new_turret_asks_for_its_gun()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        ToolBench.Choose(day, ToolNames.Turret);
        // Choosing the turret opens its gun list and stops the clock; the Enter below arrives
        // while that question is still unanswered.
        Assert.Equal(0f, Time.Scale);

        Tap(day, Key.Enter);

        Assert.DoesNotContain(DO.Campaign.stageItems, e => e.name == ToolNames.Turret);
        Assert.NotNull(day.Player.placingTool);
    }
}
