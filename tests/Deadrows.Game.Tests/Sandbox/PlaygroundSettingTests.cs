/*
 * Drives the sandbox's settings panel with simulated pointer, keyboard and pad input, then checks
 * what reaches the saved record, the day controller and the texts on screen. A test builds its
 * fixture first, since that creates the runtime and loads the sandbox scene; records that must be
 * in place at load are set in the SandboxFixture callback, which runs before loading and on the
 * first visit only. The three tests built on DayFixture look at the player's hands or the pad
 * instead. An open panel holds Time.Scale at 0, so tests that wait for zombies close it, or press
 * its new-wave button, before running frames.
 */
using Deadrows.Content.Sandbox;
using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Sandbox;

/// <summary>The sandbox's settings panel driven with the pointer and the keys, and what the next visit reads back.</summary>
public sealed class PlaygroundSettingTests
{
    /// <summary>
    /// Both prefixes are relative to the day screen's root, because SandboxFixture.Find resolves
    /// paths beneath it. Hidden objects are found too, so a successful Find says nothing about
    /// visibility.
    /// </summary>
    private const string Box = PlaygroundPanel.CanvasName + "/Box/";
    private const string List = PlaygroundPanel.ItemListName + "/Box/List/Viewport/Content/";

    [Fact]
    public void Every_setting_made_with_the_pointer_is_saved_when_the_panel_closes_and_shown_again_on_the_next_visit()
    {
        // Day 3 lies past the runner's day 2 and short of the brute's day 5, so the mix gives the
        // runner a slider and keeps the brute locked.
        using var sandbox = new SandboxFixture(_ => DO.Player.reachedDay = 3);
        sandbox.Click(PlaygroundPanel.OpenButtonName);
        var panel = sandbox.Panel;
        Assert.Equal((true, 0f), (panel.IsOpen, Time.Scale));

        // Drag takes a fraction of the track, not a setting value, so the results depend on the
        // slider's range: the full track gives speed 5, and 0.4 of the zombie track gives 40.
        sandbox.Drag(panel.speedSlider!, 1f);
        sandbox.Drag(panel.strengthSlider!, 0.5f);
        sandbox.Drag(panel.kickSlider!, 0.5f);
        sandbox.Clicks.Click(panel.unlimitedAmmoToggle!);
        sandbox.Drag(panel.totalZombieSlider!, 0.4f);
        sandbox.Drag(panel.zombieDistanceSlider!, 0.5f);
        sandbox.Drag(panel.waveIntervalSlider!, 0.2f);
        // Clicking a slot opens the item list for that slot, and clicking an entry has to close it
        // again, or the next slot could not be chosen. The secondary slot is left out on purpose
        // of the later check that it still holds its former gun.
        foreach (var (slot, item) in new[] { ("PrimaryWeaponSlot", TestItems.Rifle), ("MeleeWeaponSlot", TestItems.Bat), ("SuitSlot", TestItems.Vest) })
        {
            sandbox.Click(Box + slot);
            sandbox.Click(List + item + "/Button");
            Assert.False(sandbox.Panel.IsItemListShown, item);
        }
        sandbox.Drag(SandboxFixture.Find(Box + "ZombieMix/Viewport/Content/" + SandboxFixture.Runner + "/Slider").GetComponent<Slider>()!, 0.3f);
        // With the item list already shut, one Escape closes the panel itself. That close is what
        // saves the settings, and it must restore time without the same key press also pausing the
        // game.
        sandbox.Tap(Key.Escape);
        Assert.Equal((false, 1f, false), (panel.IsOpen, Time.Scale, sandbox.Game.IsPaused));

        // The old runtime is disposed and a new one opens the same data folder without running the
        // set-up callback again, so the values below have survived a full restart.
        sandbox.Revisit();

        var record = SandboxFixture.Record;
        Assert.Equal(5f, record.playerSpeed, 2);
        Assert.Equal(3.5f, record.playerStrength, 1);
        Assert.Equal((3, true, 40, 10, 6), (record.playerKickTotal, record.unlimitedAmmo, record.totalZombiePreWave, record.zombieDistance, record.waveInterval));
        Assert.Equal((TestItems.Rifle, "Rifle2", TestItems.Bat, TestItems.Vest), (record.primaryWeapon, record.secondaryWeapon, record.meleeWeapon, record.suit));
        // Entries have the form name,weight. The loaded kinds come first, ordered by the day they
        // appear (0, 2, 5) and not by registration, and an entry whose kind is not loaded is kept
        // behind them with its weight. The runner's 3 comes from the drag to 0.3.
        Assert.Equal(["TestWalking,0", "TestRunning,3", "TestBrute,0", "ZombieWalking,1"], record.zombiesWeight);
        // The earlier variable still points at the panel of the disposed runtime, so the new
        // scene's panel has to be fetched.
        panel = sandbox.Panel;
        Assert.Equal((5f, 3, 40f, 10f, 6f, true), (panel.speedSlider!.Value, (int)panel.kickSlider!.Value, panel.totalZombieSlider!.Value,
            panel.zombieDistanceSlider!.Value, panel.waveIntervalSlider!.Value, panel.unlimitedAmmoToggle!.IsOn));
        Assert.Equal("Speed: <color=#FFB200>5.0</color>", panel.speedText!.Text);
        Assert.Equal("Spacing: <color=#FFB200>10 m</color>", panel.zombieDistanceText!.Text);
        Assert.Equal("Rest between waves: <color=#FFB200>6 s</color>", panel.waveIntervalText!.Text);
        // The saved rest time must also reach the day controller, not just the slider that
        // displays it.
        Assert.Equal(6f, sandbox.Game.restTimePreWave);
        Assert.Equal(TestItems.Rifle, SandboxFixture.Shown(Box + "PrimaryWeaponSlot/Name"));
        Assert.Equal("3", SandboxFixture.Shown(Box + "ZombieMix/Viewport/Content/" + SandboxFixture.Runner + "/Value"));
    }

