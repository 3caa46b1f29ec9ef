using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Authoring;

/// <summary>The "Constant" and "Planet" tables.</summary>
internal static class WorldTables
{
    /// <summary>No rule reads this table; it mirrors the compiled constants for whoever reads the asset.</summary>
    public static Table Constants() => new("Constant",
    [
        new ConstantData { key = nameof(Constant.Value.BASE_DAY_DURATION_SEC), value = (int)Constant.Value.BASE_DAY_DURATION_SEC },
        new ConstantData { key = nameof(Constant.Value.DAY_OF_YEAR), value = (int)Constant.Value.DAY_OF_YEAR },
        new ConstantData { key = nameof(Constant.Value.BASE_REALTIME_REST_SEC), value = (int)Constant.Value.BASE_REALTIME_REST_SEC },
    ]);

    /// <summary>One turn of the earth in twenty minutes: 0.3 degrees per second at game speed 1.</summary>
    public static Table Planets() => new("Planet",
    [
        new PlanetMetaData { id = PlanetID.EARTH, name_kr = "지구", name_en = "Earth", size = 100, spin_speed = 1200 },
    ]);
}
