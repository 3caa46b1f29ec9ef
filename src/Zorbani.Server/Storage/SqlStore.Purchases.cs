/*
 * Records purchases and grants them once. A row starts with granted_ms NULL, and GrantAsync fills
 * it in a single conditional UPDATE whose result tells whether this call did the granting.
 */
namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    /// <summary>
    /// transaction_id is the primary key, so recording the same transaction twice throws.
    /// </summary>
    public async Task AddPurchaseAsync(long playerId, string transactionId, string productId, long nowMs, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        await scope.Command("INSERT INTO purchases (transaction_id, player_id, product_id, purchased_ms) VALUES (@t, @p, @product, @now)",
            ("@t", transactionId), ("@p", playerId), ("@product", productId), ("@now", nowMs)).RunAsync(token).ConfigureAwait(false);
        await scope.CommitAsync(token).ConfigureAwait(false);
    }

    /// <summary>One statement marks the transaction granted, so of two servers granting it at once only one does.</summary>
    public async Task<Grant> GrantAsync(long playerId, string transactionId, long nowMs, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        var granted = await scope.Command(
                "UPDATE purchases SET granted_ms = @now WHERE transaction_id = @t AND player_id = @p AND granted_ms IS NULL RETURNING product_id",
                ("@now", nowMs), ("@t", transactionId), ("@p", playerId))
            .RowsAsync(r => r.GetString(0), token).ConfigureAwait(false);
        // A returned row means this call changed granted_ms from NULL; a repeat finds no such row
        // and goes on below.
        if (granted is [var product])
        {
            await scope.CommitAsync(token).ConfigureAwait(false);
            return new Grant(GrantStatus.Granted, product);
        }

        // Tells the two reasons for no update apart. A transaction granted earlier answers
        // AlreadyGranted with its product; one that is missing or belongs to another player
        // answers Unknown.
        var known = await scope.Command("SELECT product_id FROM purchases WHERE transaction_id = @t AND player_id = @p",
            ("@t", transactionId), ("@p", playerId)).RowsAsync(r => r.GetString(0), token).ConfigureAwait(false);
        return known is [var earlier] ? new Grant(GrantStatus.AlreadyGranted, earlier) : new Grant(GrantStatus.Unknown, "");
    }
}
