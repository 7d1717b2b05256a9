/*
 * Passes the command-line arguments on and returns the benchmark's exit code.
 */
using Deadrows.ExplosionBenchmarks;

return ExplosionFrameBenchmark.Run(args);
