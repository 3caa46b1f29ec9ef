namespace Zorbani.Game.Services;

/// <summary>How far the delivery of a sandbox receipt got (see <see cref="SandboxReceipts"/>).</summary>
public enum ReceiptState
{
    Received,
    Claimed,
    Delivering,
}
