/*
 * Stores a batch of a player's analytics events with one INSERT per event in a single write
 * transaction. The commit comes after the last insert, so the batch is stored whole, and its rows
 * share one received_ms.
 */
namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    public async Task AddEventsAsync(long playerId, IReadOnlyList<StoredEvent> events, long nowMs, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        foreach (var e in events)
        {
            await scope.Command(
                    "INSERT INTO analytics_events (player_id, name, value_to_sum, parameters, received_ms) VALUES (@p, @n, @v, @params, @now)",
                    ("@p", playerId), ("@n", e.Name), ("@v", e.ValueToSum), ("@params", e.ParametersJson), ("@now", nowMs))
                .RunAsync(token).ConfigureAwait(false);
        }

        await scope.CommitAsync(token).ConfigureAwait(false);
    }
}
