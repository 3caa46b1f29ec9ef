using System.Globalization;

namespace Zorbani.Raylib.World;

/// <summary>Frame times of a run after a warm-up, summarised as mean, median, 95th percentile and worst.</summary>
public sealed class FrameStats(int warmupFrames)
{
    private readonly List<double> milliseconds = [];
    private int seen;

    /// <summary>Every frame added, the warm-up included.</summary>
    public int Frames => seen;

    public void Add(double frameMilliseconds)
    {
        if (seen++ >= warmupFrames)
        {
            milliseconds.Add(frameMilliseconds);
        }
    }

    public string Summary(string label)
    {
        if (milliseconds.Count == 0)
        {
            return $"{label}: no frames measured";
        }

        var sorted = milliseconds.Order().ToArray();
        var mean = milliseconds.Average();
        return string.Create(CultureInfo.InvariantCulture,
            $"{label}: frames {sorted.Length}, mean {mean:F2} ms ({1000d / mean:F1} fps), median {At(sorted, 0.5):F2} ms, " +
            $"p95 {At(sorted, 0.95):F2} ms, worst {sorted[^1]:F2} ms");
    }

    private static double At(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
