using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Text in a rectangle: size, colour, alignment, wrapping, overflow and the rich-text tags of
/// <see cref="RichText"/>. Laid out again only when something that shapes it changes. Labels do not
/// catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    [TemplateField] private string text = string.Empty;
    [TemplateField] private float fontSize = 20f;
    [TemplateField] private float lineSpacing = 1f;

    private readonly List<TextRun> runs = new();
    private readonly TextLayout wrapped = new();
    private readonly TextLayout natural = new();
    private LayoutKey wrappedKey;
    private LayoutKey naturalKey;
    private LayoutKey runsKey;

    public Label() => RaycastTarget = false;

    /// <summary>The text, tags included.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Size in pixels of the reference resolution.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = Math.Clamp(value, 1f, 400f);
    }

    [field: TemplateField] public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    [field: TemplateField] public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    [field: TemplateField] public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Reads colour, size and bold tags; off shows tags as typed (input fields).</summary>
    [field: TemplateField] public bool SupportRichText { get; set; } = true;

    [field: TemplateField] public bool Bold { get; set; }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = Math.Max(0.1f, value);
    }

    public float PreferredWidth => Natural().Size.X;

    public float PreferredHeight => HorizontalOverflow == HorizontalWrapMode.Wrap ? Wrapped(RectTransform.Size.X).Size.Y : Natural().Size.Y;

    /// <summary>Lines after wrapping at the current width.</summary>
    public int LineCount => Wrapped(WrapWidth()).LineCount;

    /// <summary>The width a plain text would take in this label's font (for carets).</summary>
    public float MeasureWidth(string plain) => Fonts.Measure(plain, fontSize, Bold).X;

    internal FontLibrary Fonts => GameObject.Runtime.Module<TextModule>().Fonts;

    internal override void Draw(UiRenderer renderer, float alpha)
    {
        if (text.Length == 0) return;
        var rect = RectTransform;
        var size = rect.Size;
        var box = renderer.ScreenBox(rect);
        var scale = size.Y > 0f ? box.Height / size.Y : 1f;
        var layout = Wrapped(WrapWidth());
        var pieces = layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (VerticalOverflow == VerticalWrapMode.Truncate && piece.Line > 0)
            {
                var (top, height) = layout.LineBox(piece.Line);
                if (top + height > size.Y + 0.5f) continue;
            }
            var offset = layout.Align(piece.Line, Alignment, size) + piece.Offset;
            var position = new Vector2(box.Left, box.Top) + offset * scale;
            var style = piece.Style with { Color = piece.Style.Color * StateTint };
            renderer.DrawText(piece.Text, style, position, scale, alpha);
        }
    }

    /// <summary>Where the text starts inside the rectangle (left edge of line 0, from the top-left, y down).</summary>
    internal Vector2 FirstLineOrigin()
    {
        var layout = Wrapped(WrapWidth());
        return layout.LineCount == 0 ? Vector2.Zero : layout.Align(0, Alignment, RectTransform.Size);
    }

    /// <summary>Height of one line of this label.</summary>
    internal float LineHeight => Fonts.LineHeight(fontSize) * lineSpacing;

    private float WrapWidth() => HorizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(1f, RectTransform.Size.X) : 0f;

    private TextLayout Wrapped(float width)
    {
        var key = CurrentKey(width);
        if (key == wrappedKey) return wrapped;
        wrapped.Build(Runs(), Fonts, width, lineSpacing);
        wrappedKey = key;
        return wrapped;
    }

    private TextLayout Natural()
    {
        var key = CurrentKey(0f);
        if (key == naturalKey) return natural;
        natural.Build(Runs(), Fonts, 0f, lineSpacing);
        naturalKey = key;
        return natural;
    }

    private List<TextRun> Runs()
    {
        var key = CurrentKey(0f);
        if (key == runsKey) return runs;
        var style = new RunStyle(Color, fontSize, Bold);
        if (SupportRichText) RichText.Parse(text, style, runs);
        else
        {
            runs.Clear();
            if (text.Length > 0) runs.Add(new TextRun(text, style));
        }
        runsKey = key;
        return runs;
    }

    private LayoutKey CurrentKey(float width) => new(text, fontSize, Bold, SupportRichText, lineSpacing, Color, width);

    private readonly record struct LayoutKey(string? Text, float Size, bool Bold, bool Rich, float Spacing, Color Color, float Width);
}
