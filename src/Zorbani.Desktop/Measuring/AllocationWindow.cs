namespace Zorbani.Desktop.Measuring;

/// <summary>
/// Managed allocations and collections between the first and the last measured frame. The main thread's bytes are
/// exact; the whole process's come from the runtime's cheap counter, which lags by what each thread holds in its
/// allocation context (a few kilobytes).
/// </summary>
internal sealed class AllocationWindow
{
    private readonly long[] startCollections = new long[3];
    private readonly long[] endCollections = new long[3];
    private long startThreadBytes;
    private long endThreadBytes;
    private long startProcessBytes;
    private long endProcessBytes;

    public bool Started { get; private set; }

    public long ThreadBytes => endThreadBytes - startThreadBytes;

    public long ProcessBytes => endProcessBytes - startProcessBytes;

    public long Collections(int generation) => endCollections[generation] - startCollections[generation];

    public void Start()
    {
        Read(out startThreadBytes, out startProcessBytes, startCollections);
        Read(out endThreadBytes, out endProcessBytes, endCollections);
        Started = true;
    }

    public void Mark() => Read(out endThreadBytes, out endProcessBytes, endCollections);

    private static void Read(out long threadBytes, out long processBytes, long[] collections)
    {
        threadBytes = GC.GetAllocatedBytesForCurrentThread();
        processBytes = GC.GetTotalAllocatedBytes(precise: false);
        for (var i = 0; i < collections.Length; i++)
        {
            collections[i] = GC.CollectionCount(i);
        }
    }
}
