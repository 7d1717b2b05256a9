using System.Diagnostics;

namespace Deadrows.Platform;

/// <summary>Time since the operating system started the process (before the runtime itself was loaded).</summary>
public static class ProcessClock
{
    public static double SecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
