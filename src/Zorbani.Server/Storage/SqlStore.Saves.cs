/*
 * Keeps one current save per player and an archive of the saves that lost out in a conflict. A
 * commit locks the player's row, lets SaveConflict decide between the stored and the incoming
 * save, and writes the incoming one either over the row or into the archive. All of this shares
 * one transaction, so the version compared is the version replaced. The plain reads return the
 * metadata and the data separately, so the metadata can be had without loading the save itself.
 */
using System.Data.Common;
using Zorbani.Server.Rules;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    /// <summary>
    /// ReadMeta reads these columns by position, so a change of order here must be made there too.
    /// </summary>
    private const string MetaColumns = "version, played_ms, description, modified_ms, size";

    public async Task<SaveMeta> OpenSaveAsync(long playerId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null, $"SELECT {MetaColumns} FROM saves WHERE player_id = @p", ("@p", playerId))
            .RowsAsync(ReadMeta, token).ConfigureAwait(false);
        // A player without a row looks the same as one who has never saved: version 0.
        return rows is [var meta] ? meta : new SaveMeta(0, 0, "", 0, 0);
    }

    public async Task<byte[]?> ReadSaveAsync(long playerId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        // The row created at sign-up holds empty data at version 0; the filter turns it into null,
        // as for a missing row.
        var rows = await Sql.Command(connection, null, "SELECT data FROM saves WHERE player_id = @p AND version > 0", ("@p", playerId))
            .RowsAsync(r => r.GetFieldValue<byte[]>(0), token).ConfigureAwait(false);
        return rows is [var data] ? data : null;
    }

    public async Task<SaveOutcome> CommitSaveAsync(long playerId, SaveCommit commit, long nowMs, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        // Locked from here to the commit, so two commits for one player cannot both build on the
        // same version.
        var rows = await scope.Command($"SELECT {MetaColumns} FROM saves WHERE player_id = @p{dialect.ForUpdate}", ("@p", playerId))
            .RowsAsync(ReadMeta, token).ConfigureAwait(false);
        if (rows is not [var current])
        {
            throw new InvalidOperationException($"Player {playerId} has no save row.");
        }

        var conflict = SaveConflict.IsConflict(current.Version, commit.BaseVersion);
        SaveOutcome outcome;
        if (SaveConflict.IncomingWins(current.Version, current.PlayedMs, commit))
        {
            // The stored save must be copied before the update below overwrites it. Without a
            // conflict the incoming save simply succeeds it, and nothing is archived.
            if (conflict)
            {
                await scope.Command(
                        "INSERT INTO save_archive (player_id, version, data, size, played_ms, description, archived_ms) " +
                        "SELECT player_id, version, data, size, played_ms, description, @now FROM saves WHERE player_id = @p",
                        ("@p", playerId), ("@now", nowMs))
                    .RunAsync(token).ConfigureAwait(false);
            }

            // The version counts on from the stored row, not from the commit's base: with 7 stored
            // and a winning commit based on 5, 7 is archived and the new save becomes 8.
            var next = new SaveMeta(current.Version + 1, commit.PlayedMs, commit.Description, nowMs, commit.Data.Length);
            await scope.Command(
                    "UPDATE saves SET version = @v, data = @data, size = @size, played_ms = @played, description = @d, modified_ms = @now " +
                    "WHERE player_id = @p",
                    ("@v", next.Version), ("@data", commit.Data), ("@size", next.Size), ("@played", next.PlayedMs),
                    ("@d", next.Description), ("@now", nowMs), ("@p", playerId))
                .RunAsync(token).ConfigureAwait(false);
            outcome = new SaveOutcome(Kept: true, conflict, next);
        }
        else
        {
            // The losing save is archived under the version it was based on, while the current row
            // stays untouched and its metadata goes back to the caller.
            await scope.Command(
                    "INSERT INTO save_archive (player_id, version, data, size, played_ms, description, archived_ms) " +
                    "VALUES (@p, @v, @data, @size, @played, @d, @now)",
                    ("@p", playerId), ("@v", commit.BaseVersion), ("@data", commit.Data), ("@size", commit.Data.Length),
                    ("@played", commit.PlayedMs), ("@d", commit.Description), ("@now", nowMs))
                .RunAsync(token).ConfigureAwait(false);
            outcome = new SaveOutcome(Kept: false, conflict, current);
        }

        // Pruned in the same transaction, before the commit, so the archive's additions and
        // removals take effect together.
        if (conflict)
        {
            await PruneArchiveAsync(scope, playerId, token).ConfigureAwait(false);
        }

        await scope.CommitAsync(token).ConfigureAwait(false);
        return outcome;
    }

    private static SaveMeta ReadMeta(DbDataReader r) => new(r.GetInt64(0), r.GetInt64(1), r.GetString(2), r.GetInt64(3), r.GetInt32(4));
}
