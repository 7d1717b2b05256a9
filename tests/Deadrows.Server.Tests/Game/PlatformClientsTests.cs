/*
 * Connects the engine's own online modules to a running service and checks both directions of
 * traffic. One test stores a setting with the command and fetches it through RemoteSettings; the
 * other reports two analytics events and counts them in the store. Both rely on RunUntil to step
 * frames, because the results are awaited by watching a condition while the runtime runs.
 */
using System.Diagnostics;
using Deadrows.Platform;

namespace Deadrows.Server.Tests.Game;

/// <summary>The engine's own remote settings and analytics clients understand the service, and it them.</summary>
public sealed class PlatformClientsTests
{
    [Fact]
    public async Task The_engines_remote_settings_fetch_reads_a_setting_set_by_the_command()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        // Writes through the settings of the service's own database, so the service has the value
        // to serve when the fetch comes.
        await SetCommand.RunAsync(["urlMoreGameAndroid", "https://games.example/more"], service.Database.Settings, TextWriter.Null, TextWriter.Null);
        string? fetched = null;

        using (var runtime = GameRuntime.Create(RuntimeOptions.ForTests()))
        {
            var online = runtime.Module<OnlineServices>();
            online.ServiceUrl = service.Endpoint;
            Assert.True(online.InitializeAsync().IsCompletedSuccessfully);
            RemoteSettingsResponse? response = null;
            // Attached before the fetch starts, so that its completion cannot be missed.
            online.RemoteSettings.FetchCompleted += done => response = done;
            // The task is dropped on purpose: the handler above reports the end, while this thread
            // goes on to run the frames.
            _ = online.RemoteSettings.FetchAsync(new { }, new { });
            RunUntil(runtime, () => response is not null);
            if (response?.Status == RemoteSettingsStatus.Success) fetched = online.RemoteSettings.GetString("urlMoreGameAndroid");
        }

        Assert.Equal("https://games.example/more", fetched);
    }

    [Fact]
    public async Task Events_the_engine_reports_reach_the_service_in_a_batch()
    {
        await using var service = await RunningService.StartAsync("sqlite");

        using (var runtime = GameRuntime.Create(RuntimeOptions.ForTests()))
        {
            var analytics = runtime.Module<AnalyticsService>();
            // A short interval lets the events go out well within the ten seconds RunUntil allows.
            analytics.BatchInterval = TimeSpan.FromMilliseconds(50);
            analytics.SinkUrl = service.Endpoint + "events";
            Analytics.CustomEvent("CampaignGameStart", new Dictionary<string, object?> { ["player_id"] = "p", ["day"] = 3, ["gold"] = 1.5f });
            Analytics.CustomEvent("CampaignBuy", new Dictionary<string, object?> { ["item"] = "M686" });
            // The sink may post the two as one batch or two.
            RunUntil(runtime, () => StoredEvents(service.Store) == 2);
        }

        // RunUntil returns quietly when its time is up, so the count has to be asserted again
        // here.
        Assert.Equal(2, await service.Store.CountAsync("usage_events"));
    }

    private static long StoredEvents(GameStore store) => Task.Run(() => store.CountAsync("usage_events")).GetAwaiter().GetResult();

    private static void RunUntil(GameRuntime runtime, Func<bool> condition)
    {
        var runner = new HeadlessRunner(runtime);
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed.TotalSeconds < 10)
        {
            runner.RunFrames(1);
            Thread.Sleep(1);
        }
    }
}
