using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Zorbani.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Zorbani.Benchmarks.GameLoopBenchmarks).Assembly).Run(args);
