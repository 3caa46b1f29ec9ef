namespace Zorbani.Desktop.Measuring;

/// <summary>
/// Frame times as a histogram of 10 µs buckets up to a second, so a run of any length is summed without a list
/// that grows (and allocates) while it is being measured.
/// </summary>
internal sealed class FrameTimes
{
    private const double BucketMs = 0.01;
    private readonly int[] buckets = new int[100_001];

    public int Count { get; private set; }

    public double TotalMs { get; private set; }

    public double WorstMs { get; private set; }

    public double MeanMs => Count == 0 ? 0 : TotalMs / Count;

    public void Add(double ms)
    {
        Count++;
        TotalMs += ms;
        WorstMs = Math.Max(WorstMs, ms);
        buckets[(int)Math.Clamp(ms / BucketMs, 0, buckets.Length - 1)]++;
    }

    /// <summary>The time below which <paramref name="share"/> of the frames fall, to the bucket's width.</summary>
    public double Percentile(double share)
    {
        var rank = (long)Math.Ceiling(share * Count);
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank && seen > 0)
            {
                // The last bucket holds every frame beyond a second: the worst is the one figure known of them.
                return i == buckets.Length - 1 ? WorstMs : Math.Min((i + 0.5) * BucketMs, WorstMs);
            }
        }

        return WorstMs;
    }
}
