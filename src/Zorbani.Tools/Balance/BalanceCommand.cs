using System.Diagnostics;
using System.Globalization;

namespace Zorbani.Tools.Balance;

/// <summary>
/// <c>balance [--days N]</c>: plays the real rules with the greedy bot for at most N simulated days (365 by
/// default) and prints when each kind and research was first built and reached its top level. Exits 1 naming
/// whatever stayed unreachable.
/// </summary>
internal static class BalanceCommand
{
    private const double DefaultDays = 365;
    private const double MaxDays = 36_500;

    public static int Run(string[] args)
    {
        if (!TryReadDays(args, out var days))
        {
            Console.Error.WriteLine("usage: Zorbani.Tools balance [--days N]   (N simulated days, default 365)");
            return 2;
        }

        var limit = TimeSpan.FromDays(days);
        var wall = Stopwatch.StartNew();
        using var run = new BalanceSimulation();
        run.Run(limit);
        BalanceReport.Write(Console.Out, run, limit, wall.Elapsed);
        return BalanceReport.Unreached(run.Milestones).Count == 0 ? 0 : 1;
    }

    private static bool TryReadDays(string[] args, out double days)
    {
        days = DefaultDays;
        return args.Length switch
        {
            0 => true,
            2 when args[0] == "--days" => double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out days) && days > 0 && days <= MaxDays,
            _ => false,
        };
    }
}
