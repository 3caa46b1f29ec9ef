using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Authoring;

/// <summary>What it takes to construct a kind: nothing, a level of another kind, or a population.</summary>
internal readonly record struct Unlock(LockType Type, BuildingID Kind, long Value)
{
    public static Unlock None => default;

    public static Unlock Command(int level) => new(LockType.BUILDING, BuildingID.COMMAND_CENTER, level);

    public static Unlock Building(BuildingID kind, int level) => new(LockType.BUILDING, kind, level);

    public static Unlock Population(long people) => new(LockType.POPULATION, BuildingID.NONE, people);
}

/// <summary>
/// One building kind. <see cref="Stage"/> shifts its price and production curves (a later kind is worth more per
/// level); its durations are shifted by half of it. Weights scale the production of one currency.
/// <see cref="EstimatedOpening"/> is the command center level by which a kind with another kind of unlock is
/// usually open; it only places mission rewards.
/// </summary>
internal sealed record KindProfile(
    BuildingID Id,
    string NameKr,
    string NameEn,
    BuildingType Type,
    int MaxCount,
    int MaxLv,
    int Stage,
    Unlock Unlock,
    double TimeScale = 1,
    double PriceScale = 1,
    double CoinWeight = 0,
    double ResWeight = 0,
    bool Houses = false,
    string EffectDesc = "",
    int EffectInc = 0,
    string EffectDescEn = "",
    int EstimatedOpening = 0);

internal static class BuildingKinds
{
    // Resource kinds run a little richer than business kinds: public kinds and residences spend both currencies
    // alike, but residences pay a little tax in coins.
    private const double Coins = 1.0;
    private const double Resources = 1.1;
    private const double Tax = 0.05;

    /// <summary>
    /// In unlock order within each category. The command center, a residence and a resource kind need nothing,
    /// so a new player can build all three with the starting money; everything else opens with command center
    /// levels, another kind's level or the population that residences bring.
    /// </summary>
    public static readonly IReadOnlyList<KindProfile> All =
    [
        new(BuildingID.COMMAND_CENTER, "사령부", "Command Center", BuildingType.PUBLIC, 1, 18, 0, Unlock.None,
            TimeScale: 1.2, PriceScale: 1.5, CoinWeight: Coins, ResWeight: Resources),
        new(BuildingID.LAB, "연구소", "Lab", BuildingType.PUBLIC, 1, 12, 3, Unlock.Command(3),
            TimeScale: 2, PriceScale: 2, EffectDesc: "연구 시간 단축", EffectInc: 5,
            EffectDescEn: "Shorter research time"),
        new(BuildingID.AIRPORT, "공항", "Airport", BuildingType.PUBLIC, 1, 12, 5, Unlock.Command(6),
            TimeScale: 2, PriceScale: 2, EffectDesc: "미션 보상 증가", EffectInc: 5,
            EffectDescEn: "Bigger mission rewards"),
        new(BuildingID.SPACE_STATION, "우주 정거장", "Space Station", BuildingType.PUBLIC, 1, 10, 9, Unlock.Building(BuildingID.AIRPORT, 5),
            EstimatedOpening: 7, TimeScale: 3, PriceScale: 3, CoinWeight: 1.5 * Coins, ResWeight: 1.5 * Resources),

        new(BuildingID.IMMIGRATION, "이주민 캠프", "Immigration Camp", BuildingType.RESIDENCE, 3, 8, 0, Unlock.None,
            CoinWeight: Tax, ResWeight: Tax, Houses: true),
        new(BuildingID.VILLAGE, "마을", "Village", BuildingType.RESIDENCE, 3, 10, 2, Unlock.Command(2),
            CoinWeight: Tax, ResWeight: Tax, Houses: true),
        new(BuildingID.APT, "아파트", "Apartment", BuildingType.RESIDENCE, 2, 12, 4, Unlock.Command(5),
            CoinWeight: Tax, ResWeight: Tax, Houses: true),
        new(BuildingID.STUDIO, "오피스텔", "Studio", BuildingType.RESIDENCE, 2, 10, 6, Unlock.Command(8),
            CoinWeight: Tax, ResWeight: Tax, Houses: true),
        new(BuildingID.SKYSCRAPER, "마천루", "Skyscraper", BuildingType.RESIDENCE, 2, 10, 8, Unlock.Command(12),
            CoinWeight: Tax, ResWeight: Tax, Houses: true),

        new(BuildingID.WAREHOUSE, "물류 창고", "Warehouse", BuildingType.BUSINESS, 2, 8, 1, Unlock.Command(1),
            CoinWeight: Coins),
        new(BuildingID.MALL, "쇼핑몰", "Mall", BuildingType.BUSINESS, 2, 10, 3, Unlock.Command(4),
            CoinWeight: Coins),
        new(BuildingID.RND_CENTER, "R&D 센터", "R&D Center", BuildingType.BUSINESS, 2, 12, 5, Unlock.Building(BuildingID.LAB, 3),
            CoinWeight: Coins, EstimatedOpening: 5),
        new(BuildingID.HOTEL, "호텔", "Hotel", BuildingType.BUSINESS, 2, 10, 7, Unlock.Population(1500),
            CoinWeight: Coins, EstimatedOpening: 8),

        new(BuildingID.SOLAR_POWER, "태양광 발전소", "Solar Power", BuildingType.RESOURCE, 2, 8, 0, Unlock.None,
            ResWeight: Resources),
        new(BuildingID.FACTORY, "공장", "Factory", BuildingType.RESOURCE, 2, 10, 2, Unlock.Command(2),
            ResWeight: Resources),
        new(BuildingID.MINE, "광산", "Mine", BuildingType.RESOURCE, 2, 12, 4, Unlock.Command(5),
            ResWeight: Resources),
        new(BuildingID.POWER_PLANT, "발전소", "Power Plant", BuildingType.RESOURCE, 2, 10, 8, Unlock.Population(3000),
            ResWeight: Resources, EstimatedOpening: 9),
    ];

    public static KindProfile Get(BuildingID id) => All.First(k => k.Id == id);

    /// <summary>Whether the command center alone opens the kind, so the level it opens at is certain.</summary>
    public static bool OpensByCommand(KindProfile kind) =>
        kind.Unlock.Type == LockType.NONE || kind.Unlock is { Type: LockType.BUILDING, Kind: BuildingID.COMMAND_CENTER };

    public static int OpensAt(KindProfile kind) =>
        !OpensByCommand(kind) ? kind.EstimatedOpening : kind.Unlock.Type == LockType.NONE ? 0 : (int)kind.Unlock.Value;

    /// <summary>
    /// The level a kind's buildings have when the command center stands at <paramref name="command"/>, if each
    /// climbs one level per command center level after it opens (0 while closed). Every kind may climb to the
    /// command center's level, so this is within reach.
    /// </summary>
    public static int CaughtUpLevel(KindProfile kind, int command) =>
        command < OpensAt(kind) ? 0 : Math.Clamp(command - OpensAt(kind), 1, kind.MaxLv);
}
