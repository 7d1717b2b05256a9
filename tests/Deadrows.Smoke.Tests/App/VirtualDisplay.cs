using System.Diagnostics;

namespace Deadrows.Smoke.Tests.App;

/// <summary>An Xvfb display of the test's own, so windowed runs need no real screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process process;

    private VirtualDisplay(Process process, int number)
    {
        this.process = process;
        Name = $":{number}";
    }

    /// <summary>The DISPLAY value, e.g. ":57".</summary>
    public string Name { get; }

    public static string? XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    /// <summary>Starts Xvfb with a screen of the given size on a free display number and waits until it accepts clients.</summary>
    public static VirtualDisplay Start(string screenSize = "1280x720")
    {
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed.");
        for (var number = 57 + Environment.ProcessId % 200; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{screenSize}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            var socket = $"/tmp/.X11-unix/X{number}";
            for (var wait = 0; wait < 100 && !File.Exists(socket) && !process.HasExited; wait++) Thread.Sleep(50);
            if (File.Exists(socket) && !process.HasExited) return new VirtualDisplay(process, number);
            if (!process.HasExited) process.Kill();
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }
}
