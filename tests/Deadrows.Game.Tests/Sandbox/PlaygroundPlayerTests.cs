/*
 * The tests drive the sandbox panel as a player would, by dragging sliders and clicking list
 * entries, then read the live Player and the saved sandbox record. RealItems registers the items
 * and Own marks them as reached, and both are handed to the fixture before the panel is opened.
 * The second test also leaves and comes back, to show that the loadout is restored from the
 * record.
 */
using Deadrows.Content.Sandbox;
using Deadrows.Content.Suits;
using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Sandbox;

/// <summary>The panel's player part against the live survivor: stats from the sliders, a loadout of real items from the lists, kept for the next visit.</summary>
public sealed class PlaygroundPlayerTests
{
    /// <summary>
    /// Clicks find their targets by object path, so these prefixes must follow the panel's
    /// hierarchy.
    /// </summary>
    private const string Box = PlaygroundPanel.CanvasName + "/Box/";
    private const string List = PlaygroundPanel.ItemListName + "/Box/List/Viewport/Content/";
    private const string Gun = "SandboxRevolver";
    private const string Knife = "SandboxKnife";
    private static readonly string Suit = SuitTable.Hazmat.Name;

    [Fact]
    public void The_sliders_set_the_live_survivors_stats_on_top_of_the_suits()
    {
        using var sandbox = new SandboxFixture(register: RealItems, before: Own);
        sandbox.Panel.Open();
        var player = Player.Instance!;
        var suit = player.body!;

        sandbox.Drag(sandbox.Panel.speedSlider!, 1f);
        sandbox.Drag(sandbox.Panel.strengthSlider!, 0.5f);
        sandbox.Drag(sandbox.Panel.kickSlider!, 1f);

        var record = SandboxFixture.Record;
        // A slider dragged to its end gives the configured maximum, and the suit's own bonus is
        // added to that.
        Assert.Equal(Config.playerMaxSpeed + suit.speed, player.speed, 3);
        // At half way there is no limit to compare with, so the expected base comes from the
        // record. As both sides would agree even if the drag did nothing, the next check asks for
        // a strength above 2.
        Assert.Equal(record.playerStrength + suit.strength, player.strength, 3);
        Assert.True(record.playerStrength > 2f, "the strength slider moved nothing");
        Assert.Equal(Config.playerMaxKickTotal + suit.kick, player.kickTotal);
    }

    [Fact]
    public void A_gun_melee_weapon_and_suit_chosen_in_the_lists_are_worn_at_once_and_again_on_the_next_visit()
    {
        using var sandbox = new SandboxFixture(register: RealItems, before: Own);
        sandbox.Panel.Open();

        foreach (var (slot, item) in new[] { ("SuitSlot", Suit), ("PrimaryWeaponSlot", Gun), ("MeleeWeaponSlot", Knife) })
        {
            // Clicking the slot brings up its list, so the item can only be clicked afterwards.
            sandbox.Click(Box + slot);
            sandbox.Click(List + item + "/Button");
        }
        AssertWorn(Player.Instance!);
        sandbox.Tap(Key.Escape);

        sandbox.Revisit();

        Assert.Equal((Gun, Knife, Suit), (SandboxFixture.Record.primaryWeapon, SandboxFixture.Record.meleeWeapon, SandboxFixture.Record.suit));
        // Player.Instance is read again because the revisit may have put a new survivor in the
        // scene.
        AssertWorn(Player.Instance!);
    }

    private static void AssertWorn(Player player)
    {
        Assert.Equal(Gun, player.weapon?.GetComponent<Item>()?.ItemName);
        Assert.Equal(player.primaryWeapon, player.weapon);
        Assert.Equal(Knife, player.body!.meleeWeaponHolder!.GetChild(0).Name);
        // Only the start of the name is compared, as an instantiated object can carry a suffix
        // such as "(Clone)".
        Assert.StartsWith(Suit, SuitRoot(player).Name);
        Assert.Equal(SuitTable.Hazmat.VomitResistance, player.body.vomitResistance);
    }

    private static Transform SuitRoot(Player player)
    {
        // Climbs from the body to the object directly under the player, which carries the suit's
        // name. If the body itself sits there, the loop does not run.
        var root = player.body!.Transform;
        while (root.Parent is { } parent && parent != player.Transform) root = parent;
        return root;
    }

    private static void Own(GameRuntime runtime) => DO.Player.reachedItems.AddRange([Gun, Knife, Suit]);

    /// <summary>A real gun, a bare melee weapon and a real suit.</summary>
    private static void RealItems(GameRuntime runtime)
    {
        TestItems.AddRevolverCopy(runtime, Gun, cost: 500);
        // The builder is registered under the catalogue's folder plus the item's name, the same
        // name the panel lists and the record stores.
        runtime.Resources.Register(ItemCatalogue.Folder + Knife, () =>
        {
            var knife = new GameObject(Knife);
            var item = knife.AddComponent<Item>();
            item.type = ItemType.MeleeWeapon;
            item.title = Knife;
            knife.AddComponent<MeleeWeapon>();
            return knife;
        });
        // First throws when the table has no such suit, so a renamed entry stops the setup at
        // once.
        var suit = SuitItems.Entries.First(entry => entry.ItemName == Suit);
        runtime.Resources.Register(ItemCatalogue.Folder + Suit, suit.Build);
    }
}
