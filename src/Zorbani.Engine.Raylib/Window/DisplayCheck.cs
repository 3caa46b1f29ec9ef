namespace Zorbani.Engine.Raylib.Window;

/// <summary>Opening a window without a display kills the process inside raylib, so it is checked first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? Problem(bool isLinux, string? display)
    {
        if (!isLinux || !string.IsNullOrWhiteSpace(display))
        {
            return null;
        }

        return "No display to open the Zorbani window on: DISPLAY is not set. Start it from a desktop session, " +
            "or under a virtual screen: xvfb-run -s '-screen 0 1280x1440x24' <command>";
    }

    public static string? Problem() => Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"));
}
