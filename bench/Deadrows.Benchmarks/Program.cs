using Deadrows.Benchmarks;

return PhysicsStepBenchmark.Run(args);
