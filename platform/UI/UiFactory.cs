/*
 * Assembles ready-made UI controls from new game objects, image and label components, and a
 * theme's colours and sizes. Apart from the canvas, every control starts in CreateRect, directly
 * or through the panel and label helpers, as a rectangle centred in its parent. The composite
 * methods then re-anchor the children, add the control component to the outermost object and hand
 * it the child graphics and rectangles it drives. The class keeps no state, so each call yields an
 * independent hierarchy, and PlaceTopLeft is there to position the result afterwards.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Builds the usual controls as scene objects with the child names screens look for ("Text",
/// "Background", "Fill", "Handle", "Checkmark", "Placeholder", "Viewport", "Content"). Everything
/// is placed at its parent's centre at a given size; callers move it with the rect transform.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas covering the screen.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        // Comes first because adding it swaps out the plain transform.
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object under a parent, centred, of a size.</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        // Both anchors still sit at the parent's centre here, so the size delta equals the real
        // size. Once a caller spreads the anchors, the same number is added to the anchors' span,
        // which is why stretched children below get a new size delta.
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A flat coloured image, outlined when outlineWidth is positive.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 size, Color color, float outlineWidth = 0f, Color? outline = null)
    {
        var image = CreateRect(parent, name, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.OutlineWidth = outlineWidth;
        // A null outline becomes black, which shows only if the width is positive.
        image.OutlineColor = outline ?? Color.Black;
        return image;
    }

    /// <summary>
    /// A label showing the given text as it stands; CreateLocalizedLabel takes a translation term
    /// instead.
    /// </summary>
    public static Label CreateLabel(Transform parent, string name, string text, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = CreateRect(parent, name, size).GameObject.AddComponent<Label>();
        Style(label, fontSize, color, alignment);
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A label that is given a term rather than finished text, styled by the same helper as a plain
    /// label.
    /// </summary>
    public static LocalizedLabel CreateLocalizedLabel(Transform parent, string name, string term, Vector2 size, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = CreateRect(parent, name, size).GameObject.AddComponent<LocalizedLabel>();
        Style(label, fontSize, color, alignment);
        label.Term = term;
        return label;
    }

    /// <summary>A button: an outlined image with a centred child label "Text" showing a term's translation.</summary>
    public static Button CreateButton(Transform parent, string name, string term, Vector2 size, UiTheme theme, bool accent = false)
    {
        var background = CreatePanel(parent, name, size, accent ? theme.Accent : theme.Control, theme.OutlineWidth, theme.Outline);
        var label = CreateLocalizedLabel(background.Transform, "Text", term, size, theme.FontSize, accent ? theme.AccentText : theme.Text,
            TextAnchor.MiddleCenter);
        label.Bold = true;
        // Margins go left, bottom, right, top: a 200 by 40 button leaves its label 184 by 32.
        label.RectTransform.Stretch(8f, 4f, 8f, 4f);
        var button = background.GameObject.AddComponent<Button>();
        button.Colors = theme.Tints;
        // Assigning the target applies the tint for the current state, so the button shows its
        // colours from the start.
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(Transform parent, string name, Vector2 size, UiTheme theme)
    {
        var root = CreateRect(parent, name, size);
        // An invisible image over the whole control gives the pointer a target beyond the thin
        // track.
        var hitArea = root.GameObject.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var track = CreatePanel(root, "Background", size, theme.Field, theme.OutlineWidth, theme.Outline);
        track.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors span the full width at mid-height, so x is a reduction and y a plain height.
        // A 200 by 40 slider gets a track 180 wide and 16 high, 10 pixels in from each end.
        track.RectTransform.SizeDelta = new Vector2(-size.Y * 0.5f, size.Y * 0.4f);
        var fillArea = CreateRect(root, "Fill Area", size);
        // Keeps the fill 2 pixels inside the track on each side. At 200 by 40 the margins are 12
        // and 14, leaving 176 by 12.
        fillArea.Stretch(size.Y * 0.25f + 2f, size.Y * 0.3f + 2f, size.Y * 0.25f + 2f, size.Y * 0.3f + 2f);
        var fill = CreatePanel(fillArea, "Fill", size, theme.Accent);
        fill.RectTransform.Stretch();
        // The slider measures pointer positions across the handle's parent, so this inset sets
        // both the handle's travel and where a press means minimum or maximum. At 200 wide and 40
        // high the handle's centre runs from x 10 to x 190.
        var handleArea = CreateRect(root, "Handle Slide Area", size);
        handleArea.Stretch(size.Y * 0.25f, 0f, size.Y * 0.25f, 0f);
        // Zero height is a size delta: the slider anchors the handle from bottom to top of its
        // area, so it fills the full height.
        var handle = CreatePanel(handleArea, "Handle", new Vector2(size.Y * 0.6f, 0f), theme.Text, theme.OutlineWidth, theme.Outline);
        handle.RectTransform.SizeDelta = new Vector2(size.Y * 0.6f, 0f);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.Colors = theme.Tints;
        slider.TargetGraphic = handle;
        // From here the slider owns the fill's anchors: at a quarter of the range, a 176-pixel
        // area shows 44 pixels of fill.
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        handle.RectTransform.SizeDelta = new Vector2(size.Y * 0.6f, 0f);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        return slider;
    }

    /// <summary>A toggle: a box "Background" with "Checkmark" and a child "Label" showing a term.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string term, Vector2 size, UiTheme theme)
    {
        var root = CreateRect(parent, name, size);
        var hitArea = root.GameObject.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var box = CreatePanel(root, "Background", new Vector2(size.Y, size.Y), theme.Field, theme.OutlineWidth, theme.Outline);
        // With anchor and pivot both at the left middle, the square box sits flush with the
        // control's left edge.
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        box.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var check = CreatePanel(box.Transform, "Checkmark", new Vector2(size.Y, size.Y), theme.Accent);
        check.RectTransform.Stretch(size.Y * 0.22f, size.Y * 0.22f, size.Y * 0.22f, size.Y * 0.22f);
        var label = CreateLocalizedLabel(root, "Label", term, size, theme.FontSize, theme.Text);
        // Starts the text 12 pixels right of the box, whose width equals the control's height.
        label.RectTransform.Stretch(size.Y + 12f, 0f, 0f, 0f);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.Colors = theme.Tints;
        toggle.TargetGraphic = box;
        // The toggle starts off, so this assignment also hides the check mark.
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>A one-line input: an outlined box with children "Placeholder" (a term) and "Text".</summary>
    public static InputField CreateInputField(Transform parent, string name, string placeholderTerm, Vector2 size, UiTheme theme)
    {
        var box = CreatePanel(parent, name, size, theme.Field, theme.OutlineWidth, theme.Outline);
        // Clips the children to the box, which the non-wrapping text below relies on when a line
        // is too long.
        box.GameObject.AddComponent<RectMask2D>();
        var placeholder = CreateLocalizedLabel(box.Transform, "Placeholder", placeholderTerm, size, theme.FontSize, theme.MutedText);
        placeholder.RectTransform.Stretch(12f, 4f, 12f, 4f);
        var text = CreateLabel(box.Transform, "Text", string.Empty, size, theme.FontSize, theme.Text);
        text.RectTransform.Stretch(12f, 4f, 12f, 4f);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var field = box.GameObject.AddComponent<InputField>();
        field.Colors = theme.Tints;
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CaretColor = theme.Accent;
        return field;
    }

    /// <summary>A vertical scroll view: "Viewport" (clipping) holding "Content" (a vertical layout sized to its rows).</summary>
    public static ScrollRect CreateScrollView(Transform parent, string name, Vector2 size, UiTheme theme, float spacing = 4f)
    {
        var frame = CreatePanel(parent, name, size, theme.Field, theme.OutlineWidth, theme.Outline);
        var viewport = CreateRect(frame.Transform, "Viewport", size);
        // Inset by the outline's width so that scrolled rows don't cover the frame's border.
        viewport.Stretch(theme.OutlineWidth, theme.OutlineWidth, theme.OutlineWidth, theme.OutlineWidth);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = CreateRect(viewport, "Content", size);
        // Anchored along the viewport's top edge with a top pivot, the content takes the
        // viewport's width and grows downwards as its height changes.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = RectOffset.All(6f);
        layout.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        // Without this the scroll area would be the frame's own rectangle, border included.
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>An on-screen stick: the round background (this object) and a round child "Handle", in the theme's colours.</summary>
    public static Joystick CreateJoystick(Transform parent, string name, float diameter, UiTheme theme)
    {
        // The images stay white because the disc sprites are made in the theme's colours.
        var background = CreatePanel(parent, name, new Vector2(diameter, diameter), Color.White);
        background.Sprite = JoystickSprites.Disc(diameter, theme.Field.WithAlpha(0.85f), theme.Outline, theme.OutlineWidth);
        var knob = diameter * 0.42f;
        var handle = CreatePanel(background.Transform, "Handle", new Vector2(knob, knob), Color.White);
        handle.Sprite = JoystickSprites.Disc(knob, theme.Accent, theme.Outline, theme.OutlineWidth);
        // Lets presses on the knob reach the background, which carries the joystick component.
        handle.RaycastTarget = false;
        var joystick = background.GameObject.AddComponent<Joystick>();
        joystick.Handle = handle.RectTransform;
        joystick.HandleRange = 0.75f;
        return joystick;
    }

    /// <summary>Places a rect by its top-left corner inside its parent, measured from the parent's top-left (y down).</summary>
    public static RectTransform PlaceTopLeft(this RectTransform rect, float x, float y, float width, float height)
    {
        // Replaces any earlier anchors and pivot, so a stretched rectangle becomes a fixed-size
        // one.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        // Y is negated because the engine's y points up. In a parent 300 high, y 20 with height 30
        // covers 250 to 280 from the bottom.
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>
    /// Shared by both label builders so that plain and localized labels get the same settings.
    /// </summary>
    private static void Style(Label label, float fontSize, Color color, TextAnchor alignment)
    {
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
    }
}
