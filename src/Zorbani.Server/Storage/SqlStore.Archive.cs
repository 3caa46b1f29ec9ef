namespace Zorbani.Server.Storage;

/// <summary>How much of a player's archive is kept: copies and bytes, the newest copy always.</summary>
internal sealed record ArchiveBounds(int Copies, long Bytes)
{
    public static readonly ArchiveBounds Unbounded = new(int.MaxValue, long.MaxValue);
}

internal sealed partial class SqlStore
{
    public ArchiveBounds ArchiveBounds { get; set; } = ArchiveBounds.Unbounded;

    public async Task<IReadOnlyList<ArchivedSave>> ListArchiveAsync(long playerId, long afterId, int count, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        return await Sql.Command(connection, null,
                "SELECT id, version, played_ms, description, archived_ms, size FROM save_archive WHERE player_id = @p AND id > @after " +
                "ORDER BY id LIMIT @n",
                ("@p", playerId), ("@after", afterId), ("@n", count))
            .RowsAsync(r => new ArchivedSave(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetString(3), r.GetInt64(4), r.GetInt32(5)), token)
            .ConfigureAwait(false);
    }

    /// <summary>
    /// Deletes the player's oldest archived copies past the count or the bytes kept, in the commit's transaction:
    /// a player committing losing copies again and again cannot fill the disk.
    /// </summary>
    private async Task PruneArchiveAsync(WriteScope scope, long playerId, CancellationToken token)
    {
        var bounds = ArchiveBounds;
        if (bounds == ArchiveBounds.Unbounded)
        {
            return;
        }

        await scope.Command(
                "DELETE FROM save_archive WHERE id IN (SELECT id FROM (" +
                "SELECT id, SUM(size) OVER (ORDER BY id DESC) AS total, ROW_NUMBER() OVER (ORDER BY id DESC) AS n " +
                "FROM save_archive WHERE player_id = @p) newest WHERE n > @copies OR (n > 1 AND total > @bytes))",
                ("@p", playerId), ("@copies", (long)bounds.Copies), ("@bytes", bounds.Bytes))
            .RunAsync(token).ConfigureAwait(false);
    }
}
