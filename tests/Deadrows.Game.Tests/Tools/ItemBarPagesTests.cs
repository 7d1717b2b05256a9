/*
 * Fills the item bar with every tool and pet from ItemCatalogue and walks through its pages. One
 * test measures the screen rectangles of each page, and the other two reach each tool or pet by
 * mouse or keyboard, turning pages until its button is active. BarButtons returns the buttons of
 * all pages, so the tests filter by ActiveInHierarchy to know what is shown now. Keys count only
 * those shown buttons, which is why ShownIndex is worked out anew after each page turn.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>With every tool and pet owned, each has a button on the bar's pages that a click and a key both reach, clear of the other controls.</summary>
public sealed class ItemBarPagesTests
{
    private static DayFixture Everything() => new(campaign =>
    {
        campaign.day = 40;
        // The campaign brings in the pet chosen for the day; it is the one with a button.
        campaign.pet = "Dog";
        campaign.availableItems.AddRange(ItemCatalogue.LoadAll().Where(item => item.type is ItemType.Tool or ItemType.Pet).Select(item => item.Name));
    }, register: DayFixture.WithoutRealKinds);

    /// <summary>
    /// Keeps the order of the bar's children, on which the number keys depend, and leaves out
    /// destroyed children that are still in the list.
    /// </summary>
    private static List<Button> BarButtons(DayFixture day) =>
        Enumerable.Range(0, day.Game.itemListView!.ChildCount).Select(i => day.Game.itemListView.GetChild(i).GameObject)
            .Where(child => !child.IsDestroyed).Select(child => child.GetComponent<Button>()!).ToList();

    private static Rect ScreenRect(GameObject control) => control.GetComponent<RectTransform>()!.WorldRect();

    /// <summary>
    /// The comparisons are strict, so controls that only touch do not overlap: spans 0 to 10 and 10
    /// to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void Every_page_of_a_full_bar_lies_on_the_screen_clear_of_the_stick_and_the_kick_button()
    {
        using var day = Everything();
        var buttons = BarButtons(day);
        var bar = ToolBench.Bar(day);
        // A bar that fits on one page would prove nothing about paging.
        Assert.True(buttons.Count > ItemBarPages.PageSize, $"only {buttons.Count} buttons");
        var others = new[] { "KickButton", "Joystick" }.Select(name => ScreenRect(GameObject.Find(name)!)).ToList();
        var seen = new HashSet<Button>();

        for (var page = 0; page < bar.pages.PageCount; page++)
        {
            // The layout is refreshed after each page turn, so the rectangles read below belong to
            // the page now shown.
            day.Runtime.Module<UiModule>().Refresh();
            var shown = buttons.Where(button => button.GameObject.ActiveInHierarchy).ToList();
            Assert.InRange(shown.Count, 1, ItemBarPages.PageSize);
            var rects = shown.Select(button => ScreenRect(button.GameObject)).Append(ScreenRect(bar.pages.control!)).ToList();
            foreach (var rect in rects)
            {
                Assert.True(rect.XMin >= 0f && rect.XMax <= VirtualScreen.Width && rect.YMax <= VirtualScreen.Height, $"{rect} leaves the screen");
                Assert.DoesNotContain(others, other => Overlap(rect, other));
            }
            // Starting j after i compares each pair once and never a rectangle with itself: three
            // give 0-1, 0-2 and 1-2.
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++) Assert.False(Overlap(rects[i], rects[j]), $"{rects[i]} covers {rects[j]}");
            seen.UnionWith(shown);
            bar.TurnPage();
        }

        Assert.Equal(buttons.Count, seen.Count);
        // One turn per page has to come back round to the first page.
        Assert.Equal(0, bar.pages.Page);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_tool_on_a_full_bar_is_taken_in_hand_by_a_click_or_by_its_key(bool keyboard)
    {
        using var day = Everything();
        var clicks = new SimulatedClicks(day.Runtime, day.Runner);
        var bar = ToolBench.Bar(day);
        // The smartwatch and the turret are left out, so the check for a tool in hand is not made
        // for them.
        var tools = BarButtons(day).Where(button => CampaignGame.itemCache[button.Name].type == ItemType.Tool && button.Name is not ToolNames.Smartwatch and not ToolNames.Turret).ToList();
        Assert.True(tools.Count > ItemBarPages.PageSize - 1, $"only {tools.Count} tools");

        foreach (var tool in tools)
        {
            // Turning stops after as many turns as there are pages, so a button on no page fails
            // the assertion below instead of looping forever.
            for (var turns = 0; !tool.GameObject.ActiveInHierarchy && turns < bar.pages.PageCount; turns++)
                if (keyboard) Tap(day, Key.Tab);
                else clicks.Click(bar.pages.control!);
            Assert.True(tool.GameObject.ActiveInHierarchy, $"{tool.Name} is on no page");

            // The key follows from the place among the shown buttons: index 0 is D1 and index 2 is
            // D3, whatever page is up.
            if (keyboard) Tap(day, Key.D1 + ShownIndex(day, tool));
            else clicks.Click(tool);

            Assert.Equal(tool.Name + ToolNames.CloneSuffix, day.Player.placingTool?.Name);
            // Backspace puts the tool away, so the next one starts with empty hands and cannot
            // pass on a leftover.
            Tap(day, Key.Backspace);
            Assert.Null(day.Player.placingTool);
        }
    }

    /// <summary>
    /// Hidden buttons are filtered out before counting, so the first button of a later page has
    /// index 0 again.
    /// </summary>
    private static int ShownIndex(DayFixture day, Button shown) =>
        BarButtons(day).Where(button => button.GameObject.ActiveInHierarchy).ToList().IndexOf(shown);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pet_on_a_full_bar_is_told_to_hold_back_by_a_click_or_by_its_key(bool keyboard)
    {
        using var day = Everything();
        var clicks = new SimulatedClicks(day.Runtime, day.Runner);
        var bar = ToolBench.Bar(day);
        var pets = BarButtons(day).Where(button => CampaignGame.itemCache[button.Name].type == ItemType.Pet).ToList();
        Assert.NotEmpty(pets);

        foreach (var pet in pets)
        {
            for (var turns = 0; !pet.GameObject.ActiveInHierarchy && turns < bar.pages.PageCount; turns++)
                if (keyboard) Tap(day, Key.Tab);
                else clicks.Click(bar.pages.control!);
            var picture = pet.Transform.Find(ItemButtons.ImageName)!.GameObject.GetComponent<Image>()!;
            // White beforehand shows the pet was not yet held back, so the red below must come
            // from this one press.
            Assert.Equal(Color.White, picture.Color);

            if (keyboard) Tap(day, Key.D1 + ShownIndex(day, pet));
            else clicks.Click(pet);

            Assert.Equal(new Color(1f, 0f, 0f, 1f), picture.Color);
        }
    }

    /// <summary>
    /// Two frames follow the release, so the bar has caught up before a test reads the page or the
    /// tool in hand.
    /// </summary>
    private static void Tap(DayFixture day, Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(2);
    }
}
