/*
 * Starts a fresh service for each case, sends it real requests through its client, and checks both
 * the answer and what was left in the store or the log. DayLogs supplies valid enciphered records,
 * so a refusal test can spoil one thing at a time. Tests that need other settings pass a function
 * that RunningService applies to its defaults. The refusal cases also count day_logs, since a 4xx
 * alone would not show that nothing was written.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Deadrows.Server.Tests;

/// <summary>The game's api.php over real HTTP, on SQLite and on PostgreSQL.</summary>
public sealed class ApiTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_posted_day_log_appears_on_the_board_in_the_games_shape(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        var campaign = DayLogs.Campaign("Ada", day: 7, totalIncome: 1_234_567);

        var posted = await DayLogs.PostAsync(service.Client, DayLogs.Data(campaign));
        var board = await service.Client.GetStringAsync("/game/mox//api.php?action=GetRanking&type=");

        Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
        // The day is expected as a JSON string and the income as a number, and the whole text is
        // compared, so member order matters too.
        Assert.Equal($$"""{"data":[{"playerTag":"{{Deadrows.Platform.PublicTag.Of(campaign.playerGuid)}}","playerName":"Ada","day":"7","flag":"","totalIncome":1234567}]}""", board);
    }

    /// <summary>
    /// Each case holds a label, a path, a form body and the expected status; a null body means the
    /// request is sent as a GET. The oversized body exceeds MaxFormBytes by the five characters of
    /// "data=". In the last case %26 and %3D decode to &amp; and = inside the value of type, so the
    /// query still has one action and the board name is simply unknown.
    /// </summary>
    public static TheoryData<string, string, string?, HttpStatusCode> Refused => new()
    {
        { "no action", "/game/mox/api.php", "data=x", HttpStatusCode.BadRequest },
        { "an unknown action", "/game/mox/api.php?action=DropAll", "data=x", HttpStatusCode.BadRequest },
        { "two actions", "/game/mox/api.php?action=AddLog&action=GetRanking", "data=x", HttpStatusCode.BadRequest },
        { "a GET of AddLog", "/game/mox/api.php?action=AddLog", null, HttpStatusCode.MethodNotAllowed },
        { "no data field", "/game/mox/api.php?action=AddLog", "other=1", HttpStatusCode.BadRequest },
        { "the data field twice", "/game/mox/api.php?action=AddLog", "data=a&data=b", HttpStatusCode.BadRequest },
        { "garbage data", "/game/mox/api.php?action=AddLog", "data=U2FsdGVkX1%2Bgarbage", HttpStatusCode.BadRequest },
        { "a body past the cap", "/game/mox/api.php?action=AddLog", "data=" + new string('A', ApiEndpoint.MaxFormBytes), HttpStatusCode.RequestEntityTooLarge },
        { "an unknown board", "/game/mox/api.php?action=GetRanking&type=silver", null, HttpStatusCode.BadRequest },
        { "a board type that tries to add a member", "/game/mox/api.php?action=GetRanking&type=gold%26action%3DAddLog", null, HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_request_that_is_not_the_games_gets_a_4xx_and_stores_nothing(string what, string path, string? form, HttpStatusCode expected)
    {
        await using var service = await RunningService.StartAsync("sqlite");
        using var content = form is null ? null : new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");

        using var response = form is null ? await service.Client.GetAsync(path) : await service.Client.PostAsync(path, content);

        // Assert.True is used for its message, which names the failing case and the status it got.
        Assert.True(expected == response.StatusCode, $"{what}: {response.StatusCode}");
        Assert.Equal(0, await service.Store.CountAsync("day_logs"));
    }

    [Fact]
    public async Task A_log_sent_as_another_media_type_is_refused()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        // The body would be a valid form under the right media type, so only text/plain can cause
        // the refusal. Escaping matters because a raw + in Base64 would be read as a space in a
        // form.
        using var content = new StringContent("data=" + Uri.EscapeDataString(DayLogs.Data(DayLogs.Campaign())), Encoding.UTF8, "text/plain");

        using var response = await service.Client.PostAsync("/game/mox/api.php?action=AddLog", content);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, response.StatusCode);
        Assert.Equal(0, await service.Store.CountAsync("day_logs"));
    }

    [Fact]
    public async Task The_board_flag_comes_from_the_operators_country_table()
    {
        await using var service = await RunningService.StartAsync("sqlite", settings =>
        {
            var file = Path.Combine(settings.DataFolder, "ranges.csv");
            // The test client connects over loopback, so the second range must match, and its
            // lower-case "de" must come out as "DE". The 10.x range is there to show that the
            // lookup picks by address and not by position.
            File.WriteAllText(file, "first,last,country\n10.0.0.0,10.255.255.255,FR\n127.0.0.0,127.255.255.255,de\n");
            return settings with { CountriesFile = file };
        });

        await DayLogs.PostAsync(service.Client, DayLogs.Data(DayLogs.Campaign()));

        var board = JsonDocument.Parse(await service.Client.GetStringAsync("/game/mox/api.php?action=GetRanking&type=income"));
        Assert.Equal("DE", board.RootElement.GetProperty("data")[0].GetProperty("flag").GetString());
    }

    [Fact]
    public async Task A_client_past_the_rate_limit_is_told_to_wait()
    {
        await using var service = await RunningService.StartAsync("sqlite", settings => settings with { RequestsPerMinute = 3 });

        var statuses = new List<HttpStatusCode>();
        HttpResponseMessage? last = null;
        // With a limit of 3, requests one to three pass and the fourth is refused. The last
        // response is left undisposed so that its headers and body can be read after the loop.
        for (var i = 0; i < 4; i++)
        {
            last = await service.Client.GetAsync("/game/mox/api.php?action=GetRanking&type=day");
            statuses.Add(last.StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);
        // A missing Retry-After becomes 0, which lies outside 1 to 60 and so fails.
        Assert.InRange(last!.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 60);
        Assert.Contains("\"error\":", await last.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Neither_the_passphrase_nor_the_record_reaches_the_log()
    {
        await using var service = await RunningService.StartAsync("sqlite");
        var campaign = DayLogs.Campaign("Secretive");
        var data = DayLogs.Data(campaign);

        // The three posts take different paths: an accepted record, a valid record under the wrong
        // passphrase, and text that is not Base64.
        await DayLogs.PostAsync(service.Client, data);
        await DayLogs.PostAsync(service.Client, OpenSslSaltedCipherText("wrong passphrase"));
        await DayLogs.PostAsync(service.Client, "%%%");

        // Assert.All passes on an empty collection, so this makes sure there are lines to check.
        Assert.NotEmpty(service.Log.Lines);
        Assert.All(service.Log.Lines, line =>
        {
            Assert.DoesNotContain(service.Database.Settings.Passphrase, line);
            Assert.DoesNotContain(data, line);
            Assert.DoesNotContain(campaign.campaignGuid, line);
        });
    }

    private static string OpenSslSaltedCipherText(string passphrase) =>
        Deadrows.Platform.OpenSslSaltedCipher.Encrypt(DayLogs.Json(DayLogs.Campaign()), passphrase);
}
