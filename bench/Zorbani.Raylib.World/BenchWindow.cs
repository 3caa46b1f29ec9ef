using Raylib_cs;
using Zorbani.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Raylib.World;

/// <summary>The window and the screenshot both comparison programs share, so they differ only in how they draw.</summary>
public static class BenchWindow
{
    /// <summary>Opens an uncapped window as the options ask; false, with the reason on standard error, without a display.</summary>
    public static bool Open(BenchArgs options, string title)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (options.Msaa)
        {
            RL.SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        RL.InitWindow(options.Width, options.Height, title);
        RL.SetTargetFPS(0);
        return true;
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
