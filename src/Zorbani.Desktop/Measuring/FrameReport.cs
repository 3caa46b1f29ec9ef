using System.Diagnostics;
using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Memory;

namespace Zorbani.Desktop.Measuring;

/// <summary>
/// For measuring the game: with ZORBANI_FRAME_REPORT=FILE the main scene is measured after it has settled
/// (ZORBANI_FRAME_REPORT_SETTLE seconds, 1 by default) until the window closes, and FILE gets the time between drawn
/// frames, the managed bytes allocated per frame with the collections in that time, and the resident memory;
/// FILE.memory.tsv gets the resident memory every sixty frames. ZORBANI_UNCAPPED=1 draws as fast as it can instead
/// of at the game's frame rate, so a frame's time is the work it takes. Nothing here allocates per frame.
/// </summary>
internal sealed partial class FrameReport : IDisposable
{
    public const string FileVariable = "ZORBANI_FRAME_REPORT";
    public const string SettleVariable = "ZORBANI_FRAME_REPORT_SETTLE";
    public const string UncappedVariable = "ZORBANI_UNCAPPED";

    private const int SampleEvery = 60;

    private readonly RaylibHost backend;
    private readonly string path;
    private readonly double settleSeconds;
    private readonly FrameTimes times = new();
    private readonly AllocationWindow allocations = new();
    private readonly ResidentMemory memory = new();
    private readonly MemorySamples samples = new();
    private long last;
    private long sceneStart;
    private long lastThreadBytes;
    private int allocatingFrames;
    private long largestFrameBytes;
    private double sceneOpenedSeconds;

    private FrameReport(RaylibHost backend, string path, double settleSeconds)
    {
        this.backend = backend;
        this.path = path;
        this.settleSeconds = settleSeconds;
        backend.Drawn += OnDrawn;
    }

    public static bool UncappedRequested => Environment.GetEnvironmentVariable(UncappedVariable) == "1";

    /// <summary>A report on <paramref name="backend"/>'s frames when ZORBANI_FRAME_REPORT asks for one.</summary>
    public static FrameReport? Attach(RaylibHost backend)
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } file)
        {
            return null;
        }

        var settle = double.TryParse(Environment.GetEnvironmentVariable(SettleVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s) && s >= 0 ? s : 1d;
        return new FrameReport(backend, file, settle);
    }

    public void Dispose()
    {
        backend.Drawn -= OnDrawn;
        Write(path, Summary());
        Write(path + ".memory.tsv", samples.Table());
        memory.Dispose();
    }

    private void OnDrawn(GameHost host)
    {
        var now = Stopwatch.GetTimestamp();
        if (host.CurrentScene != nameof(Scene.Main))
        {
            last = sceneStart = 0;
            return;
        }

        if (sceneStart == 0)
        {
            sceneStart = now;
            if (sceneOpenedSeconds == 0)
            {
                sceneOpenedSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            }
        }
        else if (last != 0 && Stopwatch.GetElapsedTime(sceneStart, now).TotalSeconds >= settleSeconds)
        {
            Measure(now);
        }

        last = now;
    }

    private void Measure(long now)
    {
        if (!allocations.Started)
        {
            allocations.Start();
            samples.Add(0, memory.CurrentKb(), 0);
            lastThreadBytes = GC.GetAllocatedBytesForCurrentThread();
            return;
        }

        times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        allocations.Mark();
        var threadBytes = GC.GetAllocatedBytesForCurrentThread();
        if (threadBytes != lastThreadBytes)
        {
            allocatingFrames++;
            largestFrameBytes = Math.Max(largestFrameBytes, threadBytes - lastThreadBytes);
        }

        if (times.Count % SampleEvery == 0)
        {
            samples.Add(times.TotalMs / 1000d, memory.CurrentKb(), allocations.Collections(0));
        }

        // Read last, so what sampling allocated would show in the next frame.
        lastThreadBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    private static void Write(string file, string text)
    {
        try
        {
            File.WriteAllText(file, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"zorbani: the frame report could not be written to {file}: {e.Message}");
        }
    }
}
