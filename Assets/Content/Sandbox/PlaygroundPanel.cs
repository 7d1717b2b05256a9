/*
 * Builds the sandbox's controls in code and hands each one to a PlaygroundSetting component, which
 * holds the behaviour. Register must come first, because Build loads the entry templates that it
 * registers. Build then needs the day screen's canvas, makes the settings component asleep, lets
 * the four column and list builders fill its fields, and wakes it last. The panel and the item
 * list are separate canvases on the HUD, both hidden at the end of building, while the open button
 * sits on the HUD itself.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Screens;

namespace Deadrows.Content.Sandbox;

/// <summary>
/// The sandbox's settings panel over the day screen: the survivor's column (stats, unlimited ammunition,
/// the loadout's four slots) beside the zombies' column (number, spacing, rest, the mix), the map's
/// controls under both, the list of items over it all while a slot is chosen, and the HUD button that
/// opens it. Built into "PlaygroundGame" only.
/// </summary>
public static class PlaygroundPanel
{
    public const string Name = "PlaygroundSetting";
    public const string CanvasName = "PlaygroundCanvas";
    public const string ItemListName = "PlaygroundItemList";
    public const string OpenButtonName = "SandboxButton";
    public const string PanelLab = "SandboxPanelLab";
    public const string ItemListLab = "SandboxItemListLab";

    private const float BoxX = 56f;
    private const float BoxY = 22f;
    private const float BoxWidth = 1168f;
    private const float BoxHeight = 676f;
    /// <summary>
    /// Two columns fill the box evenly: the left runs from 36 to 36 + 520 = 556, the right from 612
    /// to 612 + 520 = 1132, which leaves 1168 - 1132 = 36 at the right edge, the same as LeftX.
    /// </summary>
    private const float ColumnWidth = 520f;
    private const float LeftX = 36f;
    private const float RightX = 612f;
    private const float SlotWidth = 122f;
    private const float SlotGap = 11.3f;

    /// <summary>Brighter than the day's blood red, so a warning reads on the dark panel.</summary>
    private static readonly Color WarningText = Color.Hex("#FF6B4A");

    private static UiTheme Theme => DayStyle.Theme;

    /// <summary>
    /// Only stores factories under their paths and scene names; nothing is created until one is
    /// asked for. Build loads the three templates by the same paths, so this has to run before it.
    /// </summary>
    public static void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(PlaygroundEntries.ItemEntryPath, PlaygroundEntries.ItemEntry);
        runtime.Resources.Register(PlaygroundEntries.ZombieEntryPath, PlaygroundEntries.ZombieEntry);
        runtime.Resources.Register(PlaygroundEntries.ToolsTipPath, PlaygroundEntries.ToolsTip);
        // Development scenes for looking at the panel, and at its item list, without a click.
        runtime.Scenes.Register(PanelLab, () => new GameObject(PanelLab).AddComponent<PlaygroundPanelLab>());
        runtime.Scenes.Register(ItemListLab, () => new GameObject(ItemListLab).AddComponent<PlaygroundPanelLab>().slot = PlaygroundSetting.PrimarySlot);
    }

    /// <summary>
    /// Call it after the day screen is built, since everything hangs on that canvas; without it the
    /// method throws before creating anything.
    /// </summary>
    public static void Build(CampaignGame game)
    {
        var hud = GameObject.Find(DayHud.CanvasName)?.Transform
            ?? throw new InvalidOperationException("The sandbox's panel goes on the day screen, which is not built.");
        // Woken once its fields are set, so its Awake wires every control.
        var host = UiFactory.CreateRect(hud, Name, Vector2.Zero);
        // Adding the component to an inactive object holds its Awake back, so the fields can be
        // filled in any order until the host is activated.
        host.GameObject.SetActive(false);
        var setting = host.GameObject.AddComponent<PlaygroundSetting>();
        setting.campaignGame = game;
        setting.itemEntryTemplate = Resources.Load(PlaygroundEntries.ItemEntryPath);
        setting.zombieEntryTemplate = Resources.Load(PlaygroundEntries.ZombieEntryPath);
        setting.toolsTipTemplate = Resources.Load(PlaygroundEntries.ToolsTipPath);
        // Parented to the HUD and not to the panel's canvas, so it stays on screen while the panel
        // is hidden.
        var open = UiFactory.CreateButton(hud, OpenButtonName, "SandboxOpen", Vector2.Zero, Theme);
        open.GetComponent<RectTransform>()!.PlaceTopLeft(1030f, 18f, 150f, 60f);
        setting.openButton = open;

        // 25 here against 26 for the item list keeps the list above the panel while both are
        // shown.
        var canvas = DayControls.NestedCanvas(hud, CanvasName, 25);
        UiFactory.CreatePanel(canvas, "Dim", Vector2.Zero, DayStyle.Dim).RectTransform.Stretch();
        var box = UiFactory.CreatePanel(canvas, "Box", Vector2.Zero, DayStyle.Panel, DayStyle.Outline, DayStyle.Ink).Transform;
        ((RectTransform)box).PlaceTopLeft(BoxX, BoxY, BoxWidth, BoxHeight);
        UiFactory.CreatePanel(box, "Stripe", Vector2.Zero, DayStyle.Amber).RectTransform.PlaceTopLeft(0f, 0f, BoxWidth, 6f);
        ScreenParts.Term(box, "Title", "SandboxSettings", LeftX, 14f, 800f, 44f, 30f, DayStyle.Amber).Bold = true;
        setting.closeButton = ScreenParts.Button(box, "CloseButton", "SandboxCloseGlyph", BoxWidth - 70f, 14f, 48f, 44f);
        setting.canvas = canvas.GetComponent<Canvas>();
        BuildPlayerColumn(box, setting);
        BuildZombieColumn(box, setting);
        BuildControls(box, setting);
        BuildItemList(hud, setting);
        // The item list's scope is given the same Back, so that one method has to serve both
        // layers.
        FocusScopes.Add(canvas.GameObject, setting.Back);
        // Only the canvas is hidden. The host is its sibling, not its child, so the settings
        // component stays active and can show the panel again.
        canvas.GameObject.SetActive(false);
        // Must stay the last step: a control assigned after this line would still be null when
        // Awake wires the fields.
        host.GameObject.SetActive(true);
    }

    /// <summary>
    /// Rows start 72 apart (100, 172, 244). The last slider ends at 244 + 34 + 30 = 308, just above
    /// the toggle at 318, so a further row means moving everything below it.
    /// </summary>
    private static void BuildPlayerColumn(Transform box, PlaygroundSetting setting)
    {
        Caption(box, "PlayerCaption", "SandboxPlayer", LeftX, 70f);
        (setting.speedText, setting.speedSlider) = SliderRow(box, "Speed", LeftX, 100f, wholeNumbers: false);
        (setting.strengthText, setting.strengthSlider) = SliderRow(box, "Strength", LeftX, 172f, wholeNumbers: false);
        (setting.kickText, setting.kickSlider) = SliderRow(box, "Kick", LeftX, 244f, wholeNumbers: true);
        setting.unlimitedAmmoToggle = UiFactory.CreateToggle(box, "UnlimitedAmmo", "UnlimitedAmmo", new Vector2(ColumnWidth, 34f), Theme);
        setting.unlimitedAmmoToggle.GetComponent<RectTransform>()!.PlaceTopLeft(LeftX, 318f, ColumnWidth, 34f);
        Caption(box, "LoadoutCaption", "SandboxLoadout", LeftX, 370f);
        // Each pair is the object's name and its caption's term. Order matters, because the slots
        // are assigned to their fields by position below. Left edges fall at 36, 169.3, 302.6 and
        // 435.9, a step of 122 + 11.3.
        var slots = new[] { ("PrimaryWeaponSlot", "SandboxPrimary"), ("SecondaryWeaponSlot", "SandboxSecondary"), ("MeleeWeaponSlot", "SandboxMelee"), ("SuitSlot", "SandboxSuit") }
            .Select((slot, i) => Slot(box, slot.Item1, slot.Item2, LeftX + i * (SlotWidth + SlotGap)))
            .ToArray();
        (setting.primaryWeaponSlot, setting.secondaryWeaponSlot, setting.meleeWeaponSlot, setting.suitSlot) = (slots[0], slots[1], slots[2], slots[3]);
    }

    private static void BuildZombieColumn(Transform box, PlaygroundSetting setting)
    {
        Caption(box, "ZombieCaption", "SandboxZombies", RightX, 70f);
        (setting.totalZombieText, setting.totalZombieSlider) = SliderRow(box, "TotalZombie", RightX, 100f, wholeNumbers: true);
        // Shares the row of the zombie count's text: it starts 250 into the column and is 520 -
        // 250 = 270 wide, so its right-aligned words end at the column's edge. A count text longer
        // than 250 would run into it.
        var tooMany = ScreenParts.Term(box, "TooManyWarning", "TooManyZombies", RightX + 250f, 100f, ColumnWidth - 250f, 32f, 17f, WarningText, TextAnchor.MiddleRight);
        tooMany.Bold = true;
        setting.tooManyWarning = tooMany;
        (setting.zombieDistanceText, setting.zombieDistanceSlider) = SliderRow(box, "ZombieDistance", RightX, 172f, wholeNumbers: true);
        // The maximum comes from the sandbox's own balance table. The zombie count's slider gets
        // no range in this builder, nor do the player's three.
        setting.zombieDistanceSlider.MaxValue = PlaygroundBalance.MaxZombieDistance;
        (setting.waveIntervalText, setting.waveIntervalSlider) = SliderRow(box, "WaveInterval", RightX, 244f, wholeNumbers: true);
        setting.waveIntervalSlider.MaxValue = PlaygroundBalance.MaxWaveInterval;
        Caption(box, "MixCaption", "SandboxMix", RightX, 318f);
        var mix = UiFactory.CreateScrollView(box, "ZombieMix", Vector2.Zero, Theme, 4f);
        mix.GetComponent<RectTransform>()!.PlaceTopLeft(RightX, 350f, ColumnWidth, 190f);
        // The scroll view's content object is kept, not the view itself, so entries added under it
        // scroll with the list.
        setting.zombieList = mix.Content!.GameObject;
        // Placed on the scroll view and not in its content, so it covers the whole 520 by 190
        // frame and does not take a place among the entries.
        var empty = ScreenParts.Term(mix.Transform, "NoKinds", "SandboxNoKinds", 16f, 0f, ColumnWidth - 32f, 190f, 18f, DayStyle.Muted, TextAnchor.MiddleCenter);
        // Decided once, while building: the note shows only if there are no zombie kinds at that
        // moment, and later changes to the mix do not update it.
        empty.GameObject.SetActive(ZombieMix.Kinds().Count == 0);
    }

    private static void BuildControls(Transform box, PlaygroundSetting setting)
    {
        // Spans both columns, 1168 - 2 * 36 = 1096 wide, in the strip between the slots, which end
        // at 542, and the buttons at 604.
        var warning = ScreenParts.Term(box, "Warning", "SandboxNoZombies", LeftX, 556f, BoxWidth - 2f * LeftX, 34f, 19f, WarningText, TextAnchor.MiddleCenter);
        warning.Bold = true;
        setting.warning = warning.GameObject;
        setting.refreshWaveButton = ScreenParts.Button(box, "RefreshWaveButton", "SandboxNewWave", LeftX, 604f, 210f, 52f);
        setting.refreshMapButton = ScreenParts.Button(box, "RefreshMapButton", "SandboxReload", LeftX + 222f, 604f, 210f, 52f);
        setting.clearMapButton = ScreenParts.Button(box, "ClearMapButton", "SandboxClear", LeftX + 444f, 604f, 210f, 52f);
        setting.exitButton = ScreenParts.Button(box, "ExitButton", "SandboxLeave", LeftX + 666f, 604f, 180f, 52f);
        // Placed from the right edge: 1168 - 36 - 240 = 892, ending at 1132 in line with the right
        // column. The exit button ends at 36 + 666 + 180 = 882, so only 10 is left between them.
        setting.applyButton = ScreenParts.Button(box, "ApplyButton", "SandboxApply", BoxWidth - LeftX - 240f, 604f, 240f, 52f, accent: true);
    }

    private static void BuildItemList(Transform hud, PlaygroundSetting setting)
    {
        // A canvas of its own on the HUD, so hiding the settings canvas does not hide the list;
        // each has to be switched off separately.
        var canvas = DayControls.NestedCanvas(hud, ItemListName, 26);
        UiFactory.CreatePanel(canvas, "Dim", Vector2.Zero, DayStyle.Dim).RectTransform.Stretch();
        var box = UiFactory.CreatePanel(canvas, "Box", Vector2.Zero, DayStyle.Panel, DayStyle.Outline, DayStyle.Ink).Transform;
        ((RectTransform)box).PlaceTopLeft(250f, 64f, 780f, 592f);
        UiFactory.CreatePanel(box, "Stripe", Vector2.Zero, DayStyle.Amber).RectTransform.PlaceTopLeft(0f, 0f, 780f, 6f);
        ScreenParts.Term(box, "Heading", "SandboxChooseItem", 24f, 16f, 700f, 40f, 26f, DayStyle.Amber).Bold = true;
        var list = UiFactory.CreateScrollView(box, "List", Vector2.Zero, Theme, 6f);
        list.GetComponent<RectTransform>()!.PlaceTopLeft(24f, 66f, 732f, 432f);
        setting.itemList = list.Content!.GameObject;
        var empty = ScreenParts.Term(box, "EmptyListNote", "SandboxNothingForSlot", 60f, 200f, 660f, 120f, 22f, DayStyle.Muted, TextAnchor.MiddleCenter);
        // Starts hidden because whether the list is empty depends on the slot chosen later, unlike
        // the mix's note, which is settled at build time.
        empty.GameObject.SetActive(false);
        setting.itemListEmptyNote = empty.GameObject;
        setting.itemListCloseButton = ScreenParts.Button(box, "CloseButton", "SandboxBack", 556f, 516f, 200f, 56f, accent: true);
        FocusScopes.Add(canvas.GameObject, setting.Back, setting.itemListCloseButton);
        canvas.GameObject.SetActive(false);
        setting.itemListPanel = canvas.GameObject;
    }

    /// <summary>A setting's text over its slider; the text is filled by the panel.</summary>
    private static (Label Text, Slider Slider) SliderRow(Transform box, string name, float x, float y, bool wholeNumbers)
    {
        // The text takes 32 and the slider starts 34 below its top, so a row is 34 + 30 = 64 high.
        // Callers step by 72, leaving 8 between rows.
        var text = UiFactory.CreateLabel(box, name + "Text", string.Empty, Vector2.Zero, 21f, DayStyle.Text);
        text.RectTransform.PlaceTopLeft(x, y, ColumnWidth, 32f);
        var slider = UiFactory.CreateSlider(box, name + "Slider", new Vector2(ColumnWidth, 30f), Theme);
        slider.GetComponent<RectTransform>()!.PlaceTopLeft(x, y + 34f, ColumnWidth, 30f);
        slider.WholeNumbers = wholeNumbers;
        return (text, slider);
    }

    /// <summary>A loadout slot: its caption, the item's picture ("Pic") and its title ("Name"); a press opens the list.</summary>
    private static GameObject Slot(Transform box, string name, string caption, float x)
    {
        var slot = UiFactory.CreatePanel(box, name, Vector2.Zero, DayStyle.Chip, 2f, DayStyle.Ink);
        slot.RectTransform.PlaceTopLeft(x, 400f, SlotWidth, 142f);
        // The panel itself becomes the button, and as its target graphic the slot's background
        // takes the hover and press tints. No click handler is attached here.
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        button.Colors = Theme.Tints;
        ScreenParts.Term(slot.Transform, "Caption", caption, 0f, 4f, SlotWidth, 24f, 14f, DayStyle.Muted, TextAnchor.MiddleCenter).Bold = true;
        ScreenParts.PictureBox(slot.Transform, 8f, 30f, SlotWidth - 16f, 66f);
        // Starts empty, to be filled with the chosen item's title. It runs from 98 to 140 inside a
        // slot 142 high, below the picture box, which ends at 30 + 66 = 96.
        var title = UiFactory.CreateLabel(slot.Transform, "Name", string.Empty, Vector2.Zero, 15f, DayStyle.Text, TextAnchor.MiddleCenter);
        title.RectTransform.PlaceTopLeft(4f, 98f, SlotWidth - 8f, 42f);
        title.Bold = true;
        return slot.GameObject;
    }

    /// <summary>
    /// Shared by both columns: the width is fixed at ColumnWidth, so x should be LeftX or RightX
    /// for the caption to stay within its column.
    /// </summary>
    private static void Caption(Transform box, string name, string term, float x, float y)
    {
        var caption = ScreenParts.Term(box, name, term, x, y, ColumnWidth, 26f, 16f, DayStyle.Muted);
        caption.Bold = true;
    }
}
