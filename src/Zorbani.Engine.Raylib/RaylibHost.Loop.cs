using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Memory;
using Zorbani.Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib;

public sealed partial class RaylibHost
{
    private const double MinimizedPollSeconds = 0.1;
    private const double FirstReleaseAfterSeconds = 0.5;
    private const double CodeReleaseAfterSeconds = 1.0;
    private const double NativeHeapLookEverySeconds = 10.0;

    private double? releaseDue;
    private double? codeReleaseDue;
    private double nativeHeapLookDue = NativeHeapLookEverySeconds;

    /// <summary>
    /// Runs the window until it is closed or the game quits; both end with the app pause (the game saves on it).
    /// While paused (minimised or hidden) the host is not stepped, as a phone app in the background is not; a
    /// visible window without focus runs on at a lower rate. F11 toggles fullscreen; Ctrl+Q quits as the close
    /// button does. Returns 0, or 1 when a
    /// requested screenshot could not be written.
    /// </summary>
    public int Run(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var quit = false;
        void OnQuit() => quit = true;
        host.Device.Quitting += OnQuit;
        host.Draw = DrawFrame;
        clock.Tick();
        try
        {
            while (!quit && !closeRequested && !host.Device.QuitRequested && !window.CloseRequested)
            {
                Frame(host);
            }
        }
        finally
        {
            host.Device.Quitting -= OnQuit;
            host.SetPaused(true);
            host.Draw = null;
        }

        return screenshotFailed ? 1 : 0;
    }

    private void Frame(GameHost host)
    {
        if (raiseRequested)
        {
            raiseRequested = false;
            RaylibWindow.Raise();
        }

        if (window.PollPause() is { } pause)
        {
            host.SetPaused(pause);
        }

        if (window.Minimized || window.Hidden)
        {
            RL.PollInputEvents();
            RL.WaitTime(MinimizedPollSeconds);
            clock.Tick();
            return;
        }

        pacer.SetRate(options.Uncapped ? 0 : window.FrameRate(host.Device.TargetFrameRate));
        Screen.Update(window.Width, window.Height);
        Fonts.ApplyPending();
        FrameStarting?.Invoke(host);
        Audio.Update();
        var dt = clock.Tick();
        ScriptClock.BeginFrame(host.IsPaused ? 0f : dt);

        // Before drawing, so a trimmed frame takes back at once the pages it needs.
        if (clock.Elapsed >= nativeHeapLookDue)
        {
            nativeHeapLookDue = clock.Elapsed + NativeHeapLookEverySeconds;
            nativeHeap.Check();
        }

        // One picture a frame, the first one due in the order asked; the frame after the last one is not drawn.
        var shotDue = TakeDueShot();
        RL.BeginDrawing();
        IsDrawing = true;
        RL.ClearBackground(Bars);
        if (host.IsPaused)
        {
            DrawFrame(host);
        }
        else
        {
            host.Step(dt);
            if (host.Input.GetKeyDown(Key.F11))
            {
                window.ToggleFullscreen();
            }
        }

        if (keyboard.QuitPressed)
        {
            RequestClose();
        }

        IsDrawing = false;
        RL.EndDrawing();
        pacer.EndFrame();
        if (shotDue && shots.Count == 0)
        {
            RequestClose();
        }

        // A scene has loaded and drawn: the moment a loading screen would take to tidy up. The first scene (the
        // title) waits half a second, so the collection does not hold back its start button; later ones tidy up at
        // once, before the player's first touches. What a scene shows in its first frames (the world as its
        // textures arrive, the HUD sliding in) compiles shaders after that: their compiler's code goes again a
        // second in.
        if (!string.Equals(host.CurrentScene, drawnScene, StringComparison.Ordinal))
        {
            releaseDue = clock.Elapsed + (drawnScene is null ? FirstReleaseAfterSeconds : 0d);
            codeReleaseDue = clock.Elapsed + CodeReleaseAfterSeconds;
            drawnScene = host.CurrentScene;
        }

        if (releaseDue is { } due && clock.Elapsed >= due)
        {
            releaseDue = null;
            MemoryRelease.AfterLoading();
        }

        if (codeReleaseDue is { } codeDue && clock.Elapsed >= codeDue)
        {
            codeReleaseDue = null;
            MemoryRelease.ShaderCompilerCode();
        }
    }

    private bool TakeDueShot()
    {
        for (var i = 0; i < shots.Count; i++)
        {
            if (ScriptClock.IsDue(shots[i].At))
            {
                RequestScreenshot(shots[i].Path);
                shots.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
