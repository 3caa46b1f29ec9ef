using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>
/// Everything a rhythm run notes for its report: the sessions, how long the slots sat finished but uncollected, the
/// moments something new appeared (in play time), the moments a step was started, and samples for the plot.
/// </summary>
internal sealed class PacingLog
{
    private readonly double[] slotMs = new double[Phase.Count];
    private readonly double[] waitingMs = new double[Phase.Count];
    private readonly HashSet<string> seen = [];

    public List<Session> Sessions { get; } = [];

    /// <summary>Play hours at which a kind opened, a research got its first level, or a guide or mission chain paid its first reward.</summary>
    public List<double> NewThings { get; } = [0];

    /// <summary>What each new thing was, at its play hour.</summary>
    public List<(double PlayHours, string What)> NewThingNames { get; } = [];

    /// <summary>Play hours of every start.</summary>
    public List<double> StartTimes { get; } = [];

    public List<Sample> Samples { get; } = [];

    public static long Production(UserData user) => user.CoinPerDay + user.ResPerDay;

    /// <summary>Share of slot time in a phase that a finished step sat waiting for its tap.</summary>
    public double FinishedUncollected(int phase) => slotMs[phase] > 0 ? waitingMs[phase] / slotMs[phase] : 0;

    /// <summary>Before the clock moves on by <paramref name="ms"/>: what the open slots do meanwhile.</summary>
    public void PassTime(UserData user, long nowMs, long elapsedMs, long ms)
    {
        var phase = Phase.Of(elapsedMs / 86_400_000.0);
        foreach (var slot in user.workingSlots)
        {
            if (!slot.isOpen)
            {
                continue;
            }

            slotMs[phase] += ms;
            if (slot.BuildingData is { } b && b.upgradingLv >= 2 && b.curLv < b.upgradingLv)
            {
                waitingMs[phase] += Math.Clamp(nowMs + ms - Math.Max(nowMs, b.upgradeFinishTime), 0, ms);
            }
        }
    }

    public void NoteStarts(int count, double playHours)
    {
        for (var i = 0; i < count; i++)
        {
            StartTimes.Add(playHours);
        }
    }

    public void NoteNovelties(UserData user, Milestones milestones, double playHours)
    {
        var before = seen.Count;
        Note(milestones.Kinds.Where(p => p.Opened is not null).Select(p => "kind " + p.Name));
        Note(milestones.Researches.Where(p => p.First is not null).Select(p => "research " + p.Name));
        Note(user.userGuideMissionList.Where(g => g.isDone).Select(g => "guide " + g.missionData?.name));
        Note(user.uMissionList.Where(m => m.isDone || m.seq > 1).Select(m => "mission " + m.id));
        if (seen.Count > before)
        {
            NewThings.Add(playHours);
        }

        void Note(IEnumerable<string> keys)
        {
            foreach (var key in keys)
            {
                if (seen.Add(key))
                {
                    NewThingNames.Add((playHours, key));
                }
            }
        }
    }

    /// <summary>The longest wait for something new within the first <paramref name="playHours"/> of play.</summary>
    public static double LongestGap(List<double> times, double playHours, double endHours)
    {
        var longest = 0.0;
        var last = 0.0;
        foreach (var t in times.Append(endHours))
        {
            var at = Math.Min(t, playHours);
            longest = Math.Max(longest, at - last);
            last = Math.Max(last, at);
            if (t >= playHours)
            {
                break;
            }
        }

        return longest;
    }
}

/// <summary>
/// A point of the plot, taken at the end of each session: real days, production per game day, the levels of every
/// building and research, population, the balances and the command center's level.
/// </summary>
internal readonly record struct Sample(double RealDays, long Production, int Levels, long Population, long Coin, long Res, int Command, int ResearchLevels);
