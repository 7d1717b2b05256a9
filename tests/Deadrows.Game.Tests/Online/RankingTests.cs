/*
 * Checks how Ranking turns the text of an answer into rows, and how CountryFlags picks a sprite.
 * Most tests build a board, pass JSON to DrawListView, run one frame and read the rows and views
 * back.
 */
using System.Globalization;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>
/// Answers are handed straight to the board here, so no web request or server is involved.
/// </summary>
public sealed class RankingTests : HeadlessFixture
{
    [Fact]
    public void Rows_take_rank_order_alternate_colours_and_the_players_own_colour()
    {
        var ranking = RankingBoard.Build();
        var own = DO.Player.playerGuid;
        var previous = CultureInfo.CurrentCulture;
        // The income's separators and currency sign are checked as en-US writes them, so 1234567
        // must read $1,234,567. The finally block puts the old culture back even if drawing
        // throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            ranking.DrawListView(RankingBoard.Json(("a", "Ada", "12", "DE", 1_234_567), ("b", "Bob", "9", "fr", 900), (own, "Me", "3", "", 50), ("d", "Dan", "2", "", 10)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        Runner.RunFrames(1);

        var rows = RankingBoard.Rows(ranking);
        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => RankingBoard.Text(row, "Ranking")));
        Assert.Equal(["Ada", "12", "DE", "$1,234,567"], new[] { "Name", "Day", "Flag/Code", "Income" }.Select(path => RankingBoard.Text(rows[0], path)));
        // The own colour replaces the row's turn without shifting the pattern: the third row would
        // be Odd, and the fourth is still Even.
        Assert.Equal([RankingBoard.Odd, RankingBoard.Even, RankingBoard.Own, RankingBoard.Even], rows.Select(row => row.GetComponent<Image>()!.Color));
        Assert.All(rows, row => Assert.True(row.ActiveSelf));
        Assert.False(ranking.loadingView!.ActiveSelf);
    }

    [Fact]
    public void A_name_with_markup_is_shown_as_its_plain_text()
    {
        var ranking = RankingBoard.Build();

        ranking.DrawListView(RankingBoard.Json(("a", "<color=red>Ada</color>", "1", "", 1)));
        Runner.RunFrames(1);

        var name = RankingBoard.Rows(ranking)[0].Transform.Find("Name")!.GameObject.GetComponent<Label>()!;
        Assert.Equal("<color=red>Ada</color>", name.Text);
        // With rich text off the tags are drawn as characters, so a player's name cannot style the
        // board.
        Assert.False(name.SupportRichText);
    }

    /// <summary>
    /// The cases are text that is not JSON, a number where the day should be a string, a null row,
    /// and an object without the data list.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"data\":[{\"playerName\":\"x\",\"day\":7}]}")]
    [InlineData("{\"data\":[null]}")]
    [InlineData("{\"rows\":[]}")]
    public void An_answer_that_is_not_a_board_empties_the_list_and_shows_the_failure_instead_of_loading(string json)
    {
        var ranking = RankingBoard.Build();
        // The old row and the visible loading view give the bad answer something to clear and
        // something to hide.
        ranking.DrawListView(RankingBoard.Json(("a", "Ada", "1", "", 1)));
        ranking.loadingView!.SetActive(true);

        ranking.DrawListView(json);
        Runner.RunFrames(1);

        Assert.Empty(RankingBoard.Rows(ranking));
        Assert.Equal((false, true), (ranking.loadingView.ActiveSelf, ranking.failedView!.ActiveSelf));
    }

    [Fact]
    public void An_empty_board_draws_no_rows_and_hides_the_loading_view()
    {
        var ranking = RankingBoard.Build();
        ranking.loadingView!.SetActive(true);

        // An empty data list is a valid answer, unlike a missing one.
        ranking.DrawListView("{\"data\":[]}");
        Runner.RunFrames(1);

        Assert.Empty(RankingBoard.Rows(ranking));
        Assert.False(ranking.loadingView.ActiveSelf);
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData("DE", "de")]
    [InlineData("xx", "default")]
    [InlineData("", "default")]
    [InlineData(null, "default")]
    public void A_country_code_finds_its_flag_whatever_its_case_else_the_default(string? code, string sprite)
    {
        // The table holds only de and fr, so xx, an empty code and null must all fall back to the
        // default sprite.
        var flags = new CountryFlags
        {
            defaultSprite = Flag("default"),
            spriteList = [Flag("de"), Flag("fr")],
        };

        Assert.Equal(sprite, flags.GetSprite(code)?.Name);
    }

    /// <summary>
    /// Only the sprite's name matters to the lookup test; the recipe just fills the constructor.
    /// </summary>
    private static Sprite Flag(string name) => new(name, new SpriteRecipe(4, 3), Vector2.Zero);
}
