/*
 * Assembles a test screen for the interface toolkit in a single pass of Build, which
 * UiLabRegistrar registers as the scene's builder. Build makes the canvas and adds the controller
 * to it, then hands the controller to the builders of the first two panels, which store in its
 * fields the widgets it works with. No click or change handlers are attached here. Positions are
 * plain numbers measured from the parent's top left corner, so moving a panel moves its contents
 * along with it.
 */
using Deadrows.Lab;
using Deadrows.Platform;

namespace Deadrows.Content.Lab;

/// <summary>
/// Builds the UI lab: a header, then three outlined panels — controls (buttons, a whole-number slider,
/// a toggle, an input field, a layout row), rich text with the joystick and the demo character, and a
/// scroll list of 50 rows.
/// </summary>
internal static class UiLabScene
{
    /// <summary>
    /// Leaves 20 units below the header, which is 72 high.
    /// </summary>
    private const float PanelTop = 92f;
    private const float PanelHeight = 600f;
    /// <summary>
    /// Margin kept on both sides of a panel, so a panel 500 wide has 500 - 48 = 452 units for its
    /// contents.
    /// </summary>
    private const float Inset = 24f;
    private const float HeadingSize = 17f;

    private static UiTheme Theme => UiLabStyle.Theme;

    public static void Build()
    {
        var canvas = UiFactory.CreateCanvas("UiLabCanvas");
        var root = canvas.Transform;
        UiFactory.CreatePanel(root, "Backdrop", Vector2.Zero, UiLabStyle.Backdrop).RectTransform.Stretch();
        var controller = canvas.GameObject.AddComponent<UiLabController>();
        controller.onColor = Theme.Accent;
        controller.offColor = Theme.MutedText;
        controller.frameTextColor = UiLabStyle.Heading;
        BuildHeader(root);
        // The columns span 40 to 540, 560 to 920 and 940 to 1240, with 20 units between them. The
        // widths 500, 360 and 300 are written again inside the three builders, so change both
        // places together.
        BuildControls(Panel(root, "Controls", 40f, 500f, "UiLabControls"), controller);
        BuildMiddle(Panel(root, "Showcase", 560f, 360f, "UiLabRichText"), controller);
        BuildList(Panel(root, "List", 940f, 300f, "UiLabList"));
    }

    private static void BuildHeader(Transform root)
    {
        var header = UiFactory.CreatePanel(root, "Header", Vector2.Zero, UiLabStyle.Header, 0f);
        header.RectTransform.PlaceTopLeft(0f, 0f, VirtualScreen.Width, 72f);
        // Sits inside the header and fills its last 3 units, from 69 to 72.
        var stripe = UiFactory.CreatePanel(header.Transform, "Stripe", Vector2.Zero, Theme.Accent);
        stripe.RectTransform.PlaceTopLeft(0f, 69f, VirtualScreen.Width, 3f);
        var title = UiFactory.CreateLocalizedLabel(header.Transform, "Title", "UiLabTitle", Vector2.Zero, 34f, Theme.Accent);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(40f, 12f, 220f, 48f);
        var subtitle = UiFactory.CreateLocalizedLabel(header.Transform, "Subtitle", "UiLabSubtitle", Vector2.Zero, 18f, UiLabStyle.Heading);
        subtitle.RectTransform.PlaceTopLeft(220f, 12f, 800f, 48f);
    }

    /// <summary>
    /// Returns the panel's transform so that the builders can place their widgets relative to the
    /// panel. The heading takes y 18 to 44, so contents have to start below that.
    /// </summary>
    private static Transform Panel(Transform root, string name, float x, float width, string headingTerm)
    {
        var panel = UiFactory.CreatePanel(root, name, Vector2.Zero, UiLabStyle.Panel, Theme.OutlineWidth, UiLabStyle.Outline);
        panel.RectTransform.PlaceTopLeft(x, PanelTop, width, PanelHeight);
        Heading(panel.Transform, "Heading", headingTerm, 18f, width);
        return panel.Transform;
    }

    /// <summary>
    /// The width is that of the area the heading belongs to, margins included. The joystick heading
    /// passes 180 instead of the panel's 360 and gets a label 132 wide, which ends at 156, before
    /// the character heading at 186.
    /// </summary>
    private static void Heading(Transform parent, string name, string term, float y, float panelWidth)
    {
        var heading = UiFactory.CreateLocalizedLabel(parent, name, term, Vector2.Zero, HeadingSize, UiLabStyle.Heading);
        heading.Bold = true;
        heading.RectTransform.PlaceTopLeft(Inset, y, panelWidth - 2f * Inset, 26f);
    }

