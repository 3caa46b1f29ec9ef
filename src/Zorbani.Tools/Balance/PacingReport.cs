/*
 * Prints one run as fixed-width text from its log, milestones and game state. Write goes from the
 * table per phase to the single pacing figures, then hands over to PacingTargets for the verdicts
 * and ends with the days on which each kind and research advanced. PacingTargets uses the window
 * constants, Median and FullRestCap from here, so a change to them moves the checks as well as the
 * printed figures.
 */
using System.Globalization;
using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Balance;

/// <summary>
/// The rhythm part of the report: per phase of the player's life, what a session holds, how long finished steps
/// sit uncollected, how often money was what a start waited for and what the rest popup gave; then the pacing
/// figures the tables are tuned against.
/// </summary>
internal static class PacingReport
{
    public const double NewThingWindowHours = 1;
    public const double NothingToStartWindowHours = 6;
    public const double NightHours = 8;

    public static void Write(TextWriter output, BalanceSimulation run)
    {
        var log = run.Log;
        output.WriteLine(Line($"Rhythm {run.Rhythm.Name}: {Describe(run.Rhythm)}"));
        // The column widths in both header lines and in the row below have to agree, or the table
        // falls out of line.
        output.WriteLine(Line($"{"phase",-10} {"sessions",8} {"starts",6} {"collects",8} {"claims",6} {"actions",7} {"<=1 start",9} {"gain",6} {"finished",8} {"waited $",8} {"rest",6} {"rest/held",10} {"rest",9}"));
        output.WriteLine(Line($"{"",-10} {"",8} {"median",6} {"median",8} {"median",6} {"median",7} {"sessions",9} {"median",6} {"uncoll.",8} {"starts",8} {"away",6} {"median",10} {"value",9}"));
        for (var phase = 0; phase < Phase.Count; phase++)
        {
            var sessions = log.Sessions.Where(s => s.Phase == phase).ToList();
            if (sessions.Count == 0)
            {
                continue;
            }

            var starts = sessions.Sum(s => s.Starts);
            // Only rests with time away count, so the credited share has a real denominator.
            var rests = sessions.Where(s => s.Rest is { AwaySec: > 0 }).ToList();
            var worth = sessions.Where(s => s.RestWorth is not null).Select(s => s.RestWorth!.Value).ToList();
            // The share of money waits is taken over starts, not sessions. The rest share divides
            // summed seconds, so long absences weigh more: 6 of 8 hours credited and 2 of 2 give
            // 80%, not the average of 75% and 100%.
            output.WriteLine(Line($"{Phase.Name(phase),-10} {sessions.Count,8} {Median(sessions.Select(s => (double)s.Starts)),6:0.#} {Median(sessions.Select(s => (double)s.Collects)),8:0.#} {Median(sessions.Select(s => (double)s.Claims)),6:0.#} {Median(sessions.Select(s => (double)s.Actions)),7:0.#} {Share(sessions.Count(s => s.Starts <= 1), sessions.Count),9} {Median(sessions.Select(s => s.Gain)),6:0.0%} {log.FinishedUncollected(phase),8:0%} {Share(sessions.Sum(s => s.WaitedForMoney), starts),8} {(rests.Count == 0 ? "-" : Share(rests.Sum(s => s.Rest!.Value.AppliedSec), rests.Sum(s => s.Rest!.Value.AwaySec))),6} {(worth.Count == 0 ? "-" : Median(worth).ToString("0.00", CultureInfo.InvariantCulture)),10} {Median(rests.Select(s => (double)s.Rest!.Value.Value)),9:0.##e0}"));
        }

        output.WriteLine();
        var end = run.LastContent;
        output.WriteLine(end is { } last
            ? Line($"Last content (every kind and research complete): real day {last.RealDays:0.0}, after {last.PlayHours:0.0} h of play")
            : Line($"Last content: not reached within {run.Hours / 24:0.#} real days"));
        // LongestGap works in play hours, hence the factor 60. PlayHours closes the last gap when
        // the run ends inside the window.
        output.WriteLine(Line($"Longest wait for something new in the first {NewThingWindowHours:0} h of play: {PacingLog.LongestGap(log.NewThings, NewThingWindowHours, run.PlayHours) * 60:0.0} min"));
        // TakeWhile relies on the names being noted in order of play time. Names from one
        // NoteNovelties call carry the identical hour, so grouping on the exact double puts them
        // on one line.
        foreach (var group in log.NewThingNames.TakeWhile(n => n.PlayHours <= NewThingWindowHours).GroupBy(n => n.PlayHours))
        {
            output.WriteLine(Line($"  at {group.Key * 60,5:0.0} min: {string.Join(", ", group.Select(n => n.What))}"));
        }
        var guides = run.Game.User.userGuideMissionList;
        // The open guide with the lowest seq; null when none is left, and the banner part of the
        // line is then dropped.
        var open = guides.Where(g => !g.isDone && g.missionData is not null).MinBy(g => g.missionData!.seq);
        output.WriteLine(Line($"Guide missions collected: {guides.Count(g => g.isDone)} of {guides.Count}{(open is null ? "" : $", the banner shows \"{open.missionData!.name}\" at {open.curProgress}/{open.TotalCount}")}"));
        output.WriteLine(Line($"Longest stretch with nothing to start in the first {NothingToStartWindowHours:0} h of play: {PacingLog.LongestGap(log.StartTimes, NothingToStartWindowHours, run.PlayHours) * 60:0.0} min"));
        var cap = FullRestCap(run.Game.Data.SpecData);
        // Integer division splits the seconds: 30,600 prints as 8 h 30, and the night is covered
        // from 28,800 on.
        output.WriteLine(Line($"Rest cap at full research: {cap / 3600} h {cap / 60 % 60:00} ({(cap >= NightHours * 3600 ? "covers" : "short of")} an {NightHours:0} h night)"));
        output.WriteLine();
        PacingTargets.Write(output, run);
        output.WriteLine();
        Kinds(output, run.Milestones);
    }

