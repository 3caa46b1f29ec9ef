using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Raylib.Scripting;

/// <summary>
/// The clock a run's script is timed by: real seconds since the loop started, and frames and game seconds counted
/// from each named point the game reports (the first report of a name counts). A point counts from the frame that
/// reached it, so a step keyed to it is due in a later frame at the soonest.
/// </summary>
public sealed class ScriptClock
{
    private readonly Func<double> realSeconds;
    private readonly Dictionary<string, (long Frame, double GameSeconds)> points = new(StringComparer.Ordinal);
    private long frame;
    private double gameSeconds;

    public ScriptClock(Func<double> realSeconds) => this.realSeconds = realSeconds;

    /// <summary>Counts a frame about to be stepped by <paramref name="deltaSeconds"/>.</summary>
    public void BeginFrame(float deltaSeconds)
    {
        frame++;
        gameSeconds += deltaSeconds;
    }

    /// <summary>Notes that the run has reached <paramref name="point"/> in this frame, and says so on the log.</summary>
    public void Mark(string point)
    {
        if (points.TryAdd(point, (frame, gameSeconds)))
        {
            Log.Info($"Ready: {point} (frame {frame}, {realSeconds():F2} s)");
        }
    }

    public bool Reached(string point) => points.ContainsKey(point);

    public bool IsDue(ScriptTime time)
    {
        if (time.Point is null)
        {
            return realSeconds() >= time.Seconds;
        }

        return points.TryGetValue(time.Point, out var at) &&
            frame - at.Frame >= Math.Max(1, time.Frames) &&
            gameSeconds - at.GameSeconds >= time.Seconds;
    }
}
