/*
 * Paints the selection box and blinking bar of a focused InputField in screen space over its
 * label. Each Draw reads the field's text and selection, lets Measure turn the two indexes into x
 * offsets, shifts them by the label's alignment and scales them to the screen. The offsets stay
 * cached until the text object or an index changes.
 */
namespace Deadrows.Platform;

/// <summary>Draws an input field's blinking caret and its selection over the field's label.</summary>
public sealed class InputCaret : Graphic
{
    private const float BlinkSeconds = 0.5f;

    private double blinkStart;
    private string? measuredText;
    private int measuredStart = -1;
    private int measuredEnd = -1;
    private float startX;
    private float endX;

    public InputCaret() => RaycastTarget = false;

    /// <summary>The field whose caret this is.</summary>
    [field: TemplateField] public InputField? Field { get; set; }

    /// <summary>Shows the caret at once (after typing or moving it).</summary>
    public void Restart() => blinkStart = GameObject.Runtime.Clock.UnscaledTime;

    internal override void Draw(UiRenderer renderer, float alpha)
    {
        if (Field is not { IsFocused: true, TextComponent: { } label } field) return;
        Measure(field.Text, field.SelectionStart, field.SelectionEnd, label);
        var box = renderer.ScreenBox(label.RectTransform);
        var size = label.RectTransform.Size;
        // Converts label units to screen units; a label of zero height uses 1 instead of dividing
        // by zero.
        var scale = size.Y > 0f ? box.Height / size.Y : 1f;
        var lineHeight = label.LineHeight;
        var textWidth = label.MeasureWidth(field.Text);
        // Relies on TextAnchor counting row by row from the upper left: value 5 gives column 2
        // (right) and row 1 (middle).
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var left = column switch { 0 => 0f, 1 => (size.X - textWidth) * 0.5f, _ => size.X - textWidth };
        var top = row switch { 0 => 0f, 1 => (size.Y - lineHeight) * 0.5f, _ => size.Y - lineHeight };
        if (endX > startX)
        {
            var selection = new ScreenBox(box.Left + (left + startX) * scale, box.Top + top * scale, (endX - startX) * scale, lineHeight * scale);
            renderer.Fill(selection, field.SelectionColor.WithAlpha(field.SelectionColor.A * alpha));
        }
        var elapsed = GameObject.Runtime.Clock.UnscaledTime - blinkStart;
        // With a half period of 0.5 s, 1.3 s leaves 0.3 and draws the bar, while 1.7 s leaves 0.7
        // and hides it. The selection is filled before this return, so it does not blink.
        if (elapsed % (2 * BlinkSeconds) >= BlinkSeconds) return;
        var caretX = field.CaretPosition == field.SelectionStart ? startX : endX;
        // The width stays 2 at every scale; the shift by 1 centres the bar on the character
        // boundary.
        var bar = new ScreenBox(box.Left + (left + caretX) * scale - 1f, box.Top + top * scale, 2f, lineHeight * scale);
        renderer.Fill(bar, field.CaretColor.WithAlpha(field.CaretColor.A * alpha));
    }

    private void Measure(string text, int start, int end, Label label)
    {
        if (ReferenceEquals(text, measuredText) && start == measuredStart && end == measuredEnd) return;
        measuredText = text;
        measuredStart = start;
        measuredEnd = end;
        startX = label.MeasureWidth(text[..start]);
        endX = start == end ? startX : label.MeasureWidth(text[..end]);
    }
}
