/*
 * Starts the online services, a settings fetch, a web request and an analytics event against a
 * loopback server, lets them finish, then requires 120 further frames to allocate nothing.
 */
using Deadrows.Platform.Tests.Core;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Platform.Tests.Tasks;

public sealed class IdleServicesAllocationTests : NetFixture
{
    [Fact]
    public void Frames_with_the_services_idle_allocate_nothing()
    {
        using var server = LoopbackServer.Answering(200, "{}");
        var online = Runtime.Module<OnlineServices>();
        online.ServiceUrl = server.BaseUrl;
        online.InitializeAsync();
        var fetch = online.RemoteSettings.FetchAsync(0, 0);
        var request = Web.Get(server.BaseUrl);
        Runtime.Module<AnalyticsService>().CustomEvent("CampaignGameStart");
        Assert.True(FramesUntil(() => request.IsDone && fetch.IsCompleted));
        // The condition above does not cover the analytics event, so extra frames let remaining
        // work settle before measuring.
        Frames(30);

        Assert.Equal(0, SteadyAllocation.Least(() => Frames(120)));
    }
}
