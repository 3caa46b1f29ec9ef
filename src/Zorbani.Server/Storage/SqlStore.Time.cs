/*
 * Keeps one time mark in server_state that outlives a restart and that RaiseTimeMarkAsync moves
 * only upward.
 */
namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    public async Task<long> ReadTimeMarkAsync(CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        return await Sql.Command(connection, null, "SELECT value FROM server_state WHERE name = 'time_mark'").LongAsync(token).ConfigureAwait(false);
    }

    public async Task<long> RaiseTimeMarkAsync(long ms, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        // Null means the dialect has no such statement and the commit runs as usual.
        if (dialect.RelaxedCommit is { } relaxed)
        {
            await scope.Command(relaxed).RunAsync(token).ConfigureAwait(false);
        }

        // With 500 stored, raising to 400 changes no row.
        await scope.RunKeptAsync("UPDATE server_state SET value = @v WHERE name = 'time_mark' AND value < @v", token, ("@v", ms)).ConfigureAwait(false);
        // Reads back the mark in force, which is 500 in that case and not the value passed in.
        var mark = await scope.LongKeptAsync("SELECT value FROM server_state WHERE name = 'time_mark'", token).ConfigureAwait(false);
        await scope.CommitAsync(token).ConfigureAwait(false);
        return mark;
    }
}