    private static void BuildControls(Transform panel, UiLabController controller)
    {
        // Has to match the width given to Panel for this column. The three buttons below fill it
        // exactly: 24 to 194, 210 to 340 and 356 to 476, with gaps of 16.
        var width = 500f - 2f * Inset;
        controller.clickButton = UiFactory.CreateButton(panel, "ClickButton", "UiLabClickMe", Vector2.Zero, Theme, accent: true);
        controller.clickButton.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 58f, 170f, 50f);
        controller.resetButton = UiFactory.CreateButton(panel, "ResetButton", "UiLabReset", Vector2.Zero, Theme);
        controller.resetButton.GetComponent<RectTransform>()!.PlaceTopLeft(Inset + 186f, 58f, 130f, 50f);
        var disabled = UiFactory.CreateButton(panel, "DisabledButton", "UiLabDisabled", Vector2.Zero, Theme);
        disabled.GetComponent<RectTransform>()!.PlaceTopLeft(Inset + 332f, 58f, 120f, 50f);
        disabled.Interactable = false;
        // Relies on CreateButton having put a Label under the button; without one this line would
        // throw.
        disabled.GetComponentInChildren<Label>()!.Color = Theme.MutedText;
        controller.clickText = Text(panel, "Clicks", Inset, 118f, width, 30f, 20f);

