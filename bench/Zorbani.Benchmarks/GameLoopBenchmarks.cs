using BenchmarkDotNet.Attributes;

namespace Zorbani.Benchmarks;

/// <summary>One frame of the running game: slots, calendar, every building and research timer, HUD markers.</summary>
[MemoryDiagnoser]
public class GameLoopBenchmarks
{
    private BenchWorld world = null!;

    [Params(20, 100, 1000)]
    public int Buildings { get; set; }

    [GlobalSetup]
    public void Setup() => world = new BenchWorld(Buildings);

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>A frame within a game day: no day is credited, so nothing is saved.</summary>
    [Benchmark]
    public void FrameUpdate()
    {
        world.User.accTime = 0f;
        world.Host.Step(BenchWorld.Frame);
    }
}
