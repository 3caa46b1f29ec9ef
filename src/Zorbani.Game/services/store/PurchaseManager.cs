using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Services.Store;

/// <summary>
/// Sells the six store products: registers the catalogue once the player's data is loaded, gives the screens the
/// localised prices, and tells the screen that started a purchase its outcome. What a product gives is decided by
/// the game manager, called by that screen on success.
/// </summary>
public sealed partial class PurchaseManager : SceneSingleton<PurchaseManager>, IStoreListener
{
    public static readonly string PriceUnknown = StringValues.Popups.PRICE_UNKNOWN;

    private static IStoreProvider? provider;
    private static IStoreController? storeController;
    private static IStoreExtensions? storeExtensionProvider;

    /// <summary>The developer payload sent with every purchase.</summary>
    public string plcode = ServiceSettings.Current.PurchasePayload;
    private OnPurchaseFinish? onPurchaseFinish;
    private string? purchasingProductId;

    internal static void ResetStatics()
    {
        provider = null;
        storeController = null;
        storeExtensionProvider = null;
    }

    /// <summary>The store in use; the composition root sets it, otherwise there is no store.</summary>
    public static IStoreProvider Provider
    {
        get => provider ??= new NoStore();
        set => provider = value;
    }

    public bool IsLoaded => storeController is not null && storeExtensionProvider is not null;

    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    /// <summary>The store's localised price text, or "..." before initialisation or for an unknown product.</summary>
    public string GetProductPrice(string id)
    {
        if (!IsLoaded || id is null)
        {
            return PriceUnknown;
        }

        return storeController!.FindProduct(id)?.LocalizedPriceString ?? PriceUnknown;
    }

    /// <summary>
    /// Starts a purchase; the outcome reaches <paramref name="onPurchaseFinish"/> later. One that cannot start (no
    /// store yet, no such product) fails at once, so that no screen waits for an answer that never comes.
    /// </summary>
    public void BuyItem(string itemId, OnPurchaseFinish? onPurchaseFinish)
    {
        this.onPurchaseFinish = onPurchaseFinish;
        if (!Provider.IsAvailable)
        {
            onPurchaseFinish?.Invoke(true, "");
            return;
        }

        if (!IsLoaded)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            onPurchaseFinish?.Invoke(false, null);
            return;
        }

        var product = itemId is null ? null : storeController!.FindProduct(itemId);
        if (product is null || !product.AvailableToPurchase)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            onPurchaseFinish?.Invoke(false, null);
            return;
        }

        Log.Info(string.Format(Inv, "Purchasing product asychronously: '{0}'", product.Id));
        purchasingProductId = product.Id;
        storeController!.InitiatePurchase(product, plcode);
    }

    /// <summary>Registers the six products, in the order of their values, as consumables; once initialised, nothing.</summary>
    public void InitializePurchasing()
    {
        if (IsLoaded)
        {
            return;
        }

        var names = Enum.GetNames<ProductID>();
        var products = new ProductDefinition[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            products[i] = new ProductDefinition(names[i], ProductType.Consumable);
        }

        Provider.Initialize(products, LiveListener);
    }

    protected override void Start() => StartTask(InitializeWhenDataLoaded());

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private IEnumerator<Wait> InitializeWhenDataLoaded()
    {
        yield return Wait.Until(IsDataLoaded);
        if (storeController is null)
        {
            InitializePurchasing();
        }
    }
}
