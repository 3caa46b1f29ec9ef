/*
 * Turns the command's arguments into server options, or into a text and an exit code when the
 * server should not run. Parse starts from defaults, walks the arguments from left to right and
 * looks each name up in the Options table, whose delegate returns a changed copy of the options so
 * far. Numbers go through Count, which throws on bad input; Parse catches that and answers through
 * Refuse. A caller must test ParsedCommand.Options for null, since help and success both carry
 * exit code 0.
 */
using System.Globalization;

namespace Zorbani.Server;

/// <summary>What the standalone command was asked: the options to run with, or the text to print and the exit code.</summary>
internal sealed record ParsedCommand(GameServerOptions? Options, int ExitCode, string Text);

/// <summary>
/// The standalone command's options. Every option is known and checked before anything starts: a misspelt one
/// or a bad number exits 2 with a message, and --help prints and exits without creating a database.
/// </summary>
internal static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>
    /// Written by hand: option names here must match the keys of Options, and the defaults of
    /// --urls and --db those set in Parse.
    /// </summary>
    public const string Usage = """
        Usage: zorbani-server [options]
          --urls URL                 where to listen (default http://127.0.0.1:8787)
          --db CONNECTION            a PostgreSQL connection string, or an SQLite one or file (default zorbani-server.db)
          --limit-per-address N      requests per address a minute, 0 for no limit (default 600)
          --limit-per-token N        requests per token a minute, 0 for no limit (default 300)
          --limit-time-per-address N requests of /time per address a minute, 0 for no limit (default 30000)
          --board-cache-rows N       boards up to N rows are served from memory, 0 never (default 200000)
          --redis HOST:PORT          keep the leaderboard and request counters in Redis, shared by every server
          --trusted-proxies LIST     addresses or networks (10.1.0.0/16) whose X-Forwarded-For names the client
          --max-connections N        open connections at once, 0 for Kestrel's own (default 1000)
          --sign-ins-per-address N   sign-ins from one address an hour, 0 for no limit (default 300)
          --sign-ins-per-device N    sign-ins of one device an hour, 0 for no limit (default 10)
          --new-players-per-address N  new players from one address an hour, 0 for no limit (default 30)
          --help                     print this and exit
        """;

    /// <summary>
    /// Keys are the names without their leading dashes, matched in exact case, so --URLS is
    /// unknown. Each delegate replaces its value in a copy, so an option given twice keeps the last
    /// one. A numeric entry repeats its key in the call to Count, which needs it for the error
    /// message.
    /// </summary>
    private static readonly Dictionary<string, Func<GameServerOptions, string, GameServerOptions>> Options = new(StringComparer.Ordinal)
    {
        ["urls"] = (o, v) => o with { Urls = v },
        ["db"] = (o, v) => o with { Database = v },
        ["limit-per-address"] = (o, v) => o with { Limits = o.Limits with { PerAddress = Count("limit-per-address", v) } },
        ["limit-per-token"] = (o, v) => o with { Limits = o.Limits with { PerToken = Count("limit-per-token", v) } },
        ["limit-time-per-address"] = (o, v) => o with { Limits = o.Limits with { PerAddressTime = Count("limit-time-per-address", v) } },
        ["redis"] = (o, v) => o with { Redis = v },
        ["trusted-proxies"] = (o, v) => o with { TrustedProxies = v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) },
        ["board-cache-rows"] = (o, v) => o with { Limits = o.Limits with { CachedBoardRows = Count("board-cache-rows", v) } },
        ["max-connections"] = (o, v) => o with { Limits = o.Limits with { MaxConnections = Count("max-connections", v) } },
        ["sign-ins-per-address"] = (o, v) => o with { Limits = o.Limits with { SignInsPerAddress = Count("sign-ins-per-address", v) } },
        ["sign-ins-per-device"] = (o, v) => o with { Limits = o.Limits with { SignInsPerDevice = Count("sign-ins-per-device", v) } },
        ["new-players-per-address"] = (o, v) => o with { Limits = o.Limits with { NewPlayersPerAddress = Count("new-players-per-address", v) } },
    };

    /// <summary>
    /// The first argument that settles the outcome ends the loop: --help wins over a mistake to its
    /// right, but not over one to its left.
    /// </summary>
    public static ParsedCommand Parse(IReadOnlyList<string> args)
    {
        var options = new GameServerOptions { Urls = "http://127.0.0.1:8787", Database = "Data Source=zorbani-server.db", StopOnSignals = true };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h" or "-?")
            {
                return new ParsedCommand(null, 0, Usage);
            }

            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                return Refuse($"unexpected argument \"{arg}\"");
            }

            // Splits at the first equals sign only, so --db=Data Source=x.db gives the name db and
            // the value Data Source=x.db. With --db= the value is empty, not null, so the next
            // argument is not taken for it.
            var (name, value) = arg.IndexOf('=', StringComparison.Ordinal) is var eq and > 0 ? (arg[2..eq], arg[(eq + 1)..]) : (arg[2..], null);
            if (!Options.TryGetValue(name, out var apply))
            {
                return Refuse($"unknown option --{name}");
            }

            if (value is null)
            {
                // A following argument that begins with two dashes counts as an option, so --db
                // --help is refused; such a value must be joined with an equals sign.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Refuse($"--{name} needs a value");
                }

                // Moves the loop past the value too, or the next round would refuse it as an
                // unexpected argument.
                value = args[++i];
            }

            try
            {
                options = apply(options, value);
            }
            catch (FormatException e)
            {
                return Refuse(e.Message);
            }
        }

        return new ParsedCommand(options, 0, "");
    }

    private static ParsedCommand Refuse(string problem) =>
        new(null, UsageError, $"zorbani-server: {problem}; --help lists the options");

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign, space or separator fails, as does
    /// 2147483648, one above int.MaxValue.
    /// </summary>
    private static int Count(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"--{name} must be a whole number from 0 to {int.MaxValue}, not \"{value}\"");
}
