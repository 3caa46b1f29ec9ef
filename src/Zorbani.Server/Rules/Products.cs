namespace Zorbani.Server.Rules;

internal sealed record Product(string Id, string Price);

/// <summary>
/// The six consumable products, under the store identifiers the game buys them by (its product enumeration's
/// member names). The prices are this store's own setting.
/// </summary>
internal static class Products
{
    public static readonly IReadOnlyList<Product> All =
    [
        new("zorbani_earth_package_1", "₩1,200"),
        new("zorbani_earth_package_2", "₩2,500"),
        new("zorbani_earth_package_3", "₩4,900"),
        new("zorbani_special_package_1_100", "₩1,200"),
        new("zorbani_special_package_1_1000", "₩12,000"),
        new("zorbani_special_package_1_5000", "₩59,000"),
    ];

    public static Product? Find(string? id) => All.FirstOrDefault(p => p.Id == id);
}
