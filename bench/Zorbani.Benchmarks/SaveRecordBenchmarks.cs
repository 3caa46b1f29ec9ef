using BenchmarkDotNet.Attributes;

namespace Zorbani.Benchmarks;

/// <summary>The save record of a player with 100 buildings: encoding, and the flushed settings-store write.</summary>
[MemoryDiagnoser]
public class SaveRecordBenchmarks
{
    private BenchWorld world = null!;
    private string record = "";

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld(100);
        record = SaveRecord.Encode(world.User);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public string Encode() => SaveRecord.Encode(world.User);

    /// <summary>Write the record under DATA_USER: temp file, flush to disk, rename, flush the folder.</summary>
    [Benchmark]
    public void StoreWrite() => PreferenceManager.SavePreference(Pref.DATA_USER, record);

    [Benchmark]
    public void EncodeAndStoreWrite() => world.Data.SaveUserData(true);
}
