namespace Zorbani.Engine.Raylib.Pacing;

/// <summary>
/// Holds the frame rate the game asks for by waiting for fixed deadlines, not for "a frame's length after the last
/// one": a frame that comes in late is made up by the next ones waiting less, so the rate holds on average while
/// frames vary. Fallen behind by more than a frame, it starts over from now instead of rushing frames out.
/// </summary>
public sealed class FramePacer
{
    public const int DefaultFrameRate = 60;

    private readonly Func<double> now;
    private readonly Action<double> wait;
    private double period;
    private double deadline = double.NaN;

    /// <param name="now">A monotonic clock in seconds.</param>
    /// <param name="wait">Blocks for the given seconds.</param>
    public FramePacer(Func<double> now, Action<double> wait)
    {
        this.now = now;
        this.wait = wait;
    }

    /// <summary>Frames a second; 0 draws as fast as possible, a negative rate (the game's "default") is 60.</summary>
    public void SetRate(int framesPerSecond)
    {
        var fps = framesPerSecond < 0 ? DefaultFrameRate : framesPerSecond;
        var next = fps == 0 ? 0d : 1d / fps;
        if (next != period)
        {
            period = next;
            deadline = double.NaN;
        }
    }

    /// <summary>Call once after each drawn frame: waits until the frame's deadline.</summary>
    public void EndFrame()
    {
        var t = now();
        if (period <= 0d || !double.IsFinite(t))
        {
            return;
        }

        deadline = double.IsNaN(deadline) ? t + period : deadline + period;
        if (t > deadline + period || deadline - t > 2d * period)
        {
            // Far behind (a stall) or the clock jumped back: no catching up, the next frame is a period from now.
            deadline = t;
            return;
        }

        if (deadline > t)
        {
            wait(deadline - t);
        }
    }
}
