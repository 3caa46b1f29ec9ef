/*
 * Reads every scored player's best and the names of chosen players, each method on a connection of
 * its own and outside any write transaction.
 */
using System.Globalization;
using Zorbani.Server.Board;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    /// <summary>
    /// Rows go to the callback one at a time as the reader advances, in no set order, so no list of
    /// them is built here; an exception from the callback ends the read.
    /// </summary>
    public async Task ReadBoardAsync(Action<BoardEntry> each, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(each);
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null, "SELECT player_id, best FROM scores WHERE best IS NOT NULL");
        await using var reader = await command.ExecuteReaderAsync(token).ConfigureAwait(false);
        while (await reader.ReadAsync(token).ConfigureAwait(false))
        {
            each(new BoardEntry(reader.GetInt64(0), reader.GetInt64(1)));
        }
    }

    public async Task<IReadOnlyDictionary<long, string>> NamesAsync(IReadOnlyList<long> playerIds, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(playerIds);
        // PostgreSQL rejects an empty IN (), so an empty list is answered without a query.
        if (playerIds.Count == 0)
        {
            return new Dictionary<long, string>();
        }

        var names = playerIds.Select((_, i) => "@i" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        var args = playerIds.Select((id, i) => (names[i], (object?)id)).ToArray();
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null, $"SELECT id, name FROM players WHERE id IN ({string.Join(", ", names)})", args)
            .RowsAsync(r => (Id: r.GetInt64(0), Name: r.GetString(1)), token).ConfigureAwait(false);
        return rows.ToDictionary(r => r.Id, r => r.Name);
    }
}
