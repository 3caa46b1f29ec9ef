namespace Zorbani.Tools.Balance;

/// <summary>
/// When the player is in the game: sessions of <see cref="Length"/> starting at the same times every day, or
/// (continuous) never away. The run starts at the first session of day 0; times of day count from midnight.
/// </summary>
internal sealed record Rhythm(string Name, TimeSpan Length, IReadOnlyList<TimeSpan> Starts)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Five minutes at 08:00, 13:00 and 20:00.</summary>
    public static readonly Rhythm Casual = new("casual", TimeSpan.FromMinutes(5), [Hours(8), Hours(13), Hours(20)]);

    /// <summary>Three minutes every 100 minutes from 08:00 to 23:00.</summary>
    public static readonly Rhythm Engaged = new("engaged", TimeSpan.FromMinutes(3), Every(Hours(8), Hours(23), TimeSpan.FromMinutes(100)));

    /// <summary>Never leaves. Its report cuts the play into sessions of an hour.</summary>
    public static readonly Rhythm Continuous = new("continuous", TimeSpan.FromHours(1), []);

    public static IReadOnlyList<Rhythm> All => [Casual, Engaged, Continuous];

    public bool Leaves => Starts.Count > 0;

    /// <summary>The time of day of the run's start: the first session of the day.</summary>
    public TimeSpan FirstStart => Leaves ? Starts[0] : TimeSpan.Zero;

    public static Rhythm? Named(string name) => All.FirstOrDefault(r => r.Name == name);

    /// <summary>The start of the next session after <paramref name="elapsed"/> (time since the run's start).</summary>
    public TimeSpan NextStart(TimeSpan elapsed)
    {
        var clock = elapsed + FirstStart;
        var day = Math.Floor(clock / Day);
        foreach (var offset in new[] { day, day + 1 })
        {
            foreach (var start in Starts)
            {
                var at = (offset * Day) + start - FirstStart;
                if (at > elapsed)
                {
                    return at;
                }
            }
        }

        throw new InvalidOperationException("A rhythm has a session every day.");
    }

    private static TimeSpan Hours(double hours) => TimeSpan.FromHours(hours);

    private static List<TimeSpan> Every(TimeSpan first, TimeSpan last, TimeSpan step)
    {
        var starts = new List<TimeSpan>();
        for (var at = first; at <= last; at += step)
        {
            starts.Add(at);
        }

        return starts;
    }
}
