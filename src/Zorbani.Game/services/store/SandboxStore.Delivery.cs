using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services.Store;

// From a receipt to the goods: the server grants the receipt once, then the game delivers it once.
public sealed partial class SandboxStore
{
    private void Claim(PendingReceipt receipt, bool live = true) =>
        client.Send(HttpMethod.Post, "/store/grants", JsonSerializer.Serialize(new { transactionId = receipt.TransactionId }), response =>
        {
            var granted = ServerAnswer.TryRead(response, e => e.Get("productId").GetString()!, out var product) && product == receipt.ProductId;

            // Already granted while still only received here: the grant reached the server and the game stopped
            // before noting it, so the goods were never handed over.
            if (granted || (receipt.State == ReceiptState.Received && GrantReplay.IsAlreadyGranted(response, receipt)))
            {
                Deliver(receipt with { State = ReceiptState.Claimed }, live);
                return;
            }

            if (response.StatusCode is 404 or 409)
            {
                Log.Error("The store receipt " + receipt.TransactionId + " of " + receipt.ProductId + " is not granted: " + ServerAnswer.Reason(response));
                receipts.Remove(receipt.TransactionId);
            }
            else
            {
                Log.Warning("The store receipt " + receipt.TransactionId + " of " + receipt.ProductId +
                    " waits for the server (" + ServerAnswer.Reason(response) + "); it is delivered at a later start");
            }

            EndPurchase(receipt, live, PurchaseFailureReason.Unknown);
        });

    private void Deliver(PendingReceipt receipt, bool live)
    {
        receipts.Put(receipt with { State = ReceiptState.Delivering, Stamp = receipts.Stamp() });
        var product = FindProduct(receipt.ProductId) ?? new StoreProduct(receipt.ProductId, receipt.ProductId, "", false);
        var result = listener!.ProcessPurchase(new PurchaseEvent(product with { TransactionId = receipt.TransactionId }));
        if (result == PurchaseProcessingResult.Complete)
        {
            receipts.Remove(receipt.TransactionId);
        }
        else
        {
            // Not taken yet: owed again, without a stamp, so later saves do not make it look delivered.
            receipts.Put(receipt with { State = ReceiptState.Claimed, Stamp = "" });
        }

        if (live)
        {
            buying = false;
        }
    }

    private void EndPurchase(PendingReceipt receipt, bool live, PurchaseFailureReason reason)
    {
        if (!live)
        {
            return;
        }

        buying = false;
        listener?.OnPurchaseFailed(FindProduct(receipt.ProductId) ?? new StoreProduct(receipt.ProductId, receipt.ProductId, "", false), reason);
    }

    // At start: what an earlier run left between receipt and goods is finished now.
    private void Reconcile()
    {
        foreach (var receipt in receipts.Pending.ToArray())
        {
            switch (receipt.State)
            {
                case ReceiptState.Received:
                    Claim(receipt, live: false);
                    break;
                case ReceiptState.Delivering when receipt.Stamp != receipts.StampAtStart:
                    Log.Info("The store receipt " + receipt.TransactionId + " of " + receipt.ProductId + " was delivered before the game stopped");
                    receipts.Remove(receipt.TransactionId);
                    break;
                default:
                    Log.Info("The store receipt " + receipt.TransactionId + " of " + receipt.ProductId + " is delivered now");
                    Deliver(receipt, live: false);
                    break;
            }
        }
    }
}
