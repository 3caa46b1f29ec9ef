using System.Diagnostics;
using System.Globalization;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Tools.Balance;

/// <summary>
/// <c>balance [--days N] [--tables FILE]</c>: plays the real rules with the greedy bot for at most N simulated days
/// (365 by default), on the design tables asset FILE or else the shipped one, and prints when each kind and research
/// was first built and reached its top level. Exits 1 naming whatever stayed unreachable.
/// </summary>
internal static class BalanceCommand
{
    private const double DefaultDays = 365;
    private const double MaxDays = 36_500;

    public static int Run(string[] args)
    {
        if (!TryRead(args, out var days, out var tablesPath))
        {
            Console.Error.WriteLine("usage: Zorbani.Tools balance [--days N] [--tables FILE]   (N simulated days, default 365; FILE a design tables asset)");
            return 2;
        }

        SpecData? tables = null;
        if (tablesPath is not null && !TryLoadTables(tablesPath, out tables))
        {
            return 2;
        }

        var limit = TimeSpan.FromDays(days);
        var wall = Stopwatch.StartNew();
        using var run = new BalanceSimulation(tables);
        run.Run(limit);
        BalanceReport.Write(Console.Out, run, limit, wall.Elapsed);
        return BalanceReport.Unreached(run.Milestones).Count == 0 ? 0 : 1;
    }

    private static bool TryRead(string[] args, out double days, out string? tables)
    {
        days = DefaultDays;
        tables = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--days" when double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out days) && days > 0 && days <= MaxDays:
                    break;
                case "--tables":
                    tables = args[i + 1];
                    break;
                default:
                    return false;
            }
        }

        return args.Length % 2 == 0;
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
            Console.Error.WriteLine($"balance: {path}: {problem}");
        }

        tables = problems.Count == 0 ? spec : null;
        return tables is not null;
    }
}
