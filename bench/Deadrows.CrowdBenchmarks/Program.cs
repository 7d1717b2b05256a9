/*
 * Passes the command-line arguments on and returns the benchmark's exit code.
 */
using Deadrows.CrowdBenchmarks;

return CrowdFrameBenchmark.Run(args);
