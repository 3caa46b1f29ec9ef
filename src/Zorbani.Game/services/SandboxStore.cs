/*
 * Runs test purchases as a chain of server calls whose answers arrive in callbacks. Initialize
 * comes first: it keeps the listener, loads the catalogue and then finishes receipts left by an
 * earlier run. InitiatePurchase asks the player, Buy turns a yes into a stored receipt, and Claim
 * and Deliver take that receipt on to the listener. Receipts outlive the run in the settings
 * store, while the buying flag lasts for one purchase and refuses a second one meanwhile.
 */
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Services;

/// <summary>
/// A store for testing purchases against the game server: its catalogue and test prices, a confirm sheet drawn
/// by the game that says the purchase is a test, and the server's receipts. Nothing is delivered without a
/// receipt the server has granted to this player, and each receipt is delivered once (see <see cref="SandboxReceipts"/>).
/// </summary>
public sealed partial class SandboxStore : IStoreProvider, IStoreController, IStoreExtensions
{
    private readonly GameServerClient client;
    private readonly SandboxReceipts receipts;
    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    private readonly Action<StoreProduct, Action<bool>> confirm;
    private IStoreListener? listener;
    /// <summary>
    /// True from InitiatePurchase until the purchase is cancelled, fails or is delivered. Receipts
    /// finished at start-up run with live false and leave it alone, so they cannot end a purchase
    /// the player has just begun.
    /// </summary>
    private bool buying;

    /// <param name="confirm">Asks the player (the test-purchase sheet unless given); answers whether to buy.</param>
    public SandboxStore(GameServerClient client, SettingsStore settings, Action<StoreProduct, Action<bool>>? confirm = null)
    {
        this.client = client ?? throw new ArgumentNullException(nameof(client));
        // Takes the save record's stamp at this moment, so the store must be built before the game
        // first saves; Reconcile compares it with the stamp of each Delivering receipt.
        receipts = new SandboxReceipts(settings);
        this.confirm = confirm ?? ((product, answer) => SandboxPurchaseSheet.ShowPopup(product, answer));
    }

    public bool IsAvailable => true;

    public IReadOnlyList<PendingReceipt> PendingReceipts => receipts.Pending;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(products);
        this.listener = listener ?? throw new ArgumentNullException(nameof(listener));
        client.SendOpen(HttpMethod.Get, "/store/products", response =>
        {
            if (!ServerAnswer.TryRead(response, ReadCatalogue, out var catalogue))
            {
                Log.Warning("The sandbox store's catalogue could not be loaded: " + ServerAnswer.Reason(response));
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }

            foreach (var wanted in products)
            {
                // Products the server lists but the game did not ask for are ignored. One the game
                // asked for but the server does not list stays unknown to FindProduct, so its
                // price shows as "...".
                if (catalogue.TryGetValue(wanted.Id, out var price))
                {
                    this.products[wanted.Id] = new StoreProduct(wanted.Id, wanted.Id, price, true);
                }
            }

            if (this.products.Count == 0)
            {
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
                return;
            }

            listener.OnInitialized(this, this);
            // Comes after OnInitialized because Deliver calls the listener's ProcessPurchase, and
            // by then the listener has its controller and the products are filled.
            Reconcile();
        });
    }

    public StoreProduct? FindProduct(string id) => id is not null && products.TryGetValue(id, out var product) ? product : null;

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (buying)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        // Set before confirm runs: if confirm answered no at once, setting it afterwards would
        // undo the reset below and block later purchases.
        buying = true;
        confirm(product, buy =>
        {
            if (buy)
            {
                Buy(product);
                return;
            }

            buying = false;
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        });
    }

    /// <summary>
    /// Maps each id to its price text, matching case exactly; for a repeated id the last price
    /// wins.
    /// </summary>
    private static Dictionary<string, string> ReadCatalogue(JsonElement answer)
    {
        var catalogue = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var product in answer.Get("products").EnumerateArray())
        {
            catalogue[product.Get("id").GetString()!] = product.Get("price").GetString()!;
        }

        return catalogue;
    }

    private void Buy(StoreProduct product) =>
        client.Send(HttpMethod.Post, "/store/purchases", JsonSerializer.Serialize(new { productId = product.Id }), response =>
        {
            // The answer must name the product that was asked for and carry an id of 1 to 64
            // characters; an id of 65 fails the purchase before a receipt is stored.
            var ok = ServerAnswer.TryRead(response, e => (Id: e.Get("transactionId").GetString()!, Product: e.Get("productId").GetString()!), out var receipt)
                && receipt.Id.Length is > 0 and <= 64 && receipt.Product == product.Id;
            if (!ok)
            {
                Log.Warning("The sandbox purchase of " + product.Id + " failed: " + ServerAnswer.Reason(response));
                buying = false;
                listener?.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
                return;
            }

            // Kept before the server is asked to grant it: from here on a crash cannot lose it.
            receipts.Put(new PendingReceipt(receipt.Id, product.Id, ReceiptState.Received));
            // Put appends, so the last entry is the receipt just stored, still in the Received
            // state.
            Claim(receipts.Pending[^1]);
        });
}
