using Deadrows.ZombieBenchmarks;

return ZombieFrameBenchmark.Run(args);