    /// <summary>
    /// Opening the panel has to end a placement in progress: the carried tool is destroyed, the
    /// player's reference is cleared, and the item bar goes from its confirm view back to its tools
    /// view.
    /// </summary>
    [Fact]
    public void Opening_the_panel_with_a_tool_in_hand_puts_the_tool_back_and_closes_the_placing_panel()
    {
        using var day = new DayFixture(scene: DayScenes.Playground);
        var clicks = new Settings.SimulatedClicks(day.Runtime, day.Runner);
        var bar = day.Game.itemBar!;
        clicks.Click(day.Game.itemListView!.Find("Roadblock")!.GameObject);
        // The reference is held here because the player's field is null after the panel opens.
        // Without it the test could not tell a destroyed tool from one merely dropped and left in
        // the scene.
        var carried = day.Player.placingTool;
        Assert.NotNull(carried);
        Assert.True(bar.toolsConfirmView!.ActiveSelf);

        clicks.Click(SandboxFixture.Find(PlaygroundPanel.OpenButtonName));

        Assert.True(EngineObject.FindObjectOfType<PlaygroundSetting>()!.IsOpen);
        Assert.Null(day.Player.placingTool);
        Assert.True(carried.IsDestroyed);
        Assert.Equal((true, false), (bar.toolsView!.ActiveSelf, bar.toolsConfirmView.ActiveSelf));
    }

