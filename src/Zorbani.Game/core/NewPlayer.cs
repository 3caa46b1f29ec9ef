using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

/// <summary>What a new player starts with; also the value a damaged field of a saved record falls back to.</summary>
public static class NewPlayer
{
    public const long Coin = 1000;
    public const long Resource = 1000;

    public static List<PlanetData> Planets() => [new PlanetData { id = PlanetID.EARTH }];

    /// <summary>Slot 1 open, slot 2 closed.</summary>
    public static List<UserWorkingSlot> Slots() =>
    [
        new UserWorkingSlot { slotNum = 1, isOpen = true },
        new UserWorkingSlot { slotNum = 2, isOpen = false, expirationTime = 0 },
    ];
}
