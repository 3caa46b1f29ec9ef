/*
 * Plays one simulation per chosen rhythm and prints its report and pacing before the next one
 * starts. Read and TryLoadTables come first and turn bad input into exit code 2, so no simulated
 * day is spent on it. The rhythms share the parsed tables but each gets its own simulation; only
 * the count of unreached rows and the samples for the plot carry over. The plot is written once,
 * after the last run, and the count then decides between exit codes 0 and 1.
 */
using System.Diagnostics;
using System.Globalization;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Tools.Balance;

/// <summary>
/// <c>balance [--rhythm casual|engaged|continuous|all] [--days N] [--tables FILE] [--rest-ad] [--plot FILE.svg]
/// [--sessions FOLDER]</c>:
/// plays the real rules with the greedy bot in the sessions of a rhythm (continuous by default) for at most N
/// simulated days (365 by default), on the design tables asset FILE or else the shipped one, and prints when each
/// kind and research opened, was first built and was complete, with the pacing of the sessions. Exits 1 naming
/// whatever stayed unreachable.
/// </summary>
internal static class BalanceCommand
{
    private const double DefaultDays = 365;
    /// <summary>
    /// The largest N accepted, itself included: about 3.15e12 milliseconds, which fits easily in
    /// the long the simulation counts in.
    /// </summary>
    private const double MaxDays = 36_500;

    private const string UsageText =
        "usage: Zorbani.Tools balance [--rhythm casual|engaged|continuous|all] [--days N] [--tables FILE] [--rest-ad] [--plot FILE.svg] [--sessions FOLDER]";

    private sealed record Options(IReadOnlyList<Rhythm> Rhythms, double Days, string? Tables, bool RestAd, string? Plot, string? Sessions);

    public static int Run(string[] args)
    {
        if (Read(args) is not { } options)
        {
            Console.Error.WriteLine(UsageText);
            Console.Error.WriteLine("  N simulated days (default 365); FILE a design tables asset; --rest-ad watches the rest popup's advertisement;");
            Console.Error.WriteLine("  --sessions writes RHYTHM-sessions.csv, one line per session, into an existing FOLDER");
            return 2;
        }

        SpecData? tables = null;
        // Without --tables the load is skipped and tables stays null, which makes the simulation
        // play the shipped ones.
        if (options.Tables is { } path && !TryLoadTables(path, out tables))
        {
            return 2;
        }

        var limit = TimeSpan.FromDays(options.Days);
        var unreached = 0;
        var plotted = new List<(Rhythm, List<Sample>)>();
        foreach (var rhythm in options.Rhythms)
        {
            // Started before the simulation is built, so the reported seconds include launching
            // the game.
            var wall = Stopwatch.StartNew();
            // Disposed at the end of each pass, so this game's log sink and data folder are
            // released before the next rhythm launches its own.
            using var run = new BalanceSimulation(tables, rhythm, options.RestAd);
            run.Run(limit);
            BalanceReport.Write(Console.Out, run, limit, wall.Elapsed);
            Console.Out.WriteLine();
            PacingReport.Write(Console.Out, run);
            Console.Out.WriteLine();
            // Summed over the rhythms: with "all", one rhythm falling short is enough for exit
            // code 1.
            unreached += BalanceReport.Unreached(run.Milestones).Count;
            plotted.Add((rhythm, run.Log.Samples));
            if (options.Sessions is { } folder)
            {
                SessionsCsv.Write(Path.Combine(folder, rhythm.Name + "-sessions.csv"), run.Log);
            }
        }

        if (options.Plot is { } plot)
        {
            File.WriteAllText(plot, PacingPlot.Svg(plotted));
            Console.Out.WriteLine($"Wrote the plot to {plot}");
        }

        return unreached == 0 ? 0 : 1;
    }

    /// <summary>
    /// Null means some argument was unusable. A repeated option overrides the earlier one, so
    /// "--days 30 --days 60" plays 60.
    /// </summary>
    private static Options? Read(string[] args)
    {
        var options = new Options([Rhythm.Continuous], DefaultDays, null, false, null, null);
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument; the guards below then fail and the option
            // ends in the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--rest-ad":
                    options = options with { RestAd = true };
                    // This flag has no value, so it skips the extra step at the loop's end that
                    // would swallow the next option.
                    continue;
                // The range also turns away NaN and infinity, which the parser can return.
                case "--days" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var days) && days > 0 && days <= MaxDays:
                    options = options with { Days = days };
                    break;
                case "--tables" when value is not null:
                    options = options with { Tables = value };
                    break;
                // Checked before play, because the first sessions file is written only after a
                // whole run.
                case "--sessions" when value is not null && Directory.Exists(value):
                    options = options with { Sessions = value };
                    break;
                case "--plot" when value is not null:
                    options = options with { Plot = value };
                    break;
                case "--rhythm" when value == "all":
                    options = options with { Rhythms = Rhythm.All };
                    break;
                case "--rhythm" when value is not null && Rhythm.Named(value) is { } rhythm:
                    options = options with { Rhythms = [rhythm] };
                    break;
                default:
                    return null;
            }

            i++;
        }

        return options;
    }

    // A table set the game would refuse is refused here too, before any simulated day.
    private static bool TryLoadTables(string path, out SpecData? tables)
    {
        tables = null;
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"balance: {path} cannot be read: {e.Message}");
            return false;
        }

        var spec = DesignTables.Parse(json);
        var problems = DesignTables.Validate(spec);
        foreach (var problem in problems)
        {
            // Prints every problem before refusing, so the tables can be corrected in one pass.
            Console.Error.WriteLine($"balance: {path}: {problem}");
        }

        tables = problems.Count == 0 ? spec : null;
        return tables is not null;
    }
}
