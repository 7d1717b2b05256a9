/*
 * Checks the menu's ranking screen against a closed port, a web page in place of a board, and an
 * answer of 2,000 rows. Each test sets Api.endpoint before opening the screen, clicks as a player
 * would, and runs frames until the requests end. The constructor collects log lines of warning
 * level and above, so the tests can also check that a failure is reported once and with the right
 * text.
 */
using System.Diagnostics;
using Deadrows.Game.Tests.Menu;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Game.Tests.Online;

/// <summary>
/// The main menu's ranking screen when the service is away or answers too much: the board says it could
/// not be reached and offers to try again, and a long answer shows its first hundred rows, each name in its cell.
/// </summary>
public sealed class RankingUnreachableTests : IDisposable
{
    private const string ServicePath = "/game/mox/";
    private const string FailedView = "Ranking/Box/Failed";

    private readonly MenuHarness menu = new();
    private readonly List<string> warnings = new();

    public RankingUnreachableTests()
    {
        // Fixes the culture, so formatted text does not depend on the machine's settings.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        menu.Runtime.Log.LineWritten += (level, text) =>
        {
            if (level >= LogLevel.Warning) warnings.Add(text);
        };
    }

    public void Dispose()
    {
        menu.Dispose();
    }

    [Fact]
    public void A_closed_port_shows_the_failure_with_a_retry_that_loads_the_board_once_the_service_answers()
    {
        Api.endpoint = $"http://127.0.0.1:{LoopbackServer.UnusedPort()}{ServicePath}";
        menu.Open();

        menu.Click("Menu/RankingButton");
        // Waits for the view itself and not for the pending requests, because the point is that
        // the player sees the failure within 15 s.
        var waited = Stopwatch.StartNew();
        while (!menu.Shows(FailedView) && waited.Elapsed < TimeSpan.FromSeconds(15)) Step();

        Assert.True(menu.Shows(FailedView), "the board still waits after 15 s");
        Assert.False(menu.Shows("Ranking/Box/Loading"));
        Assert.Equal("The board could not be reached.", menu.TextOf(FailedView + "/Text"));
        Assert.Equal("Try again", menu.Find(FailedView + "/" + Ranking.RetryPath).GetComponentInChildren<Label>()!.Text);
        // This retry meets the same closed port. The failure must show again, while the log still
        // holds just the one warning.
        menu.Click(FailedView + "/" + Ranking.RetryPath);
        HttpSettling.RunUntilAnswered(menu.Runtime, menu.Runner);
        Assert.True(menu.Shows(FailedView));
        Assert.Contains("could not be loaded", Assert.Single(warnings));

        using var server = LoopbackServer.Answering(200, RankingBoard.Json(("g", "Back online", "3", "de", 10)), "application/json");
        // The server has a new address, so the retry works only if the board reads the endpoint
        // again for each load.
        Api.endpoint = server.BaseUrl + ServicePath;
        menu.Click(FailedView + "/" + Ranking.RetryPath);
        HttpSettling.RunUntilAnswered(menu.Runtime, menu.Runner);

        Assert.False(menu.Shows(FailedView));
        Assert.Equal(["Back online"], Names());
    }

    [Fact]
    public void An_answer_that_is_not_a_board_is_shown_as_a_failure_not_as_loading()
    {
        // The request itself succeeds with status 200, so the failure comes from reading the body.
        // That is why the warning differs from the one for a closed port.
        using var server = LoopbackServer.Answering(200, "<html>maintenance</html>", "text/html");
        Api.endpoint = server.BaseUrl + ServicePath;
        menu.Open();

        menu.Click("Menu/RankingButton");
        HttpSettling.RunUntilAnswered(menu.Runtime, menu.Runner);

        Assert.True(menu.Shows(FailedView));
        Assert.False(menu.Shows("Ranking/Box/Loading"));
        Assert.Contains("not a ranking board", Assert.Single(warnings));
    }

    [Fact]
    public void Two_thousand_rows_with_long_names_show_the_first_hundred_each_name_cut_to_its_cell()
    {
        // The income is multiplied as a long because Json takes an array of tuples ending in a
        // long, and an array of tuples ending in an int would not convert to it.
        var rows = Enumerable.Range(1, 2000)
            .Select(i => ($"g{i}", $"Sir Reginald Bartholomew the {i}th of the Very Long Names of the Northern Hills", "12", "de", 1000L * i)).ToArray();
        using var server = LoopbackServer.Answering(200, RankingBoard.Json(rows), "application/json");
        Api.endpoint = server.BaseUrl + ServicePath;
        menu.Open();

        menu.Click("Menu/RankingButton");
        HttpSettling.RunUntilAnswered(menu.Runtime, menu.Runner);

        var shown = RankingBoard.Rows(Board());
        Assert.Equal(Ranking.MaxRows, shown.Count);
        // The ranks of the first and last rows fix the limit at a hundred, whereas comparing with
        // MaxRows alone would follow any change to that constant.
        Assert.Equal(("1", "100"), (RankingBoard.Text(shown[0], "Ranking"), RankingBoard.Text(shown[^1], "Ranking")));
        Assert.All(shown, row =>
        {
            var name = row.Transform.Find("Name")!.GameObject.GetComponent<Label>()!;
            Assert.EndsWith(CellText.Ellipsis, name.Text);
            // The upper bound is the width of the name's own cell. The lower bound of 1 keeps a
            // name without any visible width from passing.
            Assert.InRange(name.MeasureWidth(name.Text), 1f, name.RectTransform.Size.X);
        });
        Assert.StartsWith("Sir Reginald", RankingBoard.Text(shown[0], "Name"));
    }

    private Ranking Board() => menu.Find(MenuDialogs.RankingObjectName).GetComponent<Ranking>()!;

    private List<string> Names() => [.. RankingBoard.Rows(Board()).Select(row => RankingBoard.Text(row, "Name"))];

    /// <summary>
    /// The short sleep gives the request's background work time to move on, so the loop does not
    /// just spin through frames.
    /// </summary>
    private void Step()
    {
        menu.Runner.RunFrames(1);
        Thread.Sleep(1);
    }
}