        controller.zombieText = Text(panel, "ZombieText", Inset, 168f, width, 30f, 20f);
        controller.zombieSlider = UiFactory.CreateSlider(panel, "ZombieSlider", new Vector2(width, 34f), Theme);
        controller.zombieSlider.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 202f, width, 34f);
        // The range and the whole-number mode are set before the value, so that 12 is applied to a
        // slider that already runs from 0 to 100.
        controller.zombieSlider.MinValue = 0f;
        controller.zombieSlider.MaxValue = 100f;
        controller.zombieSlider.WholeNumbers = true;
        controller.zombieSlider.Value = 12f;

        // Gives up 80 units of the row to the state label, which starts where the toggle ends, at
        // 24 + 372 = 396.
        controller.ammoToggle = UiFactory.CreateToggle(panel, "AmmoToggle", "UiLabUnlimitedAmmo", new Vector2(width - 80f, 32f), Theme);
        controller.ammoToggle.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 256f, width - 80f, 32f);
        controller.ammoToggle.IsOn = true;
        controller.ammoState = Text(panel, "AmmoState", Inset + width - 80f, 256f, 80f, 32f, 18f, TextAnchor.MiddleRight);
        controller.ammoState.Bold = true;

        var nameLabel = UiFactory.CreateLocalizedLabel(panel, "NameLabel", "UiLabName", Vector2.Zero, 18f, Theme.Text);
        nameLabel.RectTransform.PlaceTopLeft(Inset, 310f, width, 26f);
        controller.nameField = UiFactory.CreateInputField(panel, "NameField", "UiLabNamePlaceholder", new Vector2(width, 48f), Theme);
        controller.nameField.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 340f, width, 48f);
        controller.nameField.CharacterLimit = 12;
        controller.submittedText = Text(panel, "Submitted", Inset, 396f, width, 28f, 18f);
        // With rich text off, markup in this label's text shows as plain characters instead of
        // styling it.
        controller.submittedText.SupportRichText = false;
        controller.submittedText.Color = Theme.MutedText;

        Heading(panel, "LoadoutHeading", "UiLabLoadout", 452f, 500f);
        BuildLoadoutRow(panel, width);
    }

    /// <summary>
    /// The slots are created with no size, and the layout group shares the row out among them.
    /// Three gaps of 10 leave 452 - 30 = 422 units, about 105 for each of the four slots if there
    /// is no padding. Each term serves both as the slot's object name and as the key of its label.
    /// </summary>
    private static void BuildLoadoutRow(Transform panel, float width)
    {
        var row = UiFactory.CreateRect(panel, "Loadout", Vector2.Zero);
        row.PlaceTopLeft(Inset, 486f, width, 84f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        foreach (var term in new[] { "UiLabPrimary", "UiLabSecondary", "UiLabMelee", "UiLabSuit" })
        {
            var slot = UiFactory.CreatePanel(row, term, Vector2.Zero, Theme.Field, Theme.OutlineWidth, UiLabStyle.Outline);
            var pic = UiFactory.CreatePanel(slot.Transform, "Pic", Vector2.Zero, Theme.Control);
            pic.RectTransform.Stretch(14f, 34f, 14f, 12f);
            var name = UiFactory.CreateLocalizedLabel(slot.Transform, "Name", term, Vector2.Zero, 15f, Theme.Text, TextAnchor.LowerCenter);
            name.RectTransform.Stretch(4f, 6f, 4f, 4f);
        }
    }

    /// <summary>
    /// Below the sample text the panel splits into two columns: the joystick from 24 to 170, and
    /// the character with its button from 186 to 336, which is the panel's width less the margin.
    /// </summary>
    private static void BuildMiddle(Transform panel, UiLabController controller)
    {
        var width = 360f - 2f * Inset;
        var sample = UiFactory.CreateLocalizedLabel(panel, "RichSample", "UiLabRichSample", Vector2.Zero, 19f, Theme.Text, TextAnchor.UpperLeft);
        sample.RectTransform.PlaceTopLeft(Inset, 52f, width, 200f);
        sample.LineSpacing = 1.15f;

        Heading(panel, "JoystickHeading", "UiLabJoystick", 240f, 180f);
        controller.joystick = UiFactory.CreateJoystick(panel, "Joystick", 146f, Theme);
        controller.joystick.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 274f, 146f, 146f);
        controller.joystickText = Text(panel, "StickValues", Inset, 428f, 160f, 26f, 16f);
        controller.joystickText.Color = Theme.MutedText;

        var stageHeading = UiFactory.CreateLocalizedLabel(panel, "CharacterHeading", "UiLabCharacter", Vector2.Zero, HeadingSize, UiLabStyle.Heading);
        stageHeading.Bold = true;
        stageHeading.RectTransform.PlaceTopLeft(186f, 240f, 150f, 26f);
        controller.character = UiLabStage.Build(panel, 186f, 274f, Theme, UiLabStyle.Outline);
        // Without a character there is nothing to kick, so no button is made. Code that uses
        // either controller field has to allow for both being unset.
        if (controller.character is null) return;
        controller.kickButton = UiFactory.CreateButton(panel, "KickButton", "UiLabKick", Vector2.Zero, Theme, accent: true);
        controller.kickButton.GetComponent<RectTransform>()!.PlaceTopLeft(186f, 524f, 150f, 48f);
    }

    private static void BuildList(Transform panel)
    {
        var width = 300f - 2f * Inset;
        // Runs from y 52 to 576, which leaves the usual margin of 24 at the bottom of the panel.
        // Fifty rows of 42 need at least 2100 units, so the list has plenty to scroll.
        var scroll = UiFactory.CreateScrollView(panel, "Scroll", Vector2.Zero, Theme, 0f);
        scroll.GetComponent<RectTransform>()!.PlaceTopLeft(Inset, 52f, width, 524f);
        var content = scroll.Content!;
        for (var i = 1; i <= 50; i++)
        {
            var row = UiFactory.CreatePanel(content, "Row" + i, Vector2.Zero, i % 2 == 0 ? UiLabStyle.RowEven : UiLabStyle.RowOdd);
            // The row panel is created with zero size, so this is what asks the layout for its
            // height.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 42f;
            // The number is filled in after translation, so each language can put it where it
            // likes: the pattern "#{ROW}" gives "#7" for row 7.
            var name = UiFactory.CreateLabel(row.Transform, "Text", Localization.Translate("UiLabRow", "#{ROW}").Replace("{ROW}", i.ToString()),
                Vector2.Zero, 18f, Theme.Text);
            name.RectTransform.Stretch(12f, 0f, 80f, 0f);
            // Whole-number division raises the day at every fifth row: rows 1 to 4 show 1, rows 5
            // to 9 show 2 and row 50 shows 11. Every tenth row has its tag in the accent colour.
            var tag = UiFactory.CreateLabel(row.Transform, "Tag", Localization.Translate("UiLabRowTag", "{DAY}").Replace("{DAY}", (1 + i / 5).ToString()),
                Vector2.Zero, 15f, i % 10 == 0 ? Theme.Accent : Theme.MutedText, TextAnchor.MiddleRight);
            tag.RectTransform.Stretch(150f, 0f, 12f, 0f);
        }
    }

    /// <summary>
    /// Makes a label that starts empty and is not tied to a localization term, for text that is
    /// filled in later.
    /// </summary>
    private static Label Text(Transform parent, string name, float x, float y, float width, float height, float size,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.CreateLabel(parent, name, string.Empty, Vector2.Zero, size, Theme.Text, alignment);
        label.RectTransform.PlaceTopLeft(x, y, width, height);
        return label;
    }
}
