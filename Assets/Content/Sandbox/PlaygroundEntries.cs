/*
 * Builds the three templates that the sandbox panel registers by path and later loads to copy.
 * Both list rows start from Root, which gives the outlined bar and its preferred height, and then
 * hang named children on it; the tools tip is made on its own as a plain layout tile. The rows'
 * "Text" labels start empty, so whoever copies a row has to fill them. The child names are what a
 * copy is read by, so a rename has to reach the readers too.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Screens;

namespace Deadrows.Content.Sandbox;

/// <summary>
/// The templates the sandbox panel copies: an item of the loadout list ("Text", the picture "Button",
/// the "Locked" note), a zombie kind of the mix ("Text", "Slider", "Value") and the item bar's tip that
/// more tools come from the campaign.
/// </summary>
public static class PlaygroundEntries
{
    public const string ItemEntryPath = "Sandbox/ItemEntry";
    public const string ZombieEntryPath = "Sandbox/ZombieEntry";
    public const string ToolsTipPath = "Sandbox/ToolsTip";
    /// <summary>
    /// Serves both the row's layout and the text's box, so those two grow together. The picture
    /// does not follow: 72 high from 6 down, it leaves 6 below only at 84.
    /// </summary>
    public const float ItemEntryHeight = 84f;
    public const float ZombieEntryHeight = 52f;

    private static UiTheme Theme => DayStyle.Theme;

    public static GameObject ItemEntry()
    {
        var entry = Root("ItemEntry", ItemEntryHeight);
        var picture = ScreenParts.PictureBox(entry.Transform, 10f, 6f, 160f, 72f);
        // PictureBox names its own object, so the name is replaced here; the picture itself is the
        // button and takes the press tints.
        picture.GameObject.Name = "Button";
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.Colors = Theme.Tints;
        var text = UiFactory.CreateLabel(entry.Transform, "Text", string.Empty, Vector2.Zero, 22f, DayStyle.Text);
        text.RectTransform.PlaceTopLeft(188f, 0f, 320f, ItemEntryHeight);
        text.Bold = true;
        var locked = UiFactory.CreatePanel(entry.Transform, "Locked", Vector2.Zero, DayStyle.Ink.WithAlpha(0.8f), 2f, DayStyle.Amber);
        var rect = locked.RectTransform;
        // Anchors and pivot share the middle of the right edge, so the note stays 14 in from it
        // whatever width the list gives the row.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(200f, 44f);
        rect.AnchoredPosition = new Vector2(-14f, 0f);
        var note = UiFactory.CreateLocalizedLabel(locked.Transform, "Text", "UnlockFromGame", Vector2.Zero, 15f, DayStyle.Amber, TextAnchor.MiddleCenter);
        note.RectTransform.Stretch(6f, 2f, 6f, 2f);
        note.Bold = true;
        // Hidden by default, so a row counts as unlocked until its filler shows the note.
        locked.GameObject.SetActive(false);
        return entry.GameObject;
    }

    public static GameObject ZombieEntry()
    {
        var entry = Root("ZombieEntry", ZombieEntryHeight);
        var view = entry.GameObject.AddComponent<ZombieMixEntry>();
        view.text = UiFactory.CreateLabel(entry.Transform, "Text", string.Empty, Vector2.Zero, 18f, DayStyle.Text);
        view.text.RectTransform.PlaceTopLeft(12f, 1f, 150f, 50f);
        view.text.Bold = true;
        view.slider = UiFactory.CreateSlider(entry.Transform, "Slider", new Vector2(260f, 28f), Theme);
        // The row is laid out by hand: text from 12 to 162, slider from 170 to 430, value from 440
        // to 490. A wider part has to push the next one along.
        view.slider.GetComponent<RectTransform>()!.PlaceTopLeft(170f, 12f, 260f, 28f);
        view.slider.MaxValue = PlaygroundBalance.MaxKindWeight;
        view.slider.WholeNumbers = true;
        view.valueText = UiFactory.CreateLabel(entry.Transform, "Value", string.Empty, Vector2.Zero, 20f, DayStyle.Amber, TextAnchor.MiddleCenter);
        view.valueText.RectTransform.PlaceTopLeft(440f, 1f, 50f, 50f);
        view.valueText.Bold = true;
        // From the text's left edge at 12 this width reaches 472, across the slider and into the
        // value, so it only suits a row where those two are out of sight.
        view.lockedTextSize = new Vector2(460f, 50f);
        return entry.GameObject;
    }

    /// <summary>A tile on the item bar whose first child is the button that leads to the campaign.</summary>
    public static GameObject ToolsTip()
    {
        var go = new GameObject("ToolsTip");
        go.AddComponent<RectTransform>();
        var size = go.AddComponent<LayoutElement>();
        size.PreferredWidth = 260f;
        size.PreferredHeight = 96f;
        var button = UiFactory.CreateButton(go.Transform, "Button", "MoreToolsTip", Vector2.Zero, Theme);
        button.GetComponent<RectTransform>()!.Stretch(0f, 12f, 0f, 12f);
        // Relies on CreateButton naming its label "Text"; under another name the lookup finds
        // nothing and building the tip throws.
        var label = button.Transform.Find("Text")!.GetComponent<Label>()!;
        label.FontSize = 16f;
        return go;
    }

    /// <summary>
    /// Only the height is stated to the layout; the width is left to the list. Returns the Image so
    /// callers can reach both its Transform and its GameObject.
    /// </summary>
    private static Image Root(string name, float height)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Color = DayStyle.BarTrack;
        image.OutlineWidth = 2f;
        image.OutlineColor = DayStyle.Ink;
        go.AddComponent<LayoutElement>().PreferredHeight = height;
        return image;
    }
}
