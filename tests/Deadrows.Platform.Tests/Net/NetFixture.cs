using System.Diagnostics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Net;

/// <summary>A runtime whose web client gives up after two seconds, its complaints, and a way to run frames in real time.</summary>
public abstract class NetFixture : RuntimeFixture
{
    protected NetFixture()
    {
        Web = Runtime.Module<HttpService>();
        Web.Timeout = TimeSpan.FromSeconds(2);
        Runtime.Log.LineWritten += (level, message) =>
        {
            if (level >= LogLevel.Warning) Complaints.Add(message);
        };
    }

    /// <summary>Warnings and errors logged since the runtime started.</summary>
    protected List<string> Complaints { get; } = [];

    protected HttpService Web { get; }

    /// <summary>Runs frames, a millisecond apart, until the condition holds or the seconds pass.</summary>
    protected bool FramesUntil(Func<bool> condition, double seconds = 5)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }
}
