/*
 * Drives the pacer on a fake clock, so hundreds of frames run without real waiting. Each test
 * builds a PacedRun, which adds a frame's work to the clock, calls EndFrame and lets the pacer's
 * wait callback add the rest. The tests then compare the clock with whole periods.
 */
using Zorbani.Engine.Raylib.Pacing;

namespace Zorbani.Engine.Raylib.Tests.Pacing;

public class FramePacerTests
{
    private const double Period = 1d / 45d;

    [Theory]
    [InlineData(new[] { 0.010 }, "short frames")]
    [InlineData(new[] { 0.030, 0.012 }, "a late frame then a short one")]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.031 }, "every fourth frame late")]
    public void FramesThatAverageUnderThePeriodHoldTheRate(double[] work, string because)
    {
        // The work averages 10, 21 or 19.75 ms against a period of 22.2 ms, so 450 frames should
        // take 10 s.
        var run = new PacedRun(45);

        var end = run.Frames(450, work);

        Assert.True(Math.Abs(end - (450 * Period)) < 2 * Period, $"{because}: 450 frames took {end:F3} s");
    }

    [Fact]
    public void ALateFrameIsMadeUpByTheNextWaitingLess()
    {
        var run = new PacedRun(45);
        run.Frames(3, [0.005]);
        var before = run.Clock;

        run.Frames(1, [Period + 0.008]);
        run.Frames(1, [0.005]);

        // Frames count from 0, so index 3 is the late one. It overruns by 8 ms, and the next waits
        // only 22.2 - 8 - 5 = 9.2 ms.
        Assert.False(run.Waited(3), "the late frame does not wait");
        Assert.Equal(before + (2 * Period), run.Clock, 9);
    }

    [Fact]
    public void AfterAStallItStartsOverInsteadOfRushingFramesOut()
    {
        var run = new PacedRun(45);
        run.Frames(3, [0.005]);

        run.Frames(1, [1.0]);
        var afterStall = run.Clock;
        run.Frames(2, [0.005]);

        Assert.Equal(afterStall + (2 * Period), run.Clock, 9);
    }

    /// <summary>
    /// Rate 0 adds no wait, so ten frames of 1 ms end at 10 ms; -1 falls back to the default rate.
    /// </summary>
    [Theory]
    [InlineData(0, 0.010)]
    [InlineData(-1, 0.001 + (10d / FramePacer.DefaultFrameRate))]
    [InlineData(30, 0.001 + (10d / 30))]
    public void TenQuickFramesAtTheRateTheGameAsksFor(int rate, double expectedEnd)
    {
        var run = new PacedRun(rate);

        run.Frames(10, [0.001]);

        Assert.Equal(expectedEnd, run.Clock, 9);
    }

    /// <summary>A fake clock that frames of given lengths and the pacer's waits move on.</summary>
    private sealed class PacedRun
    {
        private readonly FramePacer pacer;
        private readonly HashSet<int> waited = [];
        private int frame;

        public PacedRun(int rate)
        {
            pacer = new FramePacer(() => Clock, s =>
            {
                waited.Add(frame);
                Clock += s;
            });
            pacer.SetRate(rate);
        }

        public double Clock { get; private set; }

        public double Frames(int count, double[] work)
        {
            for (var i = 0; i < count; i++)
            {
                Clock += work[i % work.Length];
                pacer.EndFrame();
                // Raised after EndFrame, so a wait is noted under the frame whose work came before
                // it.
                frame++;
            }

            return Clock;
        }

        public bool Waited(int frameIndex) => waited.Contains(frameIndex);
    }
}
