/*
 * Builds the single line of text that Dispose writes to the report file, from the totals that
 * OnDrawn and Measure gathered in times, allocations and samples. The whole-run memory peak and
 * the managed heap figures are read only here, when the line is built.
 */
using System.Globalization;
using Zorbani.Engine.Raylib.Memory;

namespace Zorbani.Desktop.Measuring;

internal sealed partial class FrameReport
{
    private string Summary()
    {
        // The first measured frame only opens the allocation window, so a count of zero can also
        // follow a scene that did draw; the divisions below need at least one frame.
        if (times.Count == 0)
        {
            return "main scene: no frames measured\n";
        }

        var mean = times.MeanMs;
        // A double keeps the fraction in bytes per frame: 100 bytes over 8 frames give 12.5, where
        // long division would give 12.
        var frames = (double)times.Count;
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"main scene{(UncappedRequested ? " uncapped" : "")} (first drawn {sceneOpenedSeconds:F1} s after the start): " +
            $"frames {times.Count} over {times.TotalMs / 1000d:F1} s, " +
            $"mean {mean:F2} ms ({1000d / mean:F1} fps), median {times.Percentile(0.5):F2} ms, " +
            $"p95 {times.Percentile(0.95):F2} ms, worst {times.WorstMs:F2} ms; " +
            $"allocated {allocations.ThreadBytes / frames:F1} B/frame on the main thread " +
            $"({allocations.ThreadBytes} B, {allocatingFrames} frames allocating, largest {largestFrameBytes} B), " +
            $"{allocations.ProcessBytes / frames:F1} B/frame in the process; " +
            $"collections gen0 {allocations.Collections(0)}, gen1 {allocations.Collections(1)}, gen2 {allocations.Collections(2)}; " +
            $"VmRSS {samples.FirstKb / 1024d:F1} MB at the start, {samples.LastKb / 1024d:F1} MB at the end, " +
            $"peak {samples.PeakKb / 1024d:F1} MB (whole run {ResidentMemory.PeakKb() / 1024d:F0} MB), " +
            $"managed heap {gc.HeapSizeBytes / 1048576d:F0} MB ({gc.TotalCommittedBytes / 1048576d:F0} MB committed)\n");
    }
}
