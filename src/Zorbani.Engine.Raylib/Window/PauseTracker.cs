namespace Zorbani.Engine.Raylib.Window;

/// <summary>
/// The app pause of the window: paused while it is minimised or hidden, that is while the player cannot see it,
/// resumed when it shows again. A window that stays visible without focus (behind another one, beside the
/// player's work) keeps running, drawn at <see cref="BackgroundFrameRate"/> to spare the machine. Focus counts
/// only once the window has had it: one that never got focus (a virtual screen without a window manager) runs
/// at the game's own rate.
/// </summary>
public sealed class PauseTracker
{
    /// <summary>Frames a second of a visible window without focus.</summary>
    public const int BackgroundFrameRate = 15;

    private bool everFocused;

    public bool Paused { get; private set; }

    /// <summary>Visible, running, without focus.</summary>
    public bool Background { get; private set; }

    /// <summary>Takes this frame's window state; whether <see cref="Paused"/> changed.</summary>
    public bool Update(bool focused, bool minimized, bool hidden = false)
    {
        var paused = minimized || hidden;
        everFocused |= focused && !paused;
        Background = !paused && everFocused && !focused;
        if (paused == Paused)
        {
            return false;
        }

        Paused = paused;
        return true;
    }

    /// <summary>The rate to draw at when the game asks for <paramref name="requested"/> (0 as fast as possible, negative the default).</summary>
    public int FrameRate(int requested) =>
        Background && (requested <= 0 || requested > BackgroundFrameRate) ? BackgroundFrameRate : requested;
}
