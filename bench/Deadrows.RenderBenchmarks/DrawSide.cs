namespace Deadrows.RenderBenchmarks;

/// <summary>Which of the two drawings a frame times.</summary>
internal enum DrawSide
{
    Ours,
    Bare,
}
