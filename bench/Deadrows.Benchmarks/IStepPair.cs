namespace Deadrows.Benchmarks;

/// <summary>Two worlds that <see cref="StepTimer"/> times against each other.</summary>
internal interface IStepPair
{
    /// <summary>Runs steps of the first world (or of the second), adding the milliseconds of each timed step to times.</summary>
    void RunBlock(bool first, List<double> times, int steps);

    /// <summary>For each timed step of the first world, the milliseconds of the platform's own overlap searches within it.</summary>
    List<double> Searches { get; }

    /// <summary>Bytes allocated in the timed steps of the first world [0] and of the second [1].</summary>
    long[] Allocated { get; }
}
