using System.Diagnostics;
using System.Net.Sockets;

namespace Deadrows.Smoke.Tests.App;

/// <summary>An Xvfb display of the test's own, so windowed runs need no real screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process process;

    private VirtualDisplay(Process process, int number)
    {
        this.process = process;
        Number = number;
        Name = $":{number}";
    }

    private int Number { get; }

    /// <summary>The DISPLAY value, e.g. ":57".</summary>
    public string Name { get; }

    public static string? XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    private static readonly object Starting = new();
    private static int nextNumber = 57 + Environment.ProcessId % 200;

    /// <summary>
    /// Starts Xvfb with a screen of the given size on a free display number and waits until it accepts
    /// clients. Test classes start displays side by side, so numbers are handed out one at a time, and a
    /// display counts only once its own server is running and answers on its socket.
    /// </summary>
    public static VirtualDisplay Start(string screenSize = "1280x720")
    {
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed.");
        lock (Starting)
        {
            for (var started = 0; started < 20 && nextNumber < 60_000;)
            {
                var number = nextNumber++;
                if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
                started++;
                var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var arg in new[] { $":{number}", "-screen", "0", $"{screenSize}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
                var process = Process.Start(start)!;
                if (Answers(process, $"/tmp/.X11-unix/X{number}")) return new VirtualDisplay(process, number);
                if (!process.HasExited) process.Kill();
                process.WaitForExit(2000);
            }
        }
        throw new InvalidOperationException("No display number was free for Xvfb.");
    }

    private static bool Answers(Process process, string socketPath)
    {
        for (var wait = 0; wait < 200 && !process.HasExited; wait++)
        {
            if (File.Exists(socketPath))
            {
                try
                {
                    using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    socket.Connect(new UnixDomainSocketEndPoint(socketPath));
                    return !process.HasExited;
                }
                catch (SocketException)
                {
                    // Bound but not listening yet.
                }
            }
            Thread.Sleep(25);
        }
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
        // Killed outright, the server leaves its lock and socket behind: the number is ours to free.
        File.Delete($"/tmp/.X{Number}-lock");
        File.Delete($"/tmp/.X11-unix/X{Number}");
    }
}
