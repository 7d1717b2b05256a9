/*
 * Checks line breaking and the placing of styled pieces. Text goes through the real parser and
 * then the layout, and the tests read back the pieces with their line numbers, offsets and sizes.
 */
namespace Deadrows.Platform.Tests.Text;

/// <summary>Without a font file the library measures every character as 0.55 × size, which makes widths exact here.</summary>
public sealed class TextLayoutTests
{
    private readonly FontLibrary estimate = new(null);

    private List<string> Lines(string text, float width)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, new RunStyle(Color.White, 20f), runs);
        var layout = new TextLayout();
        layout.Build(runs, estimate, width);
        // Joins the pieces of each line again. The space at which a line broke may stay at its
        // end, so it is trimmed.
        return layout.Pieces.GroupBy(p => p.Line).Select(g => string.Concat(g.Select(p => p.Text)).TrimEnd()).ToList();
    }

    /// <summary>
    /// At size 20 a character is 11 wide. "aaa bbb" takes 77, which fits in 100 but not in 70; five
    /// letters fill 55 exactly and still fit. A width of 0 means no wrapping.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 0f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa bbb ccc", 70f, new[] { "aaa", "bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 100f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaaaaaaaaa", 55f, new[] { "aaaaa", "aaaaa" })]
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    public void Lines_break_at_newlines_spaces_and_inside_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Styled_pieces_share_a_line_and_a_bottom()
    {
        var runs = new List<TextRun>();
        RichText.Parse("ab<size=40>C</size>", new RunStyle(Color.White, 20f), runs);
        var layout = new TextLayout();
        layout.Build(runs, estimate, 0f);

        Assert.Equal(1, layout.LineCount);
        var small = layout.Pieces[0];
        var big = layout.Pieces[1];
        // Offset plus height is the bottom edge, so letters of different sizes stand on a common
        // line.
        Assert.Equal(small.Offset.Y + small.Size.Y, big.Offset.Y + big.Size.Y, 3);
        // Two small letters of 11 and one large of 22 make 44.
        Assert.Equal(2 * 0.55f * 20f + 0.55f * 40f, layout.Size.X, 3);
    }
}
