namespace Zorbani.Game.Services;

/// <summary>One receipt of the sandbox store and how far its delivery got; the stamp goes with <see cref="ReceiptState.Delivering"/>.</summary>
public sealed record PendingReceipt(string TransactionId, string ProductId, ReceiptState State, string Stamp = "");