    /// <summary>The rest cap in seconds once REST_UP stands at its top level.</summary>
    public static long FullRestCap(SpecData spec)
    {
        var row = spec.researches.FirstOrDefault(r => r.id == ResearchID.REST_UP);
        // The increment is multiplied by the top level, so 600 a level over 10 levels adds 6,000
        // seconds. Without a REST_UP row the base cap stands alone.
        return (long)Constant.Value.BASE_REALTIME_REST_SEC + (row is null ? 0 : (long)(row.inc_value * row.max_lv));
    }

    /// <summary>
    /// Sorts a copy and takes the middle, or the mean of the two middle values: 3, 1, 2, 10 gives
    /// 2.5. An empty input gives 0, so a caller that must tell "no data" from zero has to check the
    /// count itself, as Write does for the rest worth.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return 0;
        }

        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static void Kinds(TextWriter output, Milestones milestones)
    {
        output.WriteLine(Line($"{"Kind (real day)",-34} {"opens",7} {"built",7} {"complete",9}"));
        foreach (var p in milestones.Kinds)
        {
            output.WriteLine(Line($"{p.Name,-34} {Day(p.Opened),7} {Day(p.First),7} {Day(p.Top),9}"));
        }

        foreach (var p in milestones.Researches)
        {
            // The "opens" column stays blank for researches, as only building kinds are passed to
            // Progress.Open by Milestones.
            output.WriteLine(Line($"{"research " + p.Name,-34} {"",7} {Day(p.First),7} {Day(p.Top),9}"));
        }
    }

    private static string Day(Milestone? m) => m is { } at ? at.RealDays.ToString("0.00", CultureInfo.InvariantCulture) : "never";

    /// <summary>
    /// Prints a dash for an empty whole, so "nothing to measure" differs from 0%.
    /// </summary>
    private static string Share(double part, double whole) => whole > 0 ? (part / whole).ToString("0%", CultureInfo.InvariantCulture) : "-";

    private static string Describe(Rhythm rhythm) => rhythm.Leaves
        ? Line($"{rhythm.Length.TotalMinutes:0} min sessions at {string.Join(", ", rhythm.Starts.Select(s => s.ToString(@"hh\:mm", CultureInfo.InvariantCulture)))}")
        : "never away (sessions are hours of play)";

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
