/*
 * Checks the parser that turns tagged text into styled runs. Each case parses one string and
 * writes the resulting runs back as a compact line, so text, size, colour and weight are compared
 * at once.
 */
namespace Deadrows.Platform.Tests.Text;

public sealed class RichTextTests
{
    private static readonly RunStyle Base = new(Color.White, 20f);

    /// <summary>
    /// Expected runs read text|size|colour, with |b for bold, joined by semicolons. Tags need not
    /// nest: in the row with "red", closing bold leaves the colour on for "s". An unclosed tag
    /// lasts to the end. A tag with a bad value or an unknown name stays in the text and does not
    /// split the run.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "plain|20|W" },
        { "a<color=#FFB200>b</color>c", "a|20|W;b|20|#FFB200;c|20|W" },
        { "<color=\"#FFB200\">q</color>", "q|20|#FFB200" },
        { "<size=16>s</size>t", "s|16|W;t|20|W" },
        { "<size=\"20.5\">s</size>", "s|20.5|W" },
        { "x<b>y</b>", "x|20|W;y|20|W|b" },
        { "<color=#AAA>grey", "grey|20|#AAAAAA" },
        { "<size=30><color=#AAA>T</color></size>\n", "T|30|#AAAAAA;\n|20|W" },
        { "<b><color=red>r</b>s</color>", "r|20|#FF0000|b;s|20|#FF0000" },
        { "<color=#GGG>x</color>", "<color=#GGG>x</color>|20|W" },
        { "<size=0>x", "<size=0>x|20|W" },
        { "<size=abc>x", "<size=abc>x|20|W" },
        { "</b>x", "</b>x|20|W" },
        { "<i>x</i>", "<i>x</i>|20|W" },
        { "a < b", "a < b|20|W" },
        { "<color=\"#FFB200>x", "<color=\"#FFB200>x|20|W" },
        { "<b", "<b|20|W" },
        { "/c[red]x", "/c[red]x|20|W" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_become_runs_and_anything_malformed_stays_text(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, Base, runs);

        Assert.Equal(expected, string.Join(";", runs.Select(Describe)));
    }

    [Fact]
    public void Stripping_removes_only_recognised_tags()
    {
        // The italic tag is not recognised, so it stays, just as it does when parsing.
        Assert.Equal("Day 7 <i>x</i>", RichText.StripTags("<b>Day</b> <size=30>7</size> <i>x</i>"));
    }

    private static string Describe(TextRun run)
    {
        var c = run.Style.Color;
        var colour = c == Color.White ? "W" : "#" + To(c.R) + To(c.G) + To(c.B);
        // The invariant culture keeps "20.5" from becoming "20,5" on some machines.
        return $"{run.Text}|{run.Style.Size.ToString(System.Globalization.CultureInfo.InvariantCulture)}|{colour}{(run.Style.Bold ? "|b" : "")}";
    }

    /// <summary>
    /// Rounding matters because a channel is a fraction: B2 is 178, and 178 / 255 × 255 may land
    /// just below 178, which a bare cast would cut to 177.
    /// </summary>
    private static string To(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2");
}
