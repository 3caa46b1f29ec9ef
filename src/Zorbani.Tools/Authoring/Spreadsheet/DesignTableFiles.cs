using System.Reflection;
using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Authoring.Spreadsheet;

/// <summary>
/// The design tables as a designer's spreadsheet files: one "NAME.csv" per table, a header row of the row record's
/// field names in declaration order, then one line per row. Enumerations are their numbers, as in the asset.
/// </summary>
internal static class DesignTableFiles
{
    public const string Extension = ".csv";

    /// <summary>Every table the design knows, in the asset's order, with its row record.</summary>
    public static readonly IReadOnlyList<(string Name, Type Row)> Tables =
    [
        ("Constant", typeof(ConstantData)),
        ("Planet", typeof(PlanetMetaData)),
        ("Building", typeof(BuildingMetaData)),
        ("PublicBuildingUpgrade", typeof(BuildingUpgradeMetaData)),
        ("ResidenceBuildingUpgrade", typeof(BuildingUpgradeMetaData)),
        ("BusinessBuildingUpgrade", typeof(BuildingUpgradeMetaData)),
        ("ResourceBuildingUpgrade", typeof(BuildingUpgradeMetaData)),
        ("Mission", typeof(MissionData)),
        ("GuideMission", typeof(GuideMissionData)),
        ("Research", typeof(ResearchData)),
    ];

    public static Type? RowType(string table)
    {
        foreach (var (name, row) in Tables)
        {
            if (string.Equals(name, table, StringComparison.Ordinal))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The public fields of a row record in declaration order: the columns of its table.</summary>
    public static IReadOnlyList<FieldInfo> Columns(Type row) =>
        [.. row.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(static f => f.MetadataToken)];

    /// <summary>The design's tables as the asset holds them; the building levels go to their category's table.</summary>
    public static List<Table> Of(SpecData spec, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var tables = new List<Table>();
        foreach (var (name, _) in Tables)
        {
            tables.Add(new Table(name, name switch
            {
                "Constant" => [.. spec.constants],
                "Planet" => [.. spec.planets],
                "Building" => [.. spec.buildings],
                "Mission" => [.. spec.missions],
                "GuideMission" => [.. spec.guideMissions],
                "Research" => [.. spec.researches],
                _ => [.. spec.buildingUpgrades.Where(u => Category(spec, u.id) == UpgradeCategory(name))],
            }));
        }

        foreach (var orphan in spec.buildingUpgrades.Select(static u => u.id).Distinct().Where(id => Category(spec, id) is null))
        {
            problems.Add($"building levels of kind {(int)orphan} have no row in the Building table");
        }

        return tables;
    }

    /// <summary>The category a building-level table holds.</summary>
    public static BuildingType UpgradeCategory(string table) => table switch
    {
        "PublicBuildingUpgrade" => BuildingType.PUBLIC,
        "ResidenceBuildingUpgrade" => BuildingType.RESIDENCE,
        "BusinessBuildingUpgrade" => BuildingType.BUSINESS,
        "ResourceBuildingUpgrade" => BuildingType.RESOURCE,
        _ => BuildingType.NONE,
    };

    private static BuildingType? Category(SpecData spec, BuildingID id) => spec.buildings.Find(b => b.id == id)?.type;
}
