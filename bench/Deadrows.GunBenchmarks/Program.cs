using Deadrows.GunBenchmarks;

return MinigunFrameBenchmark.Run(args);
