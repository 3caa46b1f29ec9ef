namespace Zorbani.Engine.Raylib;

/// <summary>A PNG of the window to write once <paramref name="After"/> real seconds of the run have passed.</summary>
public sealed record ScheduledScreenshot(string Path, double After);
