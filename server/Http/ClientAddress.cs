using System.Net;
using System.Net.Sockets;

namespace Deadrows.Server;

public static class ClientAddress
{
    /// <summary>
    /// The client's address: the peer's, or the one a trusted proxy put in X-Forwarded-For (the forwarded
    /// headers step has already replaced the peer's then). IPv4 peers seen through a dual-stack socket are
    /// given back as IPv4.
    /// </summary>
    public static IPAddress? Of(HttpContext context) =>
        context.Connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped ? mapped.MapToIPv4() : context.Connection.RemoteIpAddress;

    /// <summary>
    /// Who the rate limit counts: an IPv4 address, or the /64 network of an IPv6 address, since one
    /// household or host is given a whole /64 and can pick any address in it.
    /// </summary>
    public static string RateLimitKey(IPAddress? address)
    {
        if (address is null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
