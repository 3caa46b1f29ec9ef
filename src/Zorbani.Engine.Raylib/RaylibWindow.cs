using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib;

/// <summary>
/// The native window: resizable, portrait 9:16 by default, always running (a minimised window would otherwise
/// block in EndDrawing), without raylib's high-DPI mode (it mixes logical and physical sizes after a resize; the
/// DPI scale sizes the window instead). Escape is the game's back key, so it does not close the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly PauseTracker pause = new();
    private bool closed;

    private RaylibWindow()
    {
    }

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    public bool Minimized => RL.IsWindowMinimized();

    public bool Hidden => RL.IsWindowHidden();

    /// <summary>Visible but without focus: the game runs on at a lower frame rate.</summary>
    public bool InBackground => pause.Background;

    /// <summary>The frame rate to draw at for what the game asks: lower while the window is in the background.</summary>
    public int FrameRate(int requested) => pause.FrameRate(requested);

    /// <summary>The close button (or the window manager) asked to close.</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>
    /// Opens the window, or ends the process with a clear message when there is no display (raylib would kill it
    /// without one). <paramref name="width"/> and <paramref name="height"/> override the default size. The window
    /// itself is not multisampled: the world chooses its own antialiasing once the renderer is known
    /// (<see cref="MultisampleTarget"/>), and the HUD needs none.
    /// </summary>
    public static RaylibWindow Open(string title, int? width = null, int? height = null)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            Environment.Exit(2);
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var explicitSize = width is > 0 && height is > 0;
        RL.InitWindow(explicitSize ? width!.Value : WindowSize.BaseWidth, explicitSize ? height!.Value : WindowSize.BaseHeight, title);
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("The Zorbani window could not be opened (no OpenGL 3.3 context on this display).");
            Environment.Exit(2);
        }

        // The host paces frames itself (see FramePacer); raylib's cap would lose the time of every late frame.
        RL.SetTargetFPS(0);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(180, 320);
        if (!explicitSize)
        {
            FitToMonitor();
        }

        return new RaylibWindow();
    }

    /// <summary>The app pause from minimise and hide (focus only lowers the rate): true or false when it changed this frame, else null.</summary>
    public bool? PollPause() => pause.Update(RL.IsWindowFocused(), RL.IsWindowMinimized(), RL.IsWindowHidden()) ? pause.Paused : null;

    /// <summary>
    /// Fullscreen on or off. Borderless over the whole monitor rather than a video-mode change: the desktop's
    /// resolution stays, the switch is quick, and the canvas is letterboxed into the new size as into any other.
    /// </summary>
    public static void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            RL.CloseWindow();
        }
    }

    private static void FitToMonitor()
    {
        var monitor = RL.GetCurrentMonitor();
        var monitorWidth = RL.GetMonitorWidth(monitor);
        var monitorHeight = RL.GetMonitorHeight(monitor);
        var (w, h) = WindowSize.Default(RL.GetWindowScaleDPI().Y, monitorWidth, monitorHeight);
        RL.SetWindowSize(w, h);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + ((monitorWidth - w) / 2), (int)origin.Y + ((monitorHeight - h) / 2));
        }
    }
}
