using System.Diagnostics;

namespace Deadrows.Benchmarks;

/// <summary>Two crowds of synthetic figures, each posed untimed and then timed for its physics step alone.</summary>
internal sealed class CrowdPair(Crowd firstCrowd, Crowd secondCrowd) : IStepPair
{
    public void RunBlock(bool first, List<double> times, int steps)
    {
        var crowd = first ? firstCrowd : secondCrowd;
        for (var i = 0; i < steps; i++)
        {
            crowd.Animate();
            var start = Stopwatch.GetTimestamp();
            crowd.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
