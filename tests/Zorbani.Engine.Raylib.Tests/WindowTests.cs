/*
 * Checks the window's default size, the need for a display, pausing by focus and minimising, and
 * frame times, all from plain values without opening a window. The pause and clock tests each
 * drive one object through a sequence, so a step depends on those before it.
 */
namespace Zorbani.Engine.Raylib.Tests;

public class WindowTests
{
    /// <summary>
    /// At 1366 by 768 the wanted 960 does not fit, so the height becomes 90 % of 768, rounded to
    /// 691, and the width 389.
    /// </summary>
    [Theory]
    [InlineData(1f, 1920, 1080, 540, 960)]
    [InlineData(2f, 3840, 2160, 1080, 1920)]
    [InlineData(1.5f, 1920, 1080, 547, 972)]
    [InlineData(1f, 0, 0, 540, 960)]
    [InlineData(float.NaN, 1920, 1080, 540, 960)]
    [InlineData(1f, 1366, 768, 389, 691)]
    public void The_default_size_is_portrait_scaled_by_dpi_and_fits_the_monitor(float dpi, int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowSize.Default(dpi, mw, mh));

    [Fact]
    public void A_display_is_needed_on_linux_only()
    {
        Assert.Contains("DISPLAY", DisplayCheck.Problem(isLinux: true, display: null));
        Assert.NotNull(DisplayCheck.Problem(isLinux: true, display: " "));
        Assert.Null(DisplayCheck.Problem(isLinux: true, display: ":99"));
        Assert.Null(DisplayCheck.Problem(isLinux: false, display: null));
    }

    [Fact]
    public void Pause_follows_minimise_and_focus_once_the_window_had_focus()
    {
        var pause = new PauseTracker();

        // A window on a virtual screen may never get focus: that is no pause.
        Assert.False(pause.Update(focused: false, minimized: false));
        Assert.False(pause.Paused);

        Assert.True(pause.Update(focused: false, minimized: true));
        Assert.True(pause.Paused);
        Assert.True(pause.Update(focused: true, minimized: false));
        Assert.False(pause.Paused);

        // The same input as in the first call now expects a pause, because the window has had
        // focus in between.
        Assert.True(pause.Update(focused: false, minimized: false));
        Assert.True(pause.Paused);
        // Already paused, so minimising as well changes nothing and Update returns false.
        Assert.False(pause.Update(focused: false, minimized: true));
        Assert.True(pause.Update(focused: true, minimized: false));
        Assert.False(pause.Paused);
    }

    [Fact]
    public void Frame_times_come_from_the_clock_capped_and_never_negative()
    {
        var now = 100d;
        var clock = new FrameClock(() => now);

        Assert.Equal(0d, clock.Elapsed);
        Assert.Equal(0f, clock.Tick());
        now = 100.02;
        Assert.Equal(0.02f, clock.Tick(), 4);
        now = 110;
        // The step is 9.98 seconds, so the tick returns the cap, while Elapsed keeps the whole
        // time.
        Assert.Equal(FrameClock.DefaultMaxDelta, clock.Tick());
        Assert.Equal(10d, clock.Elapsed, 6);
        now = 109;
        Assert.Equal(0f, clock.Tick());
        now = double.NaN;
        Assert.Equal(0f, clock.Tick());
        Assert.Equal(0d, clock.Elapsed);
        now = 109.2;
        // The base is the 109 read before the NaN, which gives 0.2.
        Assert.Equal(0.2f, clock.Tick(), 4);
    }
}
