/*
 * Checks the HTTP service against a small server on the loopback address, so real sockets are used
 * without outside hosts. A test starts a request, runs frames until it is done, and then reads its
 * result, status and text; callbacks and waiting coroutines are served while frames run. Failures
 * must end up as a result kind on the request, not as exceptions or complaints. ServerFor builds
 * the misbehaving servers and Reader is a component whose coroutine waits for a request.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Text;

namespace Deadrows.Platform.Tests.Net;

public sealed class HttpServiceTests : NetFixture
{
    [Fact]
    public void A_sequence_waits_for_a_get_and_reads_its_answer_on_the_main_thread()
    {
        using var server = LoopbackServer.Answering(200, "{\"data\":[]} ü");
        var reader = new GameObject("Reader").AddComponent<Reader>();
        // The double slash and the query must arrive at the server exactly as written, which the
        // check on Target below confirms.
        var request = Web.Get(server.BaseUrl + "/game/mox//api.php?action=GetRanking&type=gold");
        // No managed thread has the id -1, so a callback that never ran cannot pass the
        // comparison.
        var calledOn = -1;
        request.WhenDone(_ => calledOn = Environment.CurrentManagedThreadId);
        reader.StartCoroutine(reader.Read(request));

        Assert.True(FramesUntil(() => reader.text is not null));
        Assert.Equal("{\"data\":[]} ü", reader.text);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(Environment.CurrentManagedThreadId, calledOn);
        Assert.Equal("/game/mox//api.php?action=GetRanking&type=gold", Assert.Single(server.Requests).Target);
        Assert.Equal(0, Web.PendingCount);
    }

    [Fact]
    public void A_form_post_sends_one_field_escaped_as_a_form()
    {
        using var server = LoopbackServer.Answering(200, "ok");
        // Holds characters that a form treats specially: a bare & would start a second field and a
        // bare + would be read back as a space. Decoding the received field must give this value
        // again.
        const string value = "U2FsdGVk+X1/abc==&more=yes 100% ü\n";
        var request = Web.PostForm(server.BaseUrl + "/api.php?action=AddLog", "data", value);

        Assert.True(FramesUntil(() => request.IsDone));
        var received = Assert.Single(server.Requests);
        Assert.Equal("POST", received.Method);
        Assert.Equal("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        var field = Assert.Single(received.Body.Split('&'));
        Assert.StartsWith("data=", field);
        Assert.Equal(value, WebUtility.UrlDecode(field["data=".Length..]));
        Assert.Equal(WebRequestResult.Success, request.Result);
    }

    /// <summary>
    /// The ways in which a server can fail a request; ServerFor turns each into a server, except
    /// Refused, which needs a port without one.
    /// </summary>
    public enum Answer { Refused, Silent, ServerError, NotFound, Huge, HugeUnannounced, Garbage, CutOff }

    [Theory]
    [InlineData(Answer.Refused, WebRequestResult.ConnectionError)]
    [InlineData(Answer.Silent, WebRequestResult.ConnectionError)]
    [InlineData(Answer.ServerError, WebRequestResult.ProtocolError)]
    [InlineData(Answer.NotFound, WebRequestResult.ProtocolError)]
    [InlineData(Answer.Huge, WebRequestResult.ProtocolError)]
    [InlineData(Answer.HugeUnannounced, WebRequestResult.ProtocolError)]
    [InlineData(Answer.Garbage, WebRequestResult.ConnectionError)]
    [InlineData(Answer.CutOff, WebRequestResult.ConnectionError)]
    public void Every_failure_ends_the_request_quietly_with_its_kind(Answer answer, WebRequestResult expected)
    {
        // The silent server never answers, so only the time limit ends this request. It is
        // shortened before the request starts, to stay well inside the three seconds allowed
        // below.
        if (answer == Answer.Silent) Web.Timeout = TimeSpan.FromMilliseconds(300);
        using var server = ServerFor(answer);
        // For Refused the server above still runs but is passed by: the address points to a port
        // where nobody listens.
        var url = answer == Answer.Refused ? $"http://127.0.0.1:{LoopbackServer.UnusedPort()}/" : server.BaseUrl + "/";
        var called = 0;
        var watch = Stopwatch.StartNew();
        var request = Web.Get(url).WhenDone(_ => called++);

        Assert.True(FramesUntil(() => request.IsDone));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"took {watch.Elapsed}");
        // Passes the request's own error as the message, so a wrong kind shows its cause in the
        // test output.
        Assert.True(expected == request.Result, request.Error);
        Assert.NotNull(request.Error);
        Assert.Equal(1, called);
        Assert.Empty(Complaints);
        if (answer is Answer.Huge or Answer.HugeUnannounced)
        {
            // The client let go long before ten megabytes: the answer was never read whole.
            Assert.True(server.SawClientHangUp(TimeSpan.FromSeconds(5)));
            Assert.Equal(string.Empty, request.Text);
        }
        // An error status still delivers its code and body, so callers can read what the server
        // said.
        if (answer == Answer.ServerError) Assert.Equal((500, "boom"), (request.StatusCode, request.Text));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    public void A_time_limit_that_could_wait_for_ever_is_refused(double milliseconds)
    {
        // Timeout.InfiniteTimeSpan is -1 ms, which is what the negative row stands for.
        var limit = milliseconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromMilliseconds(milliseconds);

        Assert.Throws<ArgumentOutOfRangeException>(() => Web.Timeout = limit);
        // A refused value leaves the earlier limit in force, here two seconds.
        Assert.Equal(TimeSpan.FromSeconds(2), Web.Timeout);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("127.0.0.1/api.php")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        // A bad address does not throw here. It gives a request that ends as a connection error,
        // so callers have one way to handle failure.
        var request = Web.Get(url);

        Assert.True(FramesUntil(() => request.IsDone));
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    [Fact]
    public void A_request_whose_owner_was_destroyed_still_goes_out_and_calls_nobody_back()
    {
        // Holds back the server's answer until the test has destroyed the owner, which fixes the
        // order of events.
        var release = new TaskCompletionSource();
        using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await release.Task.WaitAsync(token);
            await LoopbackServer.WriteAnswerAsync(stream, 200, "ok"u8.ToArray(), "text/plain", token);
        });
        var reader = new GameObject("Fading scene").AddComponent<Reader>();
        var request = Web.PostForm(server.BaseUrl + "/api.php?action=AddLog", "data", "log");
        var calls = 0;
        // The reader is named as the owner of this callback; once it is destroyed, the callback
        // must not run.
        request.WhenDone(_ => calls++, reader);
        reader.StartCoroutine(reader.Read(request));
        // The request has reached the server before the owner goes, so what follows tests the
        // answer and not the sending.
        Assert.True(FramesUntil(() => !server.Requests.IsEmpty));

        EngineObject.Destroy(reader.GameObject);
        // One frame passes between the destruction and the answer, so the owner is gone by the
        // time the answer comes in.
        Frames(1);
        release.SetResult();

        Assert.True(FramesUntil(() => request.IsDone));
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(0, calls);
        Assert.Null(reader.text);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void Disposing_the_runtime_cancels_what_is_pending()
    {
        using var server = new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token));
        // A minute is far longer than the five seconds waited below, so a hang-up seen there comes
        // from Dispose and not from the time limit.
        Web.Timeout = TimeSpan.FromMinutes(1);
        var request = Web.Get(server.BaseUrl + "/");
        Assert.True(FramesUntil(() => !server.Requests.IsEmpty));

        Runtime.Dispose();

        Assert.True(server.SawClientHangUp(TimeSpan.FromSeconds(5)));
        // A request cancelled by disposal is left unfinished instead of being given a result.
        Assert.False(request.IsDone);
    }

    /// <summary>
    /// Builds the server for each kind of answer. CutOff announces 1000 bytes but sends ten, so the
    /// client must notice the missing rest, and Silent holds the connection until its token is
    /// cancelled.
    /// </summary>
    private static LoopbackServer ServerFor(Answer answer) => answer switch
    {
        Answer.ServerError => LoopbackServer.Answering(500, "boom"),
        Answer.NotFound => LoopbackServer.Answering(404, "no such page"),
        Answer.Huge => new LoopbackServer((_, stream, token) => LoopbackServer.WriteAnswerAsync(stream, 200, new byte[10 * 1024 * 1024], "application/octet-stream", token)),
        Answer.HugeUnannounced => new LoopbackServer(async (_, stream, token) =>
        {
            // No Content-Length is sent, so the client cannot refuse the size up front and has to
            // count while it reads.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), token);
            var chunk = new byte[64 * 1024];
            // Up to 160 chunks of 64 KiB make ten mebibytes; the loop ends early when a write
            // fails because the client has left.
            for (var sent = 0; sent < 10 * 1024 * 1024; sent += chunk.Length) await stream.WriteAsync(chunk, token);
        }),
        Answer.Garbage => new LoopbackServer((_, stream, token) => stream.WriteAsync(Encoding.ASCII.GetBytes("this is not a web server\r\n\r\n"), token).AsTask()),
        Answer.CutOff => new LoopbackServer((_, stream, token) => stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\nonly ten b"), token).AsTask()),
        Answer.Silent => new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token)),
        _ => LoopbackServer.Answering(200, "unused"),
    };

    private sealed class Reader : Behaviour
    {
        public string? text;

        public IEnumerator Read(WebRequest request)
        {
            // The coroutine goes on once the request is done. A failed request, or an owner
            // destroyed before that, leaves text null.
            yield return request;
            if (request.Result == WebRequestResult.Success) text = request.Text;
        }
    }
}
