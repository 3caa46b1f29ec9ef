/*
 * Builds the whole table in memory, one row per session in log order, and writes it with a single
 * call at the end; the header and the row format must keep the same columns in the same order.
 */
using System.Globalization;
using System.Text;

namespace Zorbani.Tools.Balance;

/// <summary>One line per session of a run, for a spreadsheet: what it held and the state it left.</summary>
internal static class SessionsCsv
{
    public static void Write(string path, PacingLog log)
    {
        var text = new StringBuilder("real_day,starts,waited_for_money,collects,claims,production_before,production_after,rest_away_sec,rest_applied_sec,rest_value,rest_worth,coin,resource,command_lv,research_lv\n");
        var samples = log.Samples;
        for (var i = 0; i < log.Sessions.Count; i++)
        {
            var s = log.Sessions[i];
            // Samples pair with sessions by index; a session past the last sample gets the default
            // one.
            var end = i < samples.Count ? samples[i] : default;
            // Without a rest the three rest columns read 0, while a null RestWorth leaves its
            // column empty.
            var rest = s.Rest ?? default;
            text.Append(CultureInfo.InvariantCulture, $"{s.RealDays:0.###},{s.Starts},{s.WaitedForMoney},{s.Collects},{s.Claims},{s.ProductionBefore},{s.ProductionAfter},")
                .Append(CultureInfo.InvariantCulture, $"{rest.AwaySec},{rest.AppliedSec},{rest.Value},{s.RestWorth:0.###},{end.Coin},{end.Res},{end.Command},{end.ResearchLevels}\n");
        }

        File.WriteAllText(path, text.ToString());
    }
}
