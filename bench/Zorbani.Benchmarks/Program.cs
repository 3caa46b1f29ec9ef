using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Zorbani.Benchmarks -- --filter '*'
//   or -- seed-board --db CONNECTION --players N (for bench/server/scale.sh)
if (args is [Zorbani.Benchmarks.SeedBoardCommand.Name, ..])
{
    return await Zorbani.Benchmarks.SeedBoardCommand.RunAsync(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Zorbani.Benchmarks.GameLoopBenchmarks).Assembly).Run(args);
return 0;
