/*
 * Writes one finished run as plain text: the two progress tables, the first error lines of the
 * game's log, the closing balances and a verdict. Write sets the order and reads the live game, so
 * it is called before the simulation is disposed. The verdict lists what Unreached returns, and
 * BalanceCommand counts the same list for its exit code, so text and code agree.
 */
using System.Globalization;

namespace Zorbani.Tools.Balance;

/// <summary>The bot's report: per kind and research, when it was first built and when it reached its top level.</summary>
internal static class BalanceReport
{
    /// <summary>
    /// Caps the lines, not the count: with 12 errors the heading says 12 and five follow.
    /// </summary>
    private const int ErrorLinesShown = 5;

    public static void Write(TextWriter output, BalanceSimulation run, TimeSpan limit, TimeSpan wall)
    {
        output.WriteLine(Line($"Balance run: greedy bot from a new player, {run.Rhythm.Name} rhythm, limit {limit.TotalDays:0.#} simulated days"));
        output.WriteLine("Times are the game day (TotalDays) / simulated real hours since the start.");
        output.WriteLine();
        Table(output, "Building kind", run.Milestones.Kinds, withCount: true);
        output.WriteLine();
        Table(output, "Research", run.Milestones.Researches, withCount: false);
        output.WriteLine();

        var errors = run.Game.Errors;
        if (errors.Count > 0)
        {
            output.WriteLine(Line($"{errors.Count} error lines in the game's log; the first:"));
            foreach (var error in errors.Take(ErrorLinesShown))
            {
                output.WriteLine("  " + error);
            }
        }

        var user = run.Game.User;
        // CheapestPrice is null when no open step is free of jewels, and the line then ends in
        // "none".
        output.WriteLine(Line($"At the end: {user.coin} coins, {user.resource} resources, {user.jewel} jewels; {user.CoinPerDay} coins and {user.ResPerDay} resources a game day; cheapest open step {run.CheapestPrice()?.ToString(CultureInfo.InvariantCulture) ?? "none"}"));
        output.WriteLine(Line($"Simulated {run.Hours:0.0} hours (game day {run.Game.User.TotalDays}) in {run.Frames} frames, {wall.TotalSeconds:0.0} s"));
        foreach (var line in Summary(run, limit))
        {
            output.WriteLine(line);
        }
    }

    /// <summary>What stayed short of its top level or count; empty when everything was reached.</summary>
    public static List<string> Unreached(Milestones milestones) =>
        [
            .. milestones.Kinds.Where(p => !p.Complete)
                .Select(p => Line($"{p.Name}: level {p.Level} of {p.MaxLevel}, built {p.Count} of {p.MaxCount}")),
            .. milestones.Researches.Where(p => !p.Complete)
                .Select(p => Line($"research {p.Name}: level {p.Level} of {p.MaxLevel}")),
        ];

    /// <summary>
    /// Gives one line when nothing is missing, otherwise a heading with the count and one indented
    /// line per item.
    /// </summary>
    private static IEnumerable<string> Summary(BalanceSimulation run, TimeSpan limit)
    {
        var unreached = Unreached(run.Milestones);
        var kinds = run.Milestones.Kinds.Count();
        var researches = run.Milestones.Researches.Count();
        if (unreached.Count == 0)
        {
            yield return Line($"Every one of the {kinds} building kinds and {researches} researches reached its top level.");
            yield break;
        }

        yield return Line($"UNREACHABLE within {limit.TotalDays:0.#} simulated days ({unreached.Count}):");
        foreach (var item in unreached)
        {
            yield return "  " + item;
        }
    }

    private static void Table(TextWriter output, string title, IEnumerable<Progress> rows, bool withCount)
    {
        var first = withCount ? "first built" : "first level";
        // Researches leave the count column blank but keep its width, so both tables line up.
        output.WriteLine(Line($"{title,-34} {(withCount ? "built" : ""),5}  {first,-23}  {"top",5}  reached top"));
        foreach (var p in rows)
        {
            var count = withCount ? $"{p.Count}/{p.MaxCount}" : "";
            // Level and top level are joined in an inner string so that they are padded as one
            // unit: 3 of 10 becomes " 3/10".
            output.WriteLine(Line($"{p.Name,-34} {count,5}  {When(p.First),-23}  {$"{p.Level}/{p.MaxLevel}",5}  {When(p.Top)}"));
        }
    }

    /// <summary>
    /// Null means the milestone was not reached. The padded parts add up to the 23 characters of
    /// the table's column: 4 for "day ", 6 for the day, 3 for the slash, 8 for the hours and 2 for
    /// " h".
    /// </summary>
    private static string When(Milestone? m) => m is { } at ? Line($"day {at.Day,6} / {at.Hours,8:0.00} h") : "never";

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a string
    /// parameter would arrive already formatted in the machine's culture, perhaps with decimal
    /// commas.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
