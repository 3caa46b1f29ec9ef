using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens;

/// <summary>
/// The player-visible texts of the design rows in the current language. A row without its English text (an older
/// asset, a row made in code) shows its Korean rather than nothing; no row at all gives an empty text.
/// </summary>
public static class DesignTexts
{
    public static string Name(BuildingMetaData? row) => Pick(row?.name_kr, row?.name_en);

    public static string EffectDesc(BuildingMetaData? row) => Pick(row?.effect_desc, row?.effect_desc_en);

    public static string Name(PlanetMetaData? row) => Pick(row?.name_kr, row?.name_en);

    public static string Name(MissionData? row) => Pick(row?.name, row?.name_en);

    /// <summary>A format text: "{0}" takes the step's goal.</summary>
    public static string Desc(MissionData? row) => Pick(row?.desc, row?.desc_en);

    public static string Name(GuideMissionData? row) => Pick(row?.name, row?.name_en);

    public static string Desc(GuideMissionData? row) => Pick(row?.desc, row?.desc_en);

    public static string Name(ResearchData? row) => Pick(row?.name, row?.name_en);

    /// <summary>A format text: "{0}" takes the boost of the level shown.</summary>
    public static string Desc(ResearchData? row) => Pick(row?.desc, row?.desc_en);

    private static string Pick(string? korean, string? english) =>
        GameLanguage.Current == Language.English && !string.IsNullOrWhiteSpace(english) ? english : korean ?? "";
}
