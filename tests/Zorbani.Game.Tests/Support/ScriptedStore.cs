namespace Zorbani.Game.Tests.Support;

/// <summary>
/// A store scripted by a test: initialisation succeeds or fails, purchases are held until the test completes or
/// fails them, and purchases of an earlier run can be delivered right after initialisation.
/// </summary>
public sealed class ScriptedStore : IStoreProvider, IStoreController, IStoreExtensions
{
    private readonly Dictionary<string, StoreProduct> products = [];
    private IStoreListener? listener;
    private int transactions;

    public LateAnswers? Late { get; set; }

    public bool IsAvailable => true;

    /// <summary>Null: initialisation succeeds; otherwise it fails for this reason.</summary>
    public InitializationFailureReason? InitFailure { get; set; }

    /// <summary>Product ids bought in an earlier run, delivered right after a successful initialisation.</summary>
    public List<string> PendingFromLastRun { get; } = [];

    public HashSet<string> Unavailable { get; } = [];

    public List<ProductDefinition> Registered { get; } = [];

    public int Initializations { get; private set; }

    public List<(string ProductId, string Payload)> Started { get; } = [];

    public List<PurchaseProcessingResult> Answers { get; } = [];

    public static string PriceOf(string id) => "₩" + (1000 + id.Length);

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        Initializations++;
        this.listener = listener;
        Registered.AddRange(products);
        foreach (var definition in products)
        {
            this.products[definition.Id] = new StoreProduct(
                definition.Id, "store." + definition.Id, PriceOf(definition.Id), !Unavailable.Contains(definition.Id));
        }

        Answer(() =>
        {
            if (InitFailure is { } reason)
            {
                listener.OnInitializeFailed(reason);
                return;
            }

            listener.OnInitialized(this, this);
            foreach (var id in PendingFromLastRun)
            {
                Deliver(id);
            }
        });
    }

    public StoreProduct? FindProduct(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product, string payload) => Started.Add((product.Id, payload));

    /// <summary>The store completes a purchase of <paramref name="id"/>, known to the catalogue or not.</summary>
    public void Deliver(string id)
    {
        var product = (products.GetValueOrDefault(id) ?? new StoreProduct(id, "store." + id, "", true))
            with
        { TransactionId = "T-" + ++transactions };
        Answers.Add(listener!.ProcessPurchase(new PurchaseEvent(product)));
    }

    public void Fail(string id, PurchaseFailureReason reason) => listener!.OnPurchaseFailed(products[id], reason);

    private void Answer(Action answer)
    {
        if (Late is null)
        {
            answer();
        }
        else
        {
            Late.Enqueue(answer);
        }
    }
}
