/*
 * Runs game components against a service in the same process and checks what reaches the store,
 * the board and the menu. OnlineGame points the game at an endpoint, and its frames advance only
 * through RunFrames and RunUntil, so coroutines and requests make progress only while a test pumps
 * them. Results are copied into locals inside the using block and asserted after the game has been
 * disposed.
 */
using System.Diagnostics;
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Server.Tests.Game;

/// <summary>The game's day end and main menu against the real service, started in this process.</summary>
public sealed class CampaignOnlineTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_day_won_in_a_campaign_is_on_the_board_with_its_name_day_and_income(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        string? board = null;
        int booked;
        string guid;

        using (var game = new OnlineGame(service.Endpoint))
        {
            DO.Player.playerName = "Ada";
            var campaign = DO.Campaign;
            campaign.day = 40;
            campaign.totalIncome = 10_000;
            guid = campaign.playerGuid;
            var day = new GameObject("Day").AddComponent<CampaignGame>();
            game.RunFrames(1);
            CampaignGame.dayIncome = 5000;

            day.Finish();
            booked = CampaignGame.dayIncome;
            // The board is read only once the log is stored; an earlier request could fetch an
            // empty board.
            game.RunUntil(() => Stored(service) > 0);
            // A coroutine needs a component to run on, and ReaderHost exists only for that.
            var host = new GameObject("Reader").AddComponent<ReaderHost>();
            host.StartCoroutine(Api.Get(Api.RankingPath("income"), text => board = text));
            game.RunUntil(() => board is not null);
        }

        // Finish halves the day's 5000 to 2500, and the total on the board becomes 10,000 + 2500 =
        // 12,500.
        Assert.Equal(2500, booked);
        Assert.Equal(1, await service.Store.CountAsync("players"));
        var row = JsonDocument.Parse(board!).RootElement.GetProperty("data")[0];
        Assert.Equal((PublicTag.Of(guid), "Ada", "40", 12_500), (row.GetProperty("playerTag").GetString(), row.GetProperty("playerName").GetString(),
            row.GetProperty("day").GetString(), row.GetProperty("totalIncome").GetInt32()));
    }

    /// <summary>
    /// The control is marked only when the served address is not empty and differs from the one
    /// last opened.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/more", "", true)]
    [InlineData("https://games.example/more", "https://games.example/old", true)]
    [InlineData("https://games.example/more", "https://games.example/more", false)]
    [InlineData("", "", false)]
    public async Task A_fetched_address_the_player_has_not_opened_marks_the_more_games_control_red(string served, string opened, bool marked)
    {
        await using var service = await RunningService.StartAsync("sqlite");
        // For an empty address no setting is stored, and the game is still expected to end up with
        // an empty string.
        if (served.Length > 0) await service.Store.SetSettingAsync(InitializeServices.MoreGameKey, served);
        Color colour;
        string fetched;
        using (var game = new OnlineGame(service.Endpoint))
        {
            // A value that no case serves, so the wait below notices the fetch even when the
            // result is empty.
            Config.urlMoreGame = "built-in";
            Preferences.SetString(MainMenu.MoreGameClickedKey, opened);
            var image = Menu();
            game.RunUntil(() => Config.urlMoreGame != "built-in");
            // Gives the menu frames in which to react to the new address before its colour is
            // read.
            game.RunFrames(2);
            (colour, fetched) = (image.Color, Config.urlMoreGame);
        }

        Assert.Equal(served, fetched);
        Assert.Equal(marked ? InitializeServices.NewMark : Color.White, colour);
    }

    [Fact]
    public void Without_the_service_the_built_in_address_stays_and_the_control_is_unmarked()
    {
        Color colour;
        string kept;
        // Nothing listens on this port, so the fetch fails by itself.
        using (var game = new OnlineGame($"http://127.0.0.1:{LoopbackPorts.Closed()}/game/mox/"))
        {
            Config.urlMoreGame = "built-in";
            var image = Menu();
            var failed = false;
            // Subscribed before any frame is run here, so that the completion is seen by the wait
            // below.
            game.Runtime.Module<OnlineServices>().RemoteSettings.FetchCompleted += response => failed = response.Status == RemoteSettingsStatus.Failed;
            game.RunUntil(() => failed);
            game.RunFrames(2);
            // Tells a fetch that never finished from one that failed as intended; without it the
            // unchanged address would prove nothing.
            Assert.True(failed, "the fetch did not end");
            (colour, kept) = (image.Color, Config.urlMoreGame);
        }

        Assert.Equal("built-in", kept);
        Assert.Equal(Color.White, colour);
    }

    /// <summary>A main menu with only its more-games image, and the services' starter beside it.</summary>
    private static Image Menu()
    {
        var canvas = UiFactory.CreateCanvas("MenuCanvas");
        var image = UiFactory.CreatePanel(canvas.Transform, "MoreGameButton", new System.Numerics.Vector2(100f, 40f), Color.White);
        var menu = new GameObject("MainMenu");
        menu.AddComponent<MainMenu>().moreGameBtnImg = image;
        menu.AddComponent<InitializeServices>();
        return image;
    }

    /// <summary>
    /// RunUntil takes a synchronous condition, so the count is waited for here. Task.Run starts it
    /// on the thread pool, where its continuations do not need the blocked thread.
    /// </summary>
    private static long Stored(RunningService service) => Task.Run(() => service.Store.CountAsync("day_logs")).GetAwaiter().GetResult();

    private sealed class ReaderHost : Behaviour;
}
