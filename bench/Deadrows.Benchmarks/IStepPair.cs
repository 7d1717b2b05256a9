namespace Deadrows.Benchmarks;

/// <summary>Two worlds that <see cref="StepTimer"/> times against each other.</summary>
internal interface IStepPair
{
    /// <summary>Runs steps of the first world (or of the second), adding the milliseconds of each timed step to times.</summary>
    void RunBlock(bool first, List<double> times, int steps);
}
