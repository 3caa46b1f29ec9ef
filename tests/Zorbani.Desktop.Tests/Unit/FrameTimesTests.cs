/*
 * Feeds FrameTimes one hundred known frame durations and checks the count, mean, worst time and
 * percentiles it reports.
 */
using Zorbani.Desktop.Measuring;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class FrameTimesTests
{
    [Fact]
    public void TheHistogramGivesTheMeanWorstAndPercentilesToTheBucketWidth()
    {
        var times = new FrameTimes();
        Assert.Equal((0, 0d), (times.Count, times.MeanMs));

        // 90 frames at the cap, 9 late ones, one stall longer than the histogram holds.
        for (var i = 0; i < 90; i++)
        {
            times.Add(22.22);
        }

        for (var i = 0; i < 9; i++)
        {
            times.Add(40.0);
        }

        times.Add(2500.0);

        Assert.Equal(100, times.Count);
        Assert.Equal(((90 * 22.22) + (9 * 40.0) + 2500.0) / 100, times.MeanMs, 6);
        Assert.Equal(2500.0, times.WorstMs);
        Assert.Equal(22.22, times.Percentile(0.5), 0.01);
        // In sorted order 22.22 takes ranks 1 to 90, 40.0 ranks 91 to 99 and the stall rank 100,
        // so 0.95 lands among the late frames.
        Assert.Equal(40.0, times.Percentile(0.95), 0.01);
        Assert.Equal(2500.0, times.Percentile(1.0));
    }
}
