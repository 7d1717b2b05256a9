using System.Net;
using System.Net.Sockets;

namespace Deadrows.Server.Tests.Game;

/// <summary>Ports on the loopback address.</summary>
public static class LoopbackPorts
{
    /// <summary>A port where nothing listens: connecting is refused.</summary>
    public static int Closed()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
