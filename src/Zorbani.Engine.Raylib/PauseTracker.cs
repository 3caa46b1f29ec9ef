namespace Zorbani.Engine.Raylib;

/// <summary>
/// The app pause of the window: paused while minimised or while focus is away, resumed when it comes back.
/// Focus counts only once the window has had it: a window that never got focus (a virtual screen without a
/// window manager) is not paused by that.
/// </summary>
public sealed class PauseTracker
{
    private bool everFocused;

    public bool Paused { get; private set; }

    /// <summary>Takes this frame's window state; whether <see cref="Paused"/> changed.</summary>
    public bool Update(bool focused, bool minimized)
    {
        everFocused |= focused && !minimized;
        var paused = minimized || (everFocused && !focused);
        if (paused == Paused)
        {
            return false;
        }

        Paused = paused;
        return true;
    }
}
