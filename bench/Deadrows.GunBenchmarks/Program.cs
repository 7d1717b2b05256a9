using Deadrows.GunBenchmarks;
using Deadrows.Content;

// The game compiles itself in the background at start; waited for here, so the figures do not depend on how far it got.
GameContent.CompileInBackground().Wait();
return MinigunFrameBenchmark.Run(args);
