using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Window;

/// <summary>
/// The native window: resizable, portrait 9:16 by default, always running (a minimised window would otherwise
/// block in EndDrawing), without raylib's high-DPI mode (it mixes logical and physical sizes after a resize; the
/// DPI scale sizes the window instead). Escape is the game's back key, so it does not close the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    private readonly PauseTracker pause = new();
    private WindowPlacement? windowedBeforeFullscreen;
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

    public static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window is now; while full screen, the windowed place it goes back to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (IsFullscreen && windowedBeforeFullscreen is { } windowed)
            {
                return windowed with { Fullscreen = true };
            }

            var position = RL.GetWindowPosition();
            return new WindowPlacement((int)position.X, (int)position.Y, Width, Height, IsFullscreen);
        }
    }

    /// <summary>
    /// Opens the window, or ends the process with a clear message when there is no display (raylib would kill it
    /// without one). <paramref name="width"/> and <paramref name="height"/> override the default size and a
    /// remembered <paramref name="placement"/>, which is fitted to the monitor it was on. The window
    /// itself is not multisampled: the world chooses its own antialiasing once the renderer is known
    /// (<see cref="MultisampleTarget"/>), and the HUD needs none.
    /// </summary>
    public static RaylibWindow Open(string title, int? width = null, int? height = null, WindowPlacement? placement = null)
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
        RL.SetWindowMinSize(MinWidth, MinHeight);
        var window = new RaylibWindow();
        if (explicitSize)
        {
            return window;
        }

        if (placement is not { } remembered)
        {
            FitToMonitor();
            return window;
        }

        var fitted = FitToItsMonitor(remembered);
        RL.SetWindowSize(fitted.Width, fitted.Height);
        RL.SetWindowPosition(fitted.X, fitted.Y);
        if (fitted.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
            window.windowedBeforeFullscreen = fitted with { Fullscreen = false };
        }

        return window;
    }

    /// <summary>Brings the window back from the task bar, in front, with the keyboard (another start asked for it).</summary>
    public static void Raise()
    {
        if (RL.IsWindowMinimized())
        {
            RL.RestoreWindow();
        }

        RL.SetWindowFocused();
    }

    /// <summary>The app pause from minimise and hide (focus only lowers the rate): true or false when it changed this frame, else null.</summary>
    public bool? PollPause() => pause.Update(RL.IsWindowFocused(), RL.IsWindowMinimized(), RL.IsWindowHidden()) ? pause.Paused : null;

    /// <summary>
    /// Fullscreen on or off. Borderless over the whole monitor rather than a video-mode change: the desktop's
    /// resolution stays, the switch is quick, and the canvas is letterboxed into the new size as into any other.
    /// </summary>
    public void ToggleFullscreen()
    {
        windowedBeforeFullscreen = IsFullscreen ? null : Placement;
        RL.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            RL.CloseWindow();
        }
    }

    // The monitor under the remembered window's middle, else the first; the screen may have shrunk or gone since.
    private static WindowPlacement FitToItsMonitor(WindowPlacement remembered)
    {
        var (midX, midY) = (remembered.X + (remembered.Width / 2), remembered.Y + (remembered.Height / 2));
        var chosen = 0;
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var origin = RL.GetMonitorPosition(i);
            if (midX >= origin.X && midX < origin.X + RL.GetMonitorWidth(i) && midY >= origin.Y && midY < origin.Y + RL.GetMonitorHeight(i))
            {
                chosen = i;
                break;
            }
        }

        var corner = RL.GetMonitorPosition(chosen);
        return remembered.FitTo((int)corner.X, (int)corner.Y, RL.GetMonitorWidth(chosen), RL.GetMonitorHeight(chosen), MinWidth, MinHeight);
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
