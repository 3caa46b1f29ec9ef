/*
 * Judges one run against fixed pacing limits. Check computes each figure from the run's log, last
 * content and design data, and returns a verdict with its text; Write prints them in the same
 * order. Figures per phase are judged by their worst phase, so a good stretch cannot hide a bad
 * one.
 */
using System.Globalization;

namespace Zorbani.Tools.Balance;

/// <summary>
/// The pacing the design tables are tuned to, checked on one run. The session targets are the casual player's;
/// on the other rhythms they are shown for comparison.
/// </summary>
internal static class PacingTargets
{
    private const double NewThingMinutes = 10;
    private const double MinMedianActions = 3;
    /// <summary>
    /// Shares here are fractions from 0 to 1; the % formats in the texts multiply them by 100.
    /// </summary>
    private const double MaxThinSessions = 0.25;
    private const double FirstLastContentDay = 45;
    private const double LastLastContentDay = 120;
    private const double MinWaitedForMoney = 0.20;
    private const double MaxWaitedForMoney = 0.70;
    private const double MoneyFromDay = 1;
    private const double MoneyToDay = 30;
    private const double MinRestWorth = 0.25;
    private const double MaxNothingToStartMinutes = 30;

    public static void Write(TextWriter output, BalanceSimulation run)
    {
        output.WriteLine(Line($"Targets ({run.Rhythm.Name}):"));
        foreach (var (met, text) in Check(run))
        {
            // Both prefixes have the same width, so the texts line up.
            output.WriteLine((met ? "  met     " : "  MISSED  ") + text);
        }
    }

    public static List<(bool Met, string Text)> Check(BalanceSimulation run)
    {
        var log = run.Log;
        var results = new List<(bool, string)>();
        // With new things at 0, 0.1, 0.4 and 1.2 hours the gaps are 6, 18 and, cut off at the
        // one-hour window, 36 minutes, so the target is missed at 36.
        var gap = PacingLog.LongestGap(log.NewThings, PacingReport.NewThingWindowHours, run.PlayHours) * 60;
        results.Add((gap <= NewThingMinutes, Line($"something new at least every {NewThingMinutes:0} min in the first hour of play: longest wait {gap:0.0} min")));

        // Sessions up to the phase of the last content: later ones cannot have anything to start.
        var lastPhase = run.LastContent is { } last ? Phase.Of(last.RealDays) : Phase.Count - 1;
        // Last content on day 40 falls in phase 3, so phases 0 to 3 are judged. Phases without
        // sessions are dropped, because their median of 0 would fail the target with no play
        // behind it.
        var phases = Enumerable.Range(0, lastPhase + 1)
            .Select(p => (Phase: p, Sessions: log.Sessions.Where(s => s.Phase == p).ToList()))
            .Where(p => p.Sessions.Count > 0)
            .ToList();
        // The lowest median decides. A run without sessions counts as 0 here and as a share of 1
        // for thin sessions below, so both targets are missed.
        var actions = phases.Select(p => PacingReport.Median(p.Sessions.Select(s => (double)s.Actions))).DefaultIfEmpty(0).Min();
        results.Add((actions >= MinMedianActions, Line($"median actions per session at least {MinMedianActions:0} in every phase: lowest {actions:0.#}")));
        var thin = phases.Select(p => p.Sessions.Count(s => s.Starts <= 1) / (double)p.Sessions.Count).DefaultIfEmpty(1).Max();
        results.Add((thin <= MaxThinSessions, Line($"sessions with at most one start at most {MaxThinSessions:0%} in every phase: highest {thin:0%}")));

        var day = run.LastContent?.RealDays;
        // A null day fails the range pattern, so content that was not reached counts as missed.
        results.Add((day is >= FirstLastContentDay and <= LastLastContentDay,
            Line($"last content between day {FirstLastContentDay:0} and day {LastLastContentDay:0}: {(day is { } d ? d.ToString("0.0", CultureInfo.InvariantCulture) : "not reached")}")));

        // Day 1 is included and day 30 is not. The share pools the starts of these sessions, and
        // with no starts it is 0, which is below the minimum and so a miss.
        var early = log.Sessions.Where(s => s.RealDays >= MoneyFromDay && s.RealDays < MoneyToDay).ToList();
        var starts = early.Sum(s => s.Starts);
        var waited = starts > 0 ? early.Sum(s => s.WaitedForMoney) / (double)starts : 0;
        results.Add((waited is >= MinWaitedForMoney and <= MaxWaitedForMoney,
            Line($"starts that waited for money in days {MoneyFromDay:0}-{MoneyToDay:0} between {MinWaitedForMoney:0%} and {MaxWaitedForMoney:0%}: {waited:0%}")));

        var cap = PacingReport.FullRestCap(run.Game.Data.SpecData);
        // The verdict compares whole seconds; dividing by 3600.0 keeps the fraction of an hour in
        // the text.
        results.Add((cap >= PacingReport.NightHours * 3600, Line($"rest cap at full research covers an {PacingReport.NightHours:0} h night: {cap / 3600.0:0.0} h")));
        // Takes the median within each phase, then the lowest of them. Phases without a rest worth
        // are left out, and NaN marks a run that had none, which is a miss with its own text.
        var worth = phases
            .Select(p => p.Sessions.Where(s => s.RestWorth is not null).Select(s => s.RestWorth!.Value).ToList())
            .Where(w => w.Count > 0)
            .Select(w => PacingReport.Median(w))
            .DefaultIfEmpty(double.NaN)
            .Min();
        results.Add((!double.IsNaN(worth) && worth >= MinRestWorth,
            Line($"rest popup worth claiming all game (median credit at least {MinRestWorth:0%} of what the player holds, in every phase): {(double.IsNaN(worth) ? "no rest popup" : worth.ToString("0.00", CultureInfo.InvariantCulture))}")));

        // LongestGap counts from hour 0, so the wait before the first start is included. Starts at
        // 0.2, 0.5 and 1.5 hours already give a stretch of 60 minutes and a miss.
        var stretch = PacingLog.LongestGap(log.StartTimes, PacingReport.NothingToStartWindowHours, run.PlayHours) * 60;
        results.Add((stretch <= MaxNothingToStartMinutes, Line($"no stretch over {MaxNothingToStartMinutes:0} min with nothing to start in the first {PacingReport.NothingToStartWindowHours:0} h of play: longest {stretch:0.0} min")));
        return results;
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
