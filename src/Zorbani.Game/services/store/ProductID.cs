namespace Zorbani.Game.Services.Store;

/// <summary>The six consumable store products; each member's name is the product's identifier in the store.</summary>
public enum ProductID
{
    zorbani_earth_package_1 = 0,
    zorbani_earth_package_2 = 1,
    zorbani_earth_package_3 = 2,
    zorbani_special_package_1_100 = 3,
    zorbani_special_package_1_1000 = 4,
    zorbani_special_package_1_5000 = 5,
}
