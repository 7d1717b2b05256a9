/*
 * Posts settings reads and event batches over HTTP to a service started on a database of its own,
 * then checks the reply and what the store holds. Settings get in through the set command, which
 * the tests call in-process on the same database settings the service uses. Json and Line build
 * the request bodies, well-formed or broken as the case needs. The last three tests start no
 * service: they hold the service's passphrase and name limit to the game's, and keep the
 * passphrase out of the settings' text.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Deadrows.Server.Tests;

/// <summary>The remote settings read, the set command and the analytics sink, on both databases.</summary>
public sealed class SettingsAndEventsTests
{
    /// <summary>
    /// Kinds includes postgres, whose set-up may skip, so the theory must be a skippable one; under
    /// a plain Theory that skip would count as a failure.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_setting_set_by_the_command_is_served_as_a_flat_object(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        var output = new StringWriter();

        // The command writes while the service is already running, so the read below also shows
        // that a new value is served without a restart.
        var exit = await SetCommand.RunAsync(["urlMoreGameAndroid", "https://games.example/more"], service.Database.Settings, output, new StringWriter());
        using var response = await service.Client.PostAsync("/game/mox/settings", Json("""{"user":{},"app":{}}"""));

        Assert.Equal(0, exit);
        // The text is compared exactly: the database is fresh, so one key is all it may hold, with
        // no wrapper object and no extra whitespace.
        Assert.Equal("""{"urlMoreGameAndroid":"https://games.example/more"}""", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("a key with a space", "url more", "https://x.example")]
    [InlineData("a key with a quote", "url'--", "https://x.example")]
    [InlineData("an empty key", "", "https://x.example")]
    [InlineData("a value with a line break", "urlMoreGameAndroid", "https://x.example\nEvil: 1")]
    public async Task The_set_command_refuses_what_the_game_could_not_read(string what, string key, string value)
    {
        await using var database = await TestDatabase.CreateAsync("sqlite");
        var error = new StringWriter();

        var exit = await SetCommand.RunAsync([key, value], database.Settings, new StringWriter(), error);

        // Assert.True takes a message where Assert.Equal does not, so a failure names the case by
        // its label.
        Assert.True(exit == 2, what);
        Assert.NotEmpty(error.ToString());
    }

    /// <summary>
    /// The accepted body is an object such as {"user":{},"app":{}}. These break it in turn: an
    /// array at the top, a user that is a string, an unknown member, and JSON cut off halfway.
    /// </summary>
    [Theory]
    [InlineData("""[1,2]""")]
    [InlineData("""{"user":"me"}""")]
    [InlineData("""{"user":{},"other":{}}""")]
    [InlineData("""{"user":""")]
    public async Task A_settings_read_that_is_not_the_attribute_records_is_refused(string body)
    {
        await using var service = await RunningService.StartAsync("sqlite");

        using var response = await service.Client.PostAsync("/game/mox/settings", Json(body));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_batch_of_usage_events_is_stored_whole(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        // Both lines end in a line break, so the text after the last one is empty and must not be
        // counted or refused as a third event.
        var batch = Line("CampaignGameStart", """{"player_id":"p","day":3}""") + "\n" + Line("CampaignBuy", """{"item":"M686"}""") + "\n";

        using var response = await service.Client.PostAsync("/game/mox/events", new StringContent(batch, Encoding.UTF8, "application/x-ndjson"));

        Assert.Equal(HttpStatusCode.NoContent, response.StatusCode);
        Assert.Equal(2, await service.Store.CountAsync("usage_events"));
    }

    /// <summary>
    /// In the first case a good line comes before the bad one, so a reader that stored line by line
    /// would leave one row behind. The two limit cases go exactly one past the reader's own
    /// constants and stay correct when those change.
    /// </summary>
    public static TheoryData<string, string> RefusedBatches => new()
    {
        { "a line that is not JSON", Line("A", "{}") + "\n{oops\n" },
        { "a line without a name", """{"time":"t","session":"s","parameters":{}}""" },
        { "parameters that are not an object", Line("A", "[1]") },
        { "a name past its cap", Line(new string('n', UsageEventReader.MaxNameLength + 1), "{}") },
        { "more events than a batch holds", string.Join("\n", Enumerable.Repeat(Line("A", "{}"), UsageEventReader.MaxEvents + 1)) },
    };

    [Theory]
    [MemberData(nameof(RefusedBatches))]
    public async Task A_batch_with_any_bad_line_stores_nothing(string what, string batch)
    {
        await using var service = await RunningService.StartAsync("sqlite");

        using var response = await service.Client.PostAsync("/game/mox/events", new StringContent(batch, Encoding.UTF8, "application/x-ndjson"));

        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, what);
        // The status alone would not show a partly stored batch; the row count does.
        Assert.Equal(0, await service.Store.CountAsync("usage_events"));
    }

    [Fact]
    public void The_service_deciphers_with_the_games_default_passphrase()
    {
        // Game and service each get the default passphrase through their own call, so changing one
        // without the other fails here.
        Assert.Equal(BuildSetting.Baked("Deadrows.SavePassphrase"), ServiceSettings.BakedPassphrase());
    }

    [Fact]
    public void The_service_takes_every_name_the_games_naming_dialog_can_give()
    {
        // Equality is asked for, not just enough room, so moving either limit alone fails.
        Assert.Equal(PlayerModel.NameLimit, DayLogReader.MaxNameLength);
    }

    [Fact]
    public void The_settings_text_never_holds_the_passphrase()
    {
        // The phrase is planted twice, on its own and inside the connection string, so printing
        // either property in full would fail the test.
        var settings = new ServiceSettings { DataFolder = "/tmp/x", Passphrase = "p4ss-phrase", PostgresConnectionString = "Host=h;Password=p4ss-phrase" };

        Assert.DoesNotContain("p4ss-phrase", settings.ToString());
    }

    /// <summary>
    /// Broken bodies carry the JSON content type too, so that header is not what gets them refused.
    /// </summary>
    private static StringContent Json(string body) => new(body, Encoding.UTF8, "application/json");

    /// <summary>
    /// The name is serialized, which quotes and escapes it, while parameters go in raw so that a
    /// case can pass "[1]" or any other JSON. No line break is added; callers join or end the lines
    /// themselves.
    /// </summary>
    private static string Line(string name, string parameters) =>
        $$"""{"time":"2026-12-23T21:00:00.000Z","session":"s1","name":{{JsonSerializer.Serialize(name)}},"parameters":{{parameters}}}""";
}
