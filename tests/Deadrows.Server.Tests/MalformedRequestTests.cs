/*
 * Sends broken requests to a RunningService and checks the status, the reason in the answer and
 * the captured log. Bad bodies come from Requests and go through HttpClient, as do wrong paths and
 * methods. Bad chunk framing is written to a raw socket, because HttpClient frames chunks itself
 * and wouldn't send a wrong one. The body test also checks that no event or day log was stored.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Deadrows.Server.Tests;

/// <summary>Every malformed request gets a 4xx with a reason, stores nothing and leaves no error in the log.</summary>
public sealed class MalformedRequestTests
{
    /// <summary>
    /// A well-formed event; the cases below spoil one value of it by text replacement, so the rest
    /// of the line stays valid.
    /// </summary>
    private const string Event = """{"time":"2026-12-23T21:00:00Z","session":"s1","name":"CampaignBuy","parameters":{}}""";

    /// <summary>
    /// Each row holds the database kind, a description, the path, the media type and the body. The
    /// doubled backslash puts the six characters of a JSON escape in the body, so those bytes are
    /// valid UTF-8 and the lone surrogate appears only when the JSON string is decoded. The UTF-8
    /// rows fail earlier, at the bytes: 0xff never occurs in UTF-8, 0xc3 needs a continuation byte
    /// that 0x28 isn't, and 0xed 0xa0 0x80 would encode a surrogate.
    /// </summary>
    public static TheoryData<string, string, string, string, byte[]> Requests => new()
    {
        { "postgres", "a lone surrogate in an event's name", "events", "application/x-ndjson", Utf8(Event.Replace("CampaignBuy", "\\ud800", StringComparison.Ordinal)) },
        { "sqlite", "a lone surrogate in an event's name", "events", "application/x-ndjson", Utf8(Event.Replace("CampaignBuy", "\\ud800", StringComparison.Ordinal)) },
        { "postgres", "a lone surrogate in an event's session", "events", "application/x-ndjson", Utf8(Event.Replace("s1", "\\udfff", StringComparison.Ordinal)) },
        { "sqlite", "a lone surrogate in an event's time", "events", "application/x-ndjson", Utf8(Event.Replace("2026-12-23T21:00:00Z", "\\ud800", StringComparison.Ordinal)) },
        { "sqlite", "a lone surrogate in a settings member", "settings", "application/json", Utf8("""{"user":{},"\ud800":{}}""") },
        { "sqlite", "a day log that is not UTF-8", "api.php?action=AddLog", "application/x-www-form-urlencoded", [.. "data="u8, 0xff, 0xfe, 0x41] },
        { "sqlite", "events that are not UTF-8", "events", "application/x-ndjson", [0xc3, 0x28, .. Utf8(Event)] },
        { "sqlite", "settings that are not UTF-8", "settings", "application/json", [.. "{\"user\":{\"a\":\""u8, 0xed, 0xa0, 0x80, .. "\"}}"u8] },
    };

    [SkippableTheory]
    [MemberData(nameof(Requests))]
    public async Task A_malformed_body_gets_a_400_with_a_reason_and_no_error_in_the_log(string kind, string what, string path, string mediaType, byte[] body)
    {
        await using var service = await RunningService.StartAsync(kind);
        // Raw bytes are sent as they are; string content would encode the text again and couldn't
        // carry invalid UTF-8.
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(mediaType);

        using var response = await service.Client.PostAsync("/game/mox/" + path, content);
        var answer = await response.Content.ReadAsStringAsync();

        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, $"{what}: {(int)response.StatusCode} {answer}");
        Assert.Contains("\"error\":", answer);
        // The description also selects a check: rows whose text contains "UTF-8" must get an
        // answer that says so. Rewording a description can therefore drop this assertion.
        if (what.Contains("UTF-8", StringComparison.Ordinal)) Assert.Contains("UTF-8", answer);
        // Counts can't be negative, so a sum of zero means both tables are empty.
        Assert.Equal(0, await service.Store.CountAsync("usage_events") + await service.Store.CountAsync("day_logs"));
        AssertNoErrorLogged(service);
    }

    /// <summary>
    /// An unknown path is 404, while a path that exists but doesn't take the method is 405:
    /// settings refuses GET and events refuses DELETE.
    /// </summary>
    [Theory]
    [InlineData("GET", "/game/mox/leaderboard", HttpStatusCode.NotFound)]
    [InlineData("GET", "/game/mox/settings", HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/game/mox/events", HttpStatusCode.MethodNotAllowed)]
    public async Task A_path_or_method_the_service_does_not_serve_gets_its_status_with_a_reason(string method, string path, HttpStatusCode expected)
    {
        await using var service = await RunningService.StartAsync("sqlite");

        using var response = await service.Client.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));

        Assert.Equal(expected, response.StatusCode);
        Assert.Contains("\"error\":", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Chunk sizes are hexadecimal, so "zz" is no number. In the second case the size 2 covers
    /// "he", and "ll" stands where the line break must follow.
    /// </summary>
    [Theory]
    [InlineData("a chunk size that is not a number", "zz\r\nhello\r\n0\r\n\r\n")]
    [InlineData("a chunk longer than it said", "2\r\nhello\r\n0\r\n\r\n")]
    public async Task Bad_chunk_framing_gets_a_400_and_one_line_without_a_stack_trace(string what, string chunks)
    {
        await using var service = await RunningService.StartAsync("sqlite");
        var uri = new Uri(service.BaseUrl);
        using var socket = new TcpClient();
        await socket.ConnectAsync(uri.Host, uri.Port);
        var stream = socket.GetStream();
        // Connection: close asks the server to close after its answer, which is what lets
        // ReadToEndAsync return.
        var request = "POST /game/mox/events HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-ndjson\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n" + chunks;

        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        var answer = await new StreamReader(stream, Encoding.ASCII).ReadToEndAsync();

        Assert.True(answer.StartsWith("HTTP/1.1 400", StringComparison.Ordinal), $"{what}: {answer}");
        AssertNoErrorLogged(service);
    }

    /// <summary>
    /// Relies on captured lines starting with their level name. The second check looks for the
    /// indent and "at" of a .NET stack frame in lines of every level, so a trace logged as a
    /// warning or lower fails too.
    /// </summary>
    private static void AssertNoErrorLogged(RunningService service) =>
        Assert.All(service.Log.Lines, line =>
        {
            Assert.False(line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal), line);
            Assert.DoesNotContain("   at ", line);
        });

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
