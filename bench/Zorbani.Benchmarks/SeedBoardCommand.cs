/*
 * Seeds a database with scored players from command-line options and reports through its exit
 * code: 2 for an unknown option or missing values, 0 once the players are stored. Arguments are
 * checked before the store is opened, so a usage error leaves the database untouched.
 */
using System.Globalization;
using Zorbani.Server.Storage;

namespace Zorbani.Benchmarks;

/// <summary>
/// <c>seed-board --db CONNECTION --players N [--tokens T]</c>: N scored players through the server's store on a
/// new database, the first T with bearer tokens (see <see cref="SqlStore.SeedPlayersAsync"/>); for scale.sh.
/// </summary>
internal static class SeedBoardCommand
{
    public const string Name = "seed-board";

    public static async Task<int> RunAsync(string[] args)
    {
        string? database = null;
        int players = 0, tokens = 10_000;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--db":
                    database = args[i + 1];
                    break;
                case "--players":
                    players = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--tokens":
                    tokens = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                default:
                    await Console.Error.WriteLineAsync("unknown option " + args[i]);
                    return 2;
            }
        }

        // Players starts at 0, so leaving out --players ends here just as a zero or negative count
        // does.
        if (database is null || players <= 0)
        {
            await Console.Error.WriteLineAsync("usage: seed-board --db CONNECTION --players N [--tokens T]");
            return 2;
        }

        await using var store = SqlStore.Open(database);
        await store.MigrateAsync(CancellationToken.None);
        // Tokens are capped at the player count: with 500 players and the default 10,000 tokens,
        // 500 are asked for. The migration comes first because seeding needs the tables.
        await store.SeedPlayersAsync(players, Math.Min(tokens, players), TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds(), CancellationToken.None);
        return 0;
    }
}
