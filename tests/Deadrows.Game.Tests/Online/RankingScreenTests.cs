/*
 * Clicks through the menu's ranking screen while a local server answers with one row named after
 * the requested board type. The constructor points Api.endpoint at that server before any test
 * opens the menu. WaitForAnswers runs frames until no request is pending, and Names then tells
 * which board is on show.
 */
using Deadrows.Platform.Tests.Net;
using Deadrows.Game.Tests.Menu;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>The main menu's ranking screen against a local server that answers each board type with its own rows.</summary>
public sealed class RankingScreenTests : IDisposable
{
    private readonly MenuHarness menu = new();
    private readonly LoopbackServer server;

    public RankingScreenTests()
    {
        server = new LoopbackServer(Answer);
        Api.endpoint = server.BaseUrl + "/game/mox/";
    }

    public void Dispose()
    {
        // The menu goes first, so the client has ended before the server it talks to.
        menu.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_ranking_button_opens_the_income_board_and_a_tab_shows_the_gold_board()
    {
        menu.Open();

        menu.Click("Menu/RankingButton");
        WaitForAnswers();
        Assert.True(menu.Shows(MenuDialogs.RankingObjectName));
        Assert.Equal(["income-player"], Names());
        Assert.False(menu.Shows("Ranking/Box/Loading"));

        menu.Click("Ranking/Box/Tab2");
        WaitForAnswers();
        Assert.Equal(["gold-player"], Names());
        Assert.Equal(RankingStyleSelected(), menu.Find("Ranking/Box/Tab2").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_slow_answer_for_the_board_left_behind_does_not_replace_the_board_chosen_after_it()
    {
        menu.Open();
        // There is no wait between the clicks, so the income request is still open when the day
        // board is asked for. The wait afterwards lasts until both have ended, so the late income
        // answer has had its chance to overwrite the list.
        menu.Click("Menu/RankingButton");
        menu.Click("Ranking/Box/Tab1");
        // The income board answers late, after the day board.
        WaitForAnswers();

        Assert.Equal(["day-player"], Names());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_the_close_button_closes_the_screen_and_leaves_the_menu_open(bool escape)
    {
        menu.Open();
        menu.Click("Menu/RankingButton");

        if (escape) menu.Press(Key.Escape);
        else menu.Click("Ranking/Box/CloseButton");

        Assert.False(menu.Shows(MenuDialogs.RankingObjectName));
        // Escape on the bare menu could ask about quitting, so one press must not both close the
        // screen and raise that question.
        Assert.False(menu.Shows("Quit"));
        Assert.True(menu.Shows("Menu"));
    }

    /// <summary>
    /// Long enough for the day board's answer to overtake the income board's, and far below the
    /// limit of the wait.
    /// </summary>
    private const int SlowMilliseconds = 500;

    private static async Task Answer(ReceivedRequest request, Stream stream, CancellationToken token)
    {
        // A request that names neither gold nor day counts as income, the only type that is
        // delayed. A gold request, for example, gets the row "gold-player" at once.
        var type = request.Target.Contains("type=gold") ? "gold" : request.Target.Contains("type=day") ? "day" : "income";
        if (type == "income") await Task.Delay(SlowMilliseconds, token);
        var board = System.Text.Encoding.UTF8.GetBytes(RankingBoard.Json(("g", type + "-player", "1", "de", 10)));
        await LoopbackServer.WriteAnswerAsync(stream, 200, board, "application/json", token);
    }

    private static Color RankingStyleSelected() => Content.Online.RankingStyle.SelectedTab;

    private List<string> Names() =>
        [.. RankingBoard.Rows(menu.Find(MenuDialogs.RankingObjectName).GetComponent<Ranking>()!).Select(row => RankingBoard.Text(row, "Name"))];

    private void WaitForAnswers() => HttpSettling.RunUntilAnswered(menu.Runtime, menu.Runner);
}
