namespace Deadrows.RenderBenchmarks;

/// <summary>One timed frame: CPU submit (up to and including the batch's end), then the wait for the GPU's pixels, and the bytes the submit allocated.</summary>
internal readonly record struct FrameSample(double SubmitMs, double ReadBackMs, int Quads, int DrawCalls, long AllocatedBytes);
