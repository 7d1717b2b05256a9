/*
 * Checks the online services from initialising through sign-in to fetching remote settings, with a
 * loopback server in the service's place. Each web test points ServiceUrl at an address, starts
 * the work and then runs frames on the test thread until a result shows. A failing service still
 * ends in a completed fetch with a Failed response, while leaving out initialisation gives faulted
 * tasks. Starter plays the part of game code that awaits the steps in order.
 */
using System.Text.Json;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Platform.Tests.Online;

public sealed class RemoteSettingsTests : NetFixture
{
    private readonly OnlineServices services;

    public RemoteSettingsTests() => services = Runtime.Module<OnlineServices>();

    [Fact]
    public void Initialise_sign_in_and_fetch_resume_on_the_main_thread_and_apply_the_settings()
    {
        // The three values cover three readings: a string comes back as it is, the number 3 as the
        // text "3", and null counts as missing, so the fallback is returned.
        using var server = LoopbackServer.Answering(200, "{\"urlMoreGameAndroid\":\"https://games.example/more\",\"waves\":3,\"nothing\":null}", "application/json");
        // The base ends in a slash, yet the target asserted below is "/game/mox/settings" with a
        // single one.
        services.ServiceUrl = server.BaseUrl + "/game/mox/";
        var starter = new GameObject("Services").AddComponent<Starter>();

        Assert.True(FramesUntil(() => starter.applied is not null));
        // The frames run on the test thread, so an equal thread id shows that the callback ran
        // there and not on a pool thread.
        Assert.Equal(("https://games.example/more", Environment.CurrentManagedThreadId), starter.applied);
        Assert.True(services.IsSignedIn);
        Assert.Equal("3", services.RemoteSettings.GetString("waves"));
        Assert.Equal("fallback", services.RemoteSettings.GetString("nothing", "fallback"));
        // A single request means that initialising and signing in sent nothing to the server; the
        // fetch alone did.
        var received = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/game/mox/settings"), (received.Method, received.Target));
        using var body = JsonDocument.Parse(received.Body);
        Assert.Equal("{}", body.RootElement.GetProperty("user").GetRawText());
        Assert.Equal("{}", body.RootElement.GetProperty("app").GetRawText());
        // Apply runs from the completion event, which may come before Start resumes from its
        // await, so more frames may be needed.
        Assert.True(FramesUntil(() => starter.finished));
        Assert.Empty(Complaints);
    }

    public enum Service { None, Refused, ServerError, NotJson, NotAnObject, Silent }

    [Theory]
    [InlineData(Service.None)]
    [InlineData(Service.Refused)]
    [InlineData(Service.ServerError)]
    [InlineData(Service.NotJson)]
    [InlineData(Service.NotAnObject)]
    [InlineData(Service.Silent)]
    public void Any_failure_completes_the_fetch_as_failed_and_the_defaults_stand(Service service)
    {
        // Cuts the wait in the silent case from the fixture's two seconds to 300 milliseconds.
        if (service == Service.Silent) Web.Timeout = TimeSpan.FromMilliseconds(300);
        // None and Refused get a server too, though ServiceUrl does not point at it. The 500
        // answer carries a valid-looking URL, so applying its body would break the check of the
        // default below. The silent reply waits until Dispose cancels its token.
        using var server = service switch
        {
            Service.ServerError => LoopbackServer.Answering(500, "{\"urlMoreGameAndroid\":\"https://wrong.example\"}"),
            Service.NotJson => LoopbackServer.Answering(200, "<html>maintenance</html>"),
            Service.NotAnObject => LoopbackServer.Answering(200, "[\"urlMoreGameAndroid\"]"),
            Service.Silent => new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token)),
            _ => LoopbackServer.Answering(200, "{}"),
        };
        services.ServiceUrl = service switch
        {
            Service.None => null,
            Service.Refused => $"http://127.0.0.1:{LoopbackServer.UnusedPort()}",
            _ => server.BaseUrl,
        };
        var notified = new List<RemoteSettingsResponse>();
        // Subscribed before the fetch starts, so a completion that comes at once is still counted.
        services.RemoteSettings.FetchCompleted += notified.Add;
        services.InitializeAsync();

        var fetch = services.RemoteSettings.FetchAsync(new Attributes(), new Attributes());

        Assert.True(FramesUntil(() => fetch.IsCompleted));
        // The failure travels in the response and not as an exception, and the empty Complaints
        // below shows it is not logged as a warning or error either.
        Assert.True(fetch.IsCompletedSuccessfully);
        var response = Assert.Single(notified);
        Assert.Equal(RemoteSettingsStatus.Failed, response.Status);
        Assert.NotNull(response.Error);
        Assert.Equal("", services.RemoteSettings.GetString("urlMoreGameAndroid", ""));
        Assert.Empty(Complaints);
    }

    [Fact]
    public void Signing_in_or_fetching_before_initialising_is_a_faulted_task()
    {
        var signIn = services.SignInAnonymouslyAsync();
        var fetch = services.RemoteSettings.FetchAsync(new Attributes(), new Attributes());

        // No frame runs before this, so both tasks must already be faulted when they are returned.
        // Task.Exception wraps the cause, hence InnerException.
        Assert.IsType<InvalidOperationException>(signIn.Exception?.InnerException);
        Assert.IsType<InvalidOperationException>(fetch.Exception?.InnerException);
        Assert.False(services.IsSignedIn);
    }

    private struct Attributes;

    /// <summary>Does what the game's start-up does: one task, each step awaiting the one before.</summary>
    private sealed class Starter : Behaviour
    {
        public (string Url, int Thread)? applied;
        public bool finished;

        protected override async void Start()
        {
            var online = GameRuntime.Current.Module<OnlineServices>();
            await online.InitializeAsync();
            if (!online.IsSignedIn) await online.SignInAnonymouslyAsync();
            online.RemoteSettings.FetchCompleted += Apply;
            await online.RemoteSettings.FetchAsync(new Attributes(), new Attributes());
            // True only if this await resumed on the thread that ran Apply. If Apply never ran,
            // the comparison with null gives false and the test times out.
            finished = Environment.CurrentManagedThreadId == applied?.Thread;
        }

        private void Apply(RemoteSettingsResponse response) =>
            applied = (GameRuntime.Current.Module<OnlineServices>().RemoteSettings.GetString("urlMoreGameAndroid", ""), Environment.CurrentManagedThreadId);
    }
}