    [Fact]
    public void The_pad_s_back_opens_the_panel_a_toggles_the_focused_control_and_b_closes_it()
    {
        using var day = new DayFixture(scene: DayScenes.Playground);
        var pad = new Settings.SimulatedPad(day.Runtime, day.Runner);
        var panel = EngineObject.FindObjectOfType<PlaygroundSetting>()!;

        pad.Press(GamepadButton.Back);
        Assert.True(panel.IsOpen);
        // Opening by pad must also give the focus to some control, since MoveTo needs a starting
        // point for its moves.
        Assert.NotNull(pad.Focused);
        Assert.True(pad.MoveTo(panel.unlimitedAmmoToggle!), $"the focus stopped on {pad.Focused}");
        // The old value is read first, so the check holds whichever way the record starts out.
        var before = DO.Playground.unlimitedAmmo;
        pad.Press(GamepadButton.A);
        Assert.Equal(!before, DO.Playground.unlimitedAmmo);

        pad.Press(GamepadButton.B);

        Assert.False(panel.IsOpen);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// Switching off with 3 of 30 rounds left fills the gun to its capacity of 30, while switching
    /// on leaves the 3 rounds alone.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 3)]
    public void Switching_unlimited_ammunition_off_fills_the_gun_in_hand_and_switching_it_on_leaves_it(bool unlimitedBefore, int ammoAfter)
    {
        using var day = new DayFixture(scene: DayScenes.Playground);
        var clicks = new Settings.SimulatedClicks(day.Runtime, day.Runner);
        var panel = EngineObject.FindObjectOfType<PlaygroundSetting>()!;
        clicks.Click(SandboxFixture.Find(PlaygroundPanel.OpenButtonName));
        // The toggle is brought to the starting state through a real click, and only if it
        // differs. This comes before the ammunition is set, because a click that switches the
        // setting off would itself refill the gun and spoil the numbers.
        if (panel.unlimitedAmmoToggle!.IsOn != unlimitedBefore) clicks.Click(panel.unlimitedAmmoToggle);
        var gun = day.Player.weapon!;
        gun.capacity = 30;
        gun.ammo = 3;

        clicks.Click(panel.unlimitedAmmoToggle);

        Assert.Equal(!unlimitedBefore, DO.Playground.unlimitedAmmo);
        Assert.Equal(ammoAfter, gun.ammo);
    }

    [Fact]
    public void The_zombie_mix_opens_at_its_first_kind_when_the_panel_is_opened_by_its_button()
    {
        // Eight more kinds join the fixture's three, making eleven rows, enough to overflow the
        // viewport. They go through the register callback because templates belong to a runtime
        // and must exist before the scene loads.
        using var sandbox = new SandboxFixture(register: runtime =>
        {
            foreach (var kind in Enumerable.Range(1, 8)) runtime.Resources.Register(ZombieMix.Folder + "TestKind" + kind, TestWalker.Build);
        });
        var list = SandboxFixture.Find(Box + "ZombieMix").GetComponent<ScrollRect>()!;

        sandbox.Click(PlaygroundPanel.OpenButtonName);
        sandbox.Frames.RunFrames(2);

        // This guards the check after it: a list that fits its viewport would rest at offset 0
        // anyway and prove nothing about where it opens.
        Assert.True(list.Content!.Size.Y > list.Viewport!.Size.Y, "the mix fits without scrolling");
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The rows sit on both sides of the two limits: 30 is still accepted silently, 31 is kept but
    /// warns, and 250 is cut to 100 and warns.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false)]
    [InlineData(31, 31, true)]
    [InlineData(250, 100, true)]
    public void Zombies_per_wave_stop_at_the_sandbox_limit_and_warn_above_30(int stored, int kept, bool warned)
    {
        using var sandbox = new SandboxFixture(_ => DO.Playground.totalZombiePreWave = stored);
        var panel = sandbox.Panel;

        // The panel is not opened in this test, so the stored 250 must be cut to 100 while the
        // panel starts, in the record as well as on the slider.
        Assert.Equal((kept, kept), ((int)panel.totalZombieSlider!.Value, SandboxFixture.Record.totalZombiePreWave));
        Assert.Equal($"Zombies per wave: <color=#FFB200>{kept}</color>", panel.totalZombieText!.Text);
        // ActiveSelf reads the warning's own flag, which does not depend on whether the panel
        // around it is showing.
        Assert.Equal(warned, panel.tooManyWarning!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Dragging_zombies_per_wave_past_its_end_gives_the_limit_and_the_next_wave_brings_that_many()
    {
        using var sandbox = new SandboxFixture();
        sandbox.Panel.Open();

        // A fraction of 1.5 puts the pointer half a track beyond the right end, so the slider has
        // to clamp the value itself.
        sandbox.Drag(sandbox.Panel.totalZombieSlider!, 1.5f);
        // Closing sets time running again; the wave could not start while the panel holds it
        // still.
        sandbox.Panel.Close();
        sandbox.Frames.RunUntil(() => sandbox.Game.waveCount == 1, 10f);

        Assert.Equal((Config.playgroundMaxTotalZombie, Config.playgroundMaxTotalZombie), (SandboxFixture.Record.totalZombiePreWave, sandbox.Game.zombieTotal));
    }

    [Fact]
    public void A_kind_of_weight_0_stays_out_of_the_pool_and_never_comes()
    {
        using var sandbox = new SandboxFixture(_ =>
        {
            DO.Player.reachedDay = 3;
            // The pool holds a kind as many times as its weight, so a weight of 2 yields two
            // runner entries and a weight of 0 yields no walker entry.
            DO.Playground.zombiesWeight = [SandboxFixture.Walker + ",0", SandboxFixture.Runner + ",2"];
        });

        sandbox.Frames.RunSeconds(8f);

        Assert.Equal([SandboxFixture.Runner, SandboxFixture.Runner], sandbox.Game.zombieSeed.Select(kind => kind.Name));
        var street = EngineObject.FindObjectsOfType<TestWalker>();
        // Without this check the next one would pass on an empty street, as Assert.All accepts an
        // empty collection.
        Assert.NotEmpty(street);
        Assert.All(street, zombie => Assert.StartsWith(SandboxFixture.Runner, zombie.Name));
        Assert.False(SandboxFixture.IsShown(Box + "Warning"));
    }

    /// <summary>
    /// Three separate ways lead to an empty wave: weights that are zero throughout, a wave size of
    /// 0 despite a usable weight, and a weight given to a kind that is not loaded.
    /// </summary>
    [Theory]
    [InlineData(3, "TestWalking,0;TestRunning,0")]
    [InlineData(0, "TestWalking,1")]
    [InlineData(3, "ZombieFromAnotherBuild,4")]
    public void With_no_zombie_to_bring_the_warning_shows_and_nobody_comes(int perWave, string weights)
    {
        using var sandbox = new SandboxFixture(_ =>
        {
            DO.Playground.totalZombiePreWave = perWave;
            DO.Playground.zombiesWeight = [.. weights.Split(';')];
        });
        // IsShown asks for the whole chain of parents to be active, so the panel must be open
        // while the warning is read. It is closed afterwards so that the ten seconds let time
        // pass.
        sandbox.Panel.Open();

        Assert.True(SandboxFixture.IsShown(Box + "Warning"));
        sandbox.Panel.Close();
        sandbox.Frames.RunSeconds(10f);
        Assert.Empty(EngineObject.FindObjectsOfType<TestWalker>());
    }

    [Fact]
    public void A_kind_the_campaign_has_not_reached_is_locked_at_weight_0_and_saved_so_while_its_record_entry_asked_for_more()
    {
        using var sandbox = new SandboxFixture(_ =>
        {
            DO.Player.reachedDay = 3;
            // The brute's 5 must fall to 0 because its day 5 is beyond day 3; the runner's 5 is
            // allowed, and the kind that is not loaded keeps its 2.
            DO.Playground.zombiesWeight = [SandboxFixture.Brute + ",5", SandboxFixture.Runner + ",5", "ZombieFromAnotherBuild,2"];
        });
        var mix = Box + "ZombieMix/Viewport/Content/";

        // A locked row is built without a slider, so there is nothing through which its weight
        // could be raised.
        Assert.Null(SandboxFixture.Find(mix + SandboxFixture.Brute).Transform.Find("Slider"));
        Assert.Contains("Unlock in the campaign", SandboxFixture.Shown(mix + SandboxFixture.Brute + "/Text"));
        Assert.Equal(5f, SandboxFixture.Find(mix + SandboxFixture.Runner + "/Slider").GetComponent<Slider>()!.Value);
        Assert.Equal(["TestWalking,0", "TestRunning,5", "TestBrute,0", "ZombieFromAnotherBuild,2"], SandboxFixture.Record.zombiesWeight);
        // Five runner entries make up the whole pool: the locked brute adds none, and the entry
        // without a loaded kind adds none although its weight is 2.
        Assert.Equal(5, sandbox.Game.zombieSeed.Count);
    }

    [Fact]
    public void An_item_never_owned_is_marked_locked_and_cannot_be_chosen_while_an_owned_gun_changes_only_the_slot_it_was_chosen_for()
    {
        using var sandbox = new SandboxFixture();
        sandbox.Panel.Open();

        sandbox.Click(Box + "PrimaryWeaponSlot");
        // The list's inactive entries are filtered out, which leaves the guns for this slot. The
        // query is lazy and is evaluated in the assertion below, so it must be consumed before a
        // later click changes the list.
        var shown = SandboxFixture.Find(PlaygroundPanel.ItemListName + "/Box/List/Viewport/Content").Transform.Children
            .Where(entry => entry.GameObject.ActiveSelf).Select(entry => entry.Name);
        Assert.Equal([TestItems.Pistol, TestItems.Rifle, TestItems.Cannon], shown);
        Assert.True(SandboxFixture.IsShown(List + TestItems.Cannon + "/Locked"));
        Assert.Equal("Unlock in the campaign", SandboxFixture.Shown(List + TestItems.Cannon + "/Locked/Text"));
        Assert.False(SandboxFixture.IsShown(List + TestItems.Pistol + "/Locked"));

        // A click on a locked entry must do nothing: the record keeps its former gun and the list
        // stays open for another choice.
        sandbox.Click(List + TestItems.Cannon + "/Button");
        Assert.Equal(("MAC11", true), (SandboxFixture.Record.primaryWeapon, sandbox.Panel.IsItemListShown));
        sandbox.Click(List + TestItems.Pistol + "/Button");

        // The choice reaches the record at once, while the panel is still open, and the secondary
        // gun is untouched.
        Assert.Equal((TestItems.Pistol, "Rifle2", false), (SandboxFixture.Record.primaryWeapon, SandboxFixture.Record.secondaryWeapon, sandbox.Panel.IsItemListShown));
        Assert.Equal(TestItems.Pistol, SandboxFixture.Shown(Box + "PrimaryWeaponSlot/Name"));
    }

    [Fact]
    public void Record_items_the_catalogue_lacks_leave_their_slots_empty_and_a_slot_with_nothing_to_choose_says_so()
    {
        // The fixture removes the catalogue's items and adds none back, so the names in the record
        // match nothing. The slot then shows None with no picture, and its list has only the note
        // to show.
        using var sandbox = new SandboxFixture(testItems: false);
        sandbox.Panel.Open();

        Assert.Equal("None", SandboxFixture.Shown(Box + "PrimaryWeaponSlot/Name"));
        Assert.Equal(0, SandboxFixture.Find(Box + "PrimaryWeaponSlot/Pic").Transform.ChildCount);
        sandbox.Click(Box + "PrimaryWeaponSlot");
        Assert.True(SandboxFixture.IsShown(PlaygroundPanel.ItemListName + "/Box/EmptyListNote"));
    }

    [Fact]
    public void A_language_chosen_while_the_sandbox_runs_reaches_the_texts_the_panel_writes()
    {
        using var sandbox = new SandboxFixture(_ => DO.Player.reachedDay = 3, testItems: false);

        // No frame runs between this assignment and the checks, so the panel has to rewrite its
        // texts as part of the language change. The decimal comma in 2,0 shows that numbers follow
        // the language as well.
        Localization.CurrentLanguage = "es";

        Assert.Equal("Velocidad: <color=#FFB200>2,0</color>", sandbox.Panel.speedText!.Text);
        Assert.Equal("Descanso entre oleadas: <color=#FFB200>3 s</color>", sandbox.Panel.waveIntervalText!.Text);
        Assert.Equal("Nada", SandboxFixture.Shown(Box + "SuitSlot/Name"));
        Assert.Contains("Se desbloquea en la campaña", SandboxFixture.Shown(Box + "ZombieMix/Viewport/Content/" + SandboxFixture.Brute + "/Text"));
    }

    [Fact]
    public void The_panel_starts_after_the_day_controller_has_filled_the_item_cache()
    {
        using var sandbox = new SandboxFixture(_ => DO.Playground.suit = TestItems.Vest);

        Assert.NotEmpty(CampaignGame.itemCache);
        // The panel builds one row for each cached item, so a panel started before the cache was
        // filled would have too few rows and an empty suit slot.
        Assert.Equal(CampaignGame.itemCache.Count, sandbox.Panel.itemList!.Transform.ChildCount);
        Assert.Equal(TestItems.Vest, SandboxFixture.Shown(Box + "SuitSlot/Name"));
        // The picture is an instance of the item's template and carries the clone suffix, which is
        // stripped to compare names.
        Assert.Equal(TestItems.Vest, SandboxFixture.Find(Box + "SuitSlot/Pic").Transform.GetChild(0).Name.Replace("(Clone)", ""));
    }

    [Fact]
    public void Escape_closes_the_item_list_then_the_panel_and_never_pauses_the_sandbox()
    {
        using var sandbox = new SandboxFixture();
        sandbox.Click(PlaygroundPanel.OpenButtonName);
        sandbox.Click(Box + "SuitSlot");

        sandbox.Tap(Key.Escape);
        // The first Escape is used up by the item list: the panel stays open and time stays
        // stopped.
        Assert.Equal((true, false, 0f), (sandbox.Panel.IsOpen, sandbox.Panel.IsItemListShown, Time.Scale));
        Assert.False(sandbox.Game.IsPaused || sandbox.Game.pauseCanvas!.ActiveSelf);

        sandbox.Tap(Key.Escape);
        Assert.Equal((false, 1f), (sandbox.Panel.IsOpen, Time.Scale));
        Assert.False(sandbox.Game.IsPaused || sandbox.Game.pauseCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_new_wave_asked_for_while_zombies_are_still_coming_in_clears_the_street_and_the_waves_go_on()
    {
        // With 60 zombies in the wave and a wait for just 10, the button is pressed while the wave
        // is still arriving, which is the case under test.
        using var sandbox = new SandboxFixture(_ => (DO.Playground.totalZombiePreWave, DO.Playground.zombiesWeight) = (60, [SandboxFixture.Walker + ",1"]));
        Assert.True(sandbox.Frames.RunUntil(() => sandbox.Game.zombieCount >= 10, 10f));

        sandbox.Click(PlaygroundPanel.OpenButtonName);
        sandbox.Click(Box + "RefreshWaveButton");
        // One frame lets the removal take effect before the street is searched.
        sandbox.Frames.RunFrames(1);

        Assert.Empty(EngineObject.FindObjectsOfType<TestWalker>());
        // The test does not close the panel itself, yet the second wave must arrive within the
        // rest time plus two seconds of margin.
        Assert.True(sandbox.Frames.RunUntil(() => sandbox.Game.waveCount == 2, SandboxFixture.Record.waveInterval + 2f), "the next wave never came");
    }

    [Fact]
    public void The_controller_alone_fills_the_sandbox_pool_afresh_from_the_records_mix_in_load_order()
    {
        using var sandbox = new SandboxFixture();
        // The record is changed after the scene has loaded, so the pool already filled at the
        // start must be replaced, not added to. The result follows the kinds' load order, walker
        // first, although the record names the runner first.
        SandboxFixture.Record.zombiesWeight = [SandboxFixture.Runner + ",2", SandboxFixture.Walker + ",1", SandboxFixture.Brute + ",0"];

        sandbox.Game.SetZombieSeed();

        Assert.Equal([SandboxFixture.Walker, SandboxFixture.Runner, SandboxFixture.Runner], sandbox.Game.zombieSeed.Select(kind => kind.Name));
    }

    [Fact]
    public void Clearing_the_map_saves_an_empty_stage_and_reloads_the_sandbox_and_leaving_goes_to_the_main_menu()
    {
        using var sandbox = new SandboxFixture(_ => DO.Playground.stageItems = [new StageItem { name = "Roadblock", pos = new Vector2(3f, -1f) }]);
        sandbox.Panel.Open();

        sandbox.Click(Box + "ClearMapButton");

        Assert.Equal(DayScenes.Playground, sandbox.Runtime.Module<SceneFadeModule>().TargetScene);
        Assert.DoesNotContain("Roadblock", SaveLoad.LoadString(DO.PlaygroundId));
        // The static instance may still refer to the old scene's destroyed controller, so waiting
        // for non-null is not enough; it must be alive and the fade finished before the new panel
        // is used.
        Assert.True(sandbox.Frames.RunUntil(() => !SceneFade.IsFading && CampaignGame.Instance is not null && EngineObject.IsAlive(CampaignGame.Instance), 5f));
        sandbox.Panel.Open();
        sandbox.Click(Box + "ExitButton");
        Assert.Equal(DayScenes.Main, sandbox.Runtime.Module<SceneFadeModule>().TargetScene);
    }

    /// <summary>
    /// A finished day leads to the shop, finished shopping to the prepare screen, and neither of
    /// them to the day itself.
    /// </summary>
    [Theory]
    [InlineData(true, false, PlaygroundSetting.ShopScene)]
    [InlineData(false, true, DayScenes.Prepare)]
    [InlineData(false, false, DayScenes.Campaign)]
    public void The_item_bars_tip_leads_to_where_the_saved_campaign_stands(bool dayFinish, bool dayShoppingFinish, string scene)
    {
        using var sandbox = new SandboxFixture(_ =>
        {
            DO.Campaign.dayFinish = dayFinish;
            DO.Campaign.dayShoppingFinish = dayShoppingFinish;
            DO.SaveCampaign();
            // The flag is flipped in memory after saving, so a button that trusted the live record
            // would go to the wrong scene. In the first row memory would say the day is
            // unfinished, while the save still leads to the shop.
            DO.Campaign.dayFinish = !dayFinish;
        });

        sandbox.Click("ItemBar/ToolsTip(Clone)/Button");

        Assert.Equal(scene, sandbox.Runtime.Module<SceneFadeModule>().TargetScene);
    }
}
