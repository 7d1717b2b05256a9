using System.Net;

namespace Deadrows.Server;

public static class ClientAddress
{
    /// <summary>The peer's address, IPv4 peers seen through a dual-stack socket given back as IPv4.</summary>
    public static IPAddress? Of(HttpContext context) =>
        context.Connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped ? mapped.MapToIPv4() : context.Connection.RemoteIpAddress;
}
