/*
 * Checks the parts that decide how the window starts and how the loop is paced: its default size,
 * the need for a display, pausing and frame times. They are given plain values or a clock
 * function, so no window is opened. PauseTracker and FrameClock carry state from call to call, so
 * the order of the steps in their tests matters.
 */
using Zorbani.Engine.Raylib.Pacing;
using Zorbani.Engine.Raylib.Window;

namespace Zorbani.Engine.Raylib.Tests.Window;

public class WindowTests
{
    /// <summary>
    /// The height is held to 90 % of the monitor's: at 1.5 the wanted 1440 becomes 972, and 972 × 9
    /// / 16 rounds to 547. A monitor of size 0 sets no limit, and a NaN scale counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1920, 1080, 540, 960)]
    [InlineData(2f, 3840, 2160, 1080, 1920)]
    [InlineData(1.5f, 1920, 1080, 547, 972)]
    [InlineData(1f, 0, 0, 540, 960)]
    [InlineData(float.NaN, 1920, 1080, 540, 960)]
    [InlineData(1f, 1366, 768, 389, 691)]
    public void TheDefaultSizeIsPortraitScaledByDpiAndFitsTheMonitor(float dpi, int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowSize.Default(dpi, mw, mh));

    [Fact]
    public void ADisplayIsNeededOnLinuxOnly()
    {
        Assert.Contains("DISPLAY", DisplayCheck.Problem(isLinux: true, display: null));
        // A blank value counts as no display; null from Problem means there is nothing to report.
        Assert.NotNull(DisplayCheck.Problem(isLinux: true, display: " "));
        Assert.Null(DisplayCheck.Problem(isLinux: true, display: ":99"));
        Assert.Null(DisplayCheck.Problem(isLinux: false, display: null));
    }

    [Fact]
    public void PauseFollowsMinimiseAndHideWhileFocusOnlyLowersTheRate()
    {
        var pause = new PauseTracker();

        // A window on a virtual screen may never get focus: no pause, and the game's own rate.
        Assert.False(pause.Update(focused: false, minimized: false));
        Assert.False(pause.Paused);
        Assert.Equal(60, pause.FrameRate(60));

        // Update returns true only when Paused flips, so going to the background below returns
        // false although the frame rate changes.
        Assert.True(pause.Update(focused: false, minimized: true));
        Assert.True(pause.Paused);
        Assert.True(pause.Update(focused: true, minimized: false));
        Assert.False(pause.Paused);

        // Behind another window, still visible: running, at the background rate.
        Assert.False(pause.Update(focused: false, minimized: false));
        Assert.False(pause.Paused);
        Assert.True(pause.Background);
        // The background rate is a ceiling of 15: a game already at 10 keeps its rate, and 0 or
        // less is treated as having no limit of its own.
        Assert.Equal([15, 15, 15, 10], new[] { 60, 0, -1, 10 }.Select(pause.FrameRate));

        Assert.True(pause.Update(focused: false, minimized: false, hidden: true));
        Assert.True(pause.Paused);
        Assert.False(pause.Background);
        // Minimised while already hidden is still one pause, so nothing is reported.
        Assert.False(pause.Update(focused: false, minimized: true, hidden: true));
        Assert.True(pause.Update(focused: true, minimized: false));
        Assert.False(pause.Paused || pause.Background);
        Assert.Equal(60, pause.FrameRate(60));
    }

    [Fact]
    public void FrameTimesComeFromTheClockCappedAndNeverNegative()
    {
        var now = 100d;
        var clock = new FrameClock(() => now);

        Assert.Equal(0d, clock.Elapsed);
        Assert.Equal(0f, clock.Tick());
        now = 100.02;
        Assert.Equal(0.02f, clock.Tick(), 4);
        now = 110;
        Assert.Equal(FrameClock.DefaultMaxDelta, clock.Tick());
        // Only the tick is capped; Elapsed still counts the full 10 seconds since the clock was
        // made.
        Assert.Equal(10d, clock.Elapsed, 6);
        now = 109;
        Assert.Equal(0f, clock.Tick());
        now = double.NaN;
        Assert.Equal(0f, clock.Tick());
        Assert.Equal(0d, clock.Elapsed);
        now = 109.2;
        // Measured from 109: the step backwards became the new base, while the NaN reading did not
        // replace it.
        Assert.Equal(0.2f, clock.Tick(), 4);
    }
}
