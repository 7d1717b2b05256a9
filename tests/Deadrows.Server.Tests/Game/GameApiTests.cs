/*
 * Plays the game's online sequences against a RunningService hosted in the same process. The
 * online tests start the service first, then build a Game, which creates a headless runtime and
 * sets the static Api.endpoint, a value shared by the whole process. Game.Run then steps one
 * sequence frame by frame on the calling thread until a callback or view state shows the answer
 * has arrived. What came back is asserted after the Game is disposed, except in the
 * refused-connection test.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Server.Tests.Game;

/// <summary>The game's Api sequences against the real service, started in this process.</summary>
public sealed class GameApiTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_day_log_the_game_posts_is_on_the_board_the_game_reads(string kind)
    {
        // Declared before the Game, so the service outlives the runtime that calls it.
        await using var service = await RunningService.StartAsync(kind);
        var campaign = DayLogs.Campaign("Ada", day: 9, totalIncome: 54_321);
        string? board = null;

        using (var game = new Game(service.Endpoint))
        {
            var posted = false;
            // The first Run returns only once the post's callback has set posted, or ten seconds
            // have passed, so the board is requested after the log was answered and must already
            // contain it.
            game.Run(Api.Post(Api.AddLogPath, OpenSslSaltedCipher.Encrypt(JsonRecords.ToJson(campaign), Config.encryptionKey), _ => posted = true), () => posted);
            game.Run(Api.Get(Api.RankingPath("income"), text => board = text), () => board is not null);
        }

        var row = JsonDocument.Parse(board!).RootElement.GetProperty("data")[0];
        // The day is read as a JSON string and the income as a JSON number; GetString and GetInt32
        // throw on the other kind, so this pins the types as well as the values.
        Assert.Equal(("Ada", "9", 54_321), (row.GetProperty("playerName").GetString(), row.GetProperty("day").GetString(), row.GetProperty("totalIncome").GetInt32()));
        // The board identifies a player by the tag made from the guid. The guid itself must appear
        // nowhere in the raw text, not just be absent from the fields read here.
        Assert.Equal(PublicTag.Of(campaign.playerGuid), row.GetProperty("playerTag").GetString());
        Assert.DoesNotContain(campaign.playerGuid, board);
    }

    [Fact]
    public async Task The_ranking_board_draws_a_day_won_with_the_right_name_day_and_income()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        // Rows go straight into the store here, because this test is about drawing the board and
        // not about posting.
        await service.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Ada", day: 4, totalIncome: 2500)), "");
        await service.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Bob", day: 2, totalIncome: 700)), "");
        List<(string, string, string)> rows;

        using (var game = new Game(service.Endpoint))
        {
            var ranking = Deadrows.Game.Tests.Online.RankingBoard.Build();
            // Loading ends on its first step, so the wait really hangs on loadingView becoming
            // inactive.
            game.Run(Loading(ranking), () => !ranking.loadingView!.ActiveSelf);
            rows = [.. Deadrows.Game.Tests.Online.RankingBoard.Rows(ranking).Select(row =>
                (Text(row, "Name"), Text(row, "Day"), Text(row, "Income")))];
        }

        // 2500 is formatted with the current culture, whose group separator may be a comma, a
        // point or a space; 700 has no group to separate and can be a literal.
        Assert.Equal([("Ada", "4", "$" + 2500.ToString("n0")), ("Bob", "2", "$700")], rows);
    }

    [Fact]
    public async Task The_players_own_row_on_the_services_board_is_drawn_in_the_players_colour()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        List<Color> colours;

        using (var game = new Game(service.Endpoint))
        {
            // The runtime lives on this thread: no await until the board is drawn.
            foreach (var campaign in (CampaignModel[])[DayLogs.Campaign("Ada", totalIncome: 9000), DayLogs.Campaign("Me", totalIncome: 5000, playerGuid: DO.Player.playerGuid), DayLogs.Campaign("Bob", totalIncome: 100)])
                Store(service, campaign);
            var ranking = Deadrows.Game.Tests.Online.RankingBoard.Build();
            game.Run(Loading(ranking), () => !ranking.loadingView!.ActiveSelf);
            colours = [.. Deadrows.Game.Tests.Online.RankingBoard.Rows(ranking).Select(row => row.GetComponent<Image>()!.Color)];
        }

        // By income the order is 9000, 5000, 100. The middle campaign was stored under
        // DO.Player.playerGuid, so only the second row takes the Own colour.
        Assert.Equal([Deadrows.Game.Tests.Online.RankingBoard.Odd, Deadrows.Game.Tests.Online.RankingBoard.Own, Deadrows.Game.Tests.Online.RankingBoard.Odd], colours);
    }

    /// <summary>
    /// An unescaped "&amp;" would start a second action parameter and an unescaped "#" would cut
    /// the query short; as %26 and %23 they stay part of the type's value. An empty type still
    /// leaves "type=" in place.
    /// </summary>
    [Theory]
    [InlineData("gold", "/api.php?action=GetRanking&type=gold")]
    [InlineData("", "/api.php?action=GetRanking&type=")]
    [InlineData("gold&action=AddLog", "/api.php?action=GetRanking&type=gold%26action%3DAddLog")]
    [InlineData("day #1", "/api.php?action=GetRanking&type=day%20%231")]
    public void A_board_type_is_escaped_into_the_ranking_path(string type, string path)
    {
        Assert.Equal(path, Api.RankingPath(type));
    }

    [Fact]
    public async Task A_type_with_a_fragment_mark_does_not_read_another_board()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        await service.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign()), "");
        var answered = false;

        // The condition is never true, so Run keeps stepping for the full second even if the
        // sequence ends early, which gives a late callback time to show itself.
        using (var game = new Game(service.Endpoint))
            game.Run(Api.Get(Api.RankingPath("income#rest"), _ => answered = true), () => false, seconds: 1);

        Assert.False(answered, "the service answered a type it does not know as if it were \"income\"");
    }

    [Fact]
    public void A_refused_connection_calls_nothing_and_the_game_goes_on()
    {
        var called = false;
        using var game = new Game($"http://127.0.0.1:{ClosedPort()}/game/mox/");

        // With a condition that never holds, the frames go on for two seconds after the refusal;
        // the result then tells whether the sequence finished by itself.
        var ended = game.Run(Api.Get(Api.RankingPath("income"), _ => called = true), () => false, seconds: 2);

        Assert.True(ended, "the sequence did not end");
        Assert.False(called);
    }

    /// <summary>
    /// Blocks instead of awaiting, so the caller stays on the thread that owns the runtime.
    /// Task.Run moves the store's work to the thread pool, where its continuations don't need the
    /// blocked thread.
    /// </summary>
    private static void Store(RunningService service, CampaignModel campaign) =>
        Task.Run(() => service.Store.AddLogAsync(DayLogs.Log(campaign), "")).GetAwaiter().GetResult();

    private static string Text(GameObject row, string path) => Deadrows.Game.Tests.Online.RankingBoard.Text(row, path);

    /// <summary>
    /// Wraps the plain Load call in a sequence so that it runs inside the runtime's frames. It
    /// yields nothing, so callers must give Run a condition that tells when the board is ready.
    /// </summary>
    private static IEnumerator Loading(Ranking ranking)
    {
        ranking.Load("income");
        yield break;
    }

    /// <summary>
    /// Port 0 makes the system pick a free port. The number is read before the using disposes the
    /// listener, and after that nothing listens there.
    /// </summary>
    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>A headless runtime whose Api points at the service; frames run in real time so answers arrive.</summary>
    private sealed class Game : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the runtime exists when the
        /// runner is built on it.
        /// </summary>
        private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        private readonly HeadlessRunner runner;

        public Game(string endpoint)
        {
            runner = new HeadlessRunner(runtime);
            Api.endpoint = endpoint;
        }

        /// <summary>Runs the sequence on a component until it ends and the condition holds, or the seconds pass; true when the sequence ended.</summary>
        public bool Run(IEnumerator sequence, Func<bool> until, double seconds = 10)
        {
            // A new Host for each call means ended starts false and can't carry over from an
            // earlier sequence.
            var host = new GameObject("Host").AddComponent<Host>();
            var running = host.StartCoroutine(Track(sequence, host));
            var watch = Stopwatch.StartNew();
            // Both must hold to stop early: the sequence has ended and the condition is true.
            // Otherwise the time limit ends the loop without throwing, and the caller's asserts
            // must notice.
            while ((!host.ended || !until()) && watch.Elapsed.TotalSeconds < seconds)
            {
                runner.RunFrames(1);
                // Frames alone pass too quickly for a network answer; the pause lets real time go
                // by between them.
                Thread.Sleep(1);
            }
            Assert.NotNull(running);
            // Reports only the sequence's end. It's true even when the condition never held and
            // the time ran out.
            return host.ended;
        }

        public void Dispose()
        {
            runtime.Dispose();
        }

        /// <summary>
        /// Yielding the inner sequence makes the runtime finish it first, so ended is set only
        /// after its last step.
        /// </summary>
        private static IEnumerator Track(IEnumerator sequence, Host host)
        {
            yield return sequence;
            host.ended = true;
        }
    }

    private sealed class Host : Behaviour
    {
        public bool ended;
    }
}
