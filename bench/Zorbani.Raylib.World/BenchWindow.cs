using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using Zorbani.Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Raylib.World;

/// <summary>
/// The window, the world's antialiasing and the screenshot both comparison programs share, so they differ only in
/// how they draw. The antialiasing is the game's own choice for the renderer (ZORBANI_MSAA forces it alike).
/// </summary>
public static class BenchWindow
{
    private static MultisampleTarget? worldTarget;

    /// <summary>Opens an uncapped window as the options ask; false, with the reason on standard error, without a display.</summary>
    public static bool Open(BenchArgs options, string title)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(options.Width, options.Height, title);
        RL.SetTargetFPS(0);
        worldTarget = MultisampleTarget.Choose();
        return true;
    }

    /// <summary>Before the world is drawn: binds the multisampled target when one was chosen; whether it did.</summary>
    public static bool BeginWorld(BenchArgs options) => worldTarget?.Begin(options.Width, options.Height, Color.Black) == true;

    /// <summary>After the world is drawn: resolves the target into the window when <see cref="BeginWorld"/> bound it.</summary>
    public static void EndWorld(BenchArgs options, bool multisampled)
    {
        if (multisampled)
        {
            worldTarget!.Resolve(Letterbox.Fit(options.Width, options.Height));
        }
    }

    public static void Close()
    {
        worldTarget?.Dispose();
        RL.CloseWindow();
    }

    /// <summary>Inside the frame, before EndDrawing: writes the asked-for screenshot once it is due; true when written.</summary>
    public static bool TakeScreenshotWhenDue(BenchArgs options, double now)
    {
        if (options.Screenshot is not { } path || now < options.After)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return true;
    }
}
