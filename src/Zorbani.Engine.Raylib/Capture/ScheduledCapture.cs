using Zorbani.Engine.Raylib.Scripting;

namespace Zorbani.Engine.Raylib.Capture;

/// <summary>A PNG of the window to write in the first frame <paramref name="At"/> is due in.</summary>
public sealed record ScheduledCapture(string Path, ScriptTime At);
