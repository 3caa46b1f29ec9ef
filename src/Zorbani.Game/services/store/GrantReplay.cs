using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Store;

/// <summary>
/// A 409 from the grant is the server saying this very receipt was granted before; goods are handed over on it
/// only when its body says so for this transaction and product, never on a bare status anyone could send.
/// </summary>
internal static class GrantReplay
{
    public const string AlreadyGranted = "already granted";

    public static bool IsAlreadyGranted(HttpResponseData response, PendingReceipt receipt) =>
        response.StatusCode == 409
        && ServerAnswer.TryRead(
            response with { Success = true },
            e => (Error: e.Get("error").GetString()!, Transaction: e.Get("transactionId").GetString()!, Product: e.Get("productId").GetString()!),
            out var replay)
        && replay.Error == AlreadyGranted && replay.Transaction == receipt.TransactionId && replay.Product == receipt.ProductId;
}
