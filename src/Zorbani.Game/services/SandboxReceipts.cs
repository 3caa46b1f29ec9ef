using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services;

/// <summary>
/// The sandbox store's receipts not yet delivered, kept in the settings store so that a crash anywhere between the
/// receipt and the grant neither loses one nor grants it twice:
/// <list type="bullet">
/// <item><see cref="ReceiptState.Received"/>: the server sold it and has not been asked to grant it.</item>
/// <item><see cref="ReceiptState.Claimed"/>: the server granted it to this game; the goods are still owed.</item>
/// <item><see cref="ReceiptState.Delivering"/>: handed to the game, stamped with the save record as it was just
/// before. The game grants and saves in the same call, so at the next start a save record still equal to the stamp
/// means that grant never reached the disk.</item>
/// </list>
/// </summary>
public sealed class SandboxReceipts
{
    public const string Key = "SANDBOX_RECEIPTS";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly SettingsStore settings;
    private readonly List<PendingReceipt> pending;

    /// <summary>Reads the receipts and the save record's stamp as they were left, before the game writes anything.</summary>
    public SandboxReceipts(SettingsStore settings)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        pending = Read(settings);
        StampAtStart = Stamp();
    }

    public string StampAtStart { get; }

    public IReadOnlyList<PendingReceipt> Pending => pending;

    /// <summary>The save record's stamp now: a short hash of its text.</summary>
    public string Stamp() =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(settings.GetString(nameof(Pref.DATA_USER))))[..12]);

    public void Put(PendingReceipt receipt)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        pending.RemoveAll(r => r.TransactionId == receipt.TransactionId);
        pending.Add(receipt);
        Write();
    }

    public void Remove(string transactionId)
    {
        if (pending.RemoveAll(r => r.TransactionId == transactionId) > 0)
        {
            Write();
        }
    }

    private static List<PendingReceipt> Read(SettingsStore settings)
    {
        var text = settings.GetString(Key);
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            var list = JsonSerializer.Deserialize<List<PendingReceipt>>(text, Json) ?? [];
            return list.FindAll(r => r is { TransactionId.Length: > 0, ProductId.Length: > 0 });
        }
        catch (JsonException e)
        {
            Log.Error("The pending store receipts could not be read (" + e.Message + "); they are kept under " + Key + ".bad");
            settings.SetString(Key + ".bad", text);
            return [];
        }
    }

    private void Write() => settings.SetString(Key, JsonSerializer.Serialize(pending, Json));
}
