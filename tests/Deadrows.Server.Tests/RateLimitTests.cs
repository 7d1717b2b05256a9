/*
 * Checks which requests count against the same limit. The first test compares the keys from
 * ClientAddress.RateLimitKey directly; the others send requests with X-Forwarded-For to a service
 * with a very low limit. Every request really comes from loopback, so the header can separate
 * clients only where loopback is listed in Proxies.
 */
using System.Net;

namespace Deadrows.Server.Tests;

/// <summary>Who the rate limit counts as one client, and what a refused client is told.</summary>
public sealed class RateLimitTests
{
    /// <summary>
    /// The first pair shares its first four groups, which are the 64 bits that count; the second
    /// differs in the fourth, 2 against 3. The third pair is one IPv4 address in its IPv6-mapped
    /// and plain forms.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:2:aaaa::1", "2001:db8:1:2:ffff:ffff:ffff:ffff", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("::ffff:10.0.0.1", "10.0.0.1", true)]
    [InlineData("10.0.0.1", "10.0.0.2", false)]
    public void An_ipv6_64_is_one_client_and_an_ipv4_address_is_one_client(string first, string second, bool same)
    {
        var (a, b) = (ClientAddress.RateLimitKey(IPAddress.Parse(first)), ClientAddress.RateLimitKey(IPAddress.Parse(second)));

        Assert.Equal(same, a == b);
    }

    [Fact]
    public async Task Behind_a_named_proxy_the_addresses_of_one_64_share_a_limit_and_a_refusal_says_when_to_retry()
    {
        await using var service = await RunningService.StartAsync("sqlite", settings => settings with { RequestsPerMinute = 2, Proxies = [IPAddress.Loopback] });

        var statuses = new List<HttpStatusCode>();
        TimeSpan? retryAfter = null;
        // The first three addresses share 2001:db8:5:6, so the third exceeds the limit of 2. The
        // last lies in 2001:db8:5:7 and starts a count of its own.
        foreach (var client in (string[])["2001:db8:5:6::1", "2001:db8:5:6::2", "2001:db8:5:6:ffff::3", "2001:db8:5:7::1"])
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/game/mox/api.php?action=GetRanking&type=day");
            request.Headers.Add("X-Forwarded-For", client);
            using var response = await service.Client.SendAsync(request);
            statuses.Add(response.StatusCode);
            // Keeps the first Retry-After seen; an answer without the header leaves the value
            // null.
            retryAfter ??= response.Headers.RetryAfter?.Delta;
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.OK], statuses);
        Assert.InRange(retryAfter!.Value.TotalSeconds, 1, 60);
    }

    [Fact]
    public async Task Without_a_named_proxy_a_forwarded_address_is_not_believed()
    {
        await using var service = await RunningService.StartAsync("sqlite", settings => settings with { RequestsPerMinute = 1 });

        var statuses = new List<HttpStatusCode>();
        foreach (var client in (string[])["10.1.1.1", "10.2.2.2"])
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/game/mox/api.php?action=GetRanking&type=day");
            request.Headers.Add("X-Forwarded-For", client);
            statuses.Add((await service.Client.SendAsync(request)).StatusCode);
        }

        // Both requests count as the loopback connection, so the second exceeds the limit of 1
        // despite its different header.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);
    }
}
