/*
 * Loads a board twice from a service that fails in a chosen way, then checks the rows, the views
 * and the warnings. Serve picks the server for each failure, and HttpSettling runs frames until
 * each load has ended.
 */
using Deadrows.Platform.Tests.Net;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>A board whose service misbehaves: the game goes on, the board says it failed (logged once) and keeps its old rows only when no answer came.</summary>
public sealed class RankingFailureTests : HeadlessFixture
{
    public enum Failure { Refused, TimeOut, ServerError, Huge, Garbage }

    [Theory]
    [InlineData(Failure.Refused, true)]
    [InlineData(Failure.TimeOut, true)]
    [InlineData(Failure.ServerError, true)]
    [InlineData(Failure.Huge, true)]
    [InlineData(Failure.Garbage, false)]
    public void A_failed_board_shows_its_failure_logged_once_and_keeps_the_old_rows_only_when_no_answer_came(Failure failure, bool oldRowsKept)
    {
        var warnings = new List<string>();
        Runtime.Log.LineWritten += (level, text) =>
        {
            if (level >= LogLevel.Warning) warnings.Add(text);
        };
        var http = Runtime.Module<HttpService>();
        // One second lets the TimeOut case end well within the 30 s that HttpSettling waits.
        http.Timeout = TimeSpan.FromSeconds(1);
        using var server = Serve(failure);
        // Without a server the address names an unused port, so the connection is refused.
        Api.endpoint = (server?.BaseUrl ?? $"http://127.0.0.1:{LoopbackServer.UnusedPort()}") + ServicePath;
        var ranking = RankingBoard.Build();
        // An old row has to stand in the list first, or the test could not tell keeping from
        // clearing.
        ranking.DrawListView(RankingBoard.Json(("a", "Ada", "1", "", 1)));
        Runner.RunFrames(1);

        ranking.Load("income");
        HttpSettling.RunUntilAnswered(Runtime, Runner);
        // The second load fails in the same way, so the single warning below shows that a repeated
        // failure is not logged again.
        ranking.Load("income");
        HttpSettling.RunUntilAnswered(Runtime, Runner);

        Assert.Equal(oldRowsKept ? ["Ada"] : [], RankingBoard.Rows(ranking).Select(row => RankingBoard.Text(row, "Name")));
        Assert.Equal((false, true), (ranking.loadingView!.ActiveSelf, ranking.failedView!.ActiveSelf));
        Assert.Contains("'income' could not be loaded", Assert.Single(warnings));
    }

    private const string ServicePath = "/game/mox/";
    private const string Json = "application/json";

    /// <summary>
    /// ServerError sends a readable board, so still seeing Ada and not Bob proves that the status
    /// decides. Huge sends 10 MiB with status 200 and still counts as no answer. Garbage arrives in
    /// full but is JSON cut off in the middle, which is why it alone clears the old rows.
    /// </summary>
    private static LoopbackServer? Serve(Failure failure) => failure switch
    {
        Failure.Refused => null,
        Failure.TimeOut => new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token)),
        Failure.ServerError => LoopbackServer.Answering(500, RankingBoard.Json(("b", "Bob", "2", "", 2)), Json),
        Failure.Huge => new LoopbackServer((_, stream, token) => LoopbackServer.WriteAnswerAsync(stream, 200, new byte[10 * 1024 * 1024], Json, token)),
        Failure.Garbage => LoopbackServer.Answering(200, "{\"data\":[{\"playerName\":", Json),
        _ => throw new ArgumentOutOfRangeException(nameof(failure)),
    };
}
