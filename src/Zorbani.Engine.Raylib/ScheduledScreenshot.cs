namespace Zorbani.Engine.Raylib;

/// <summary>A PNG of the window to write in the first frame <paramref name="At"/> is due in.</summary>
public sealed record ScheduledScreenshot(string Path, ScriptTime At);
