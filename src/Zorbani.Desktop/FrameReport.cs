/*
 * Collects the gaps between drawn frames and writes them out as one line of statistics. Attach
 * makes a report only when the variable names a file, and the constructor subscribes OnDrawn to
 * the backend, which then fills the frame list and the memory peak. Dispose unsubscribes and
 * writes Summary. No lock guards the fields, so a drawn frame and Dispose must not overlap.
 */
using System.Diagnostics;
using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib;
using Zorbani.Game.Services;

namespace Zorbani.Desktop;

/// <summary>
/// For measuring the game: with ZORBANI_FRAME_REPORT=FILE the time between drawn frames of the main scene (after a
/// second of settling) and the resident memory are written to FILE when the window closes; ZORBANI_UNCAPPED=1 draws
/// as fast as it can instead of at the game's frame rate, so a frame's time is the work it takes.
/// </summary>
internal sealed class FrameReport : IDisposable
{
    public const string FileVariable = "ZORBANI_FRAME_REPORT";
    public const string UncappedVariable = "ZORBANI_UNCAPPED";

    private const double SettleSeconds = 1d;

    private readonly RaylibHost backend;
    private readonly string path;
    /// <summary>
    /// Milliseconds per gap; the initial room lasts about 68 seconds at 60 frames a second, after
    /// which the list grows.
    /// </summary>
    private readonly List<double> frames = new(4096);
    /// <summary>
    /// Stopwatch timestamps, here and in sceneStart; 0 means not set.
    /// </summary>
    private long last;
    private long sceneStart;
    private long peakResidentKb;

    private FrameReport(RaylibHost backend, string path)
    {
        this.backend = backend;
        this.path = path;
        backend.Drawn += OnDrawn;
    }

    public static bool UncappedRequested => Environment.GetEnvironmentVariable(UncappedVariable) == "1";

    /// <summary>A report on <paramref name="backend"/>'s frames when ZORBANI_FRAME_REPORT asks for one.</summary>
    public static FrameReport? Attach(RaylibHost backend) =>
        Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } file ? new FrameReport(backend, file) : null;

    /// <summary>
    /// A failed write goes to stderr instead of being thrown while the window is closing.
    /// </summary>
    public void Dispose()
    {
        backend.Drawn -= OnDrawn;
        try
        {
            File.WriteAllText(path, Summary());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"zorbani: the frame report could not be written to {path}: {e.Message}");
        }
    }

    private void OnDrawn(GameHost host)
    {
        var now = Stopwatch.GetTimestamp();
        // Leaving the main scene clears both marks, so time spent elsewhere never counts as one
        // long frame and settling starts again on return.
        if (host.CurrentScene != nameof(Scene.Main))
        {
            last = sceneStart = 0;
            return;
        }

        // The first frame only sets the marks. At an even 60 frames a second the next 59 just move
        // last, and the one a full second in records the first gap.
        if (sceneStart == 0)
        {
            sceneStart = now;
        }
        else if (Stopwatch.GetElapsedTime(sceneStart, now).TotalSeconds >= SettleSeconds && last != 0)
        {
            frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            // Reading the status file takes time that falls into the next gap, hence only every
            // sixtieth. With fewer than 60 gaps the peak stays 0.
            if (frames.Count % 60 == 0)
            {
                peakResidentKb = Math.Max(peakResidentKb, StatusKb("VmRSS:"));
            }
        }

        last = now;
    }

    private string Summary()
    {
        if (frames.Count == 0)
        {
            return "main scene: no frames measured\n";
        }

        // Percentiles are picked by index: with 200 gaps the median is sorted[100] and p95 is
        // sorted[190]. An even count takes the upper middle value.
        var sorted = frames.Order().ToArray();
        var mean = frames.Average();
        var gc = GC.GetGCMemoryInfo();
        // VmRSS is the highest of the samples taken in the main scene, VmHWM the system's own peak
        // for the whole process.
        return string.Create(CultureInfo.InvariantCulture,
            $"main scene{(UncappedRequested ? " uncapped" : "")}: frames {sorted.Length} over {frames.Sum() / 1000d:F1} s, " +
            $"mean {mean:F2} ms ({1000d / mean:F1} fps), median {sorted[sorted.Length / 2]:F2} ms, " +
            $"p95 {sorted[System.Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]:F2} ms, worst {sorted[^1]:F2} ms; " +
            $"peak VmRSS {peakResidentKb / 1024d:F0} MB (whole run {StatusKb("VmHWM:") / 1024d:F0} MB), managed heap {gc.HeapSizeBytes / 1048576d:F0} MB " +
            $"({gc.TotalCommittedBytes / 1048576d:F0} MB committed)\n");
    }

    // Linux only: elsewhere the memory figures read 0.
    private static long StatusKb(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    // "VmRSS:   123456 kB" loses the field name, the padding and the unit, leaving
                    // 123456.
                    return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return 0;
        }

        return 0;
    }
}
