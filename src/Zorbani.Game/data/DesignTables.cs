using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

/// <summary>
/// Reads the design tables shipped with the game: a JSON array of <c>{"name", "rows"}</c> tables whose row keys
/// are the row records' field names. A bad asset never throws; what could be read is kept and the rest is logged.
/// </summary>
public static partial class DesignTables
{
    public const string ResourceName = "Zorbani.Game.data.design-tables.json";

    private static readonly JsonSerializerOptions RowOptions = new() { IncludeFields = true };

    /// <summary>The embedded asset, read and checked; every structural problem goes to the error log.</summary>
    public static SpecData Load()
    {
        using var stream = typeof(DesignTables).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            Log.Error("Design tables: the embedded asset " + ResourceName + " is missing");
            return new SpecData();
        }

        using var reader = new StreamReader(stream);
        var spec = Parse(reader.ReadToEnd());
        foreach (var problem in Validate(spec))
        {
            Log.Error("Design tables: " + problem);
        }

        return spec;
    }

    /// <summary>
    /// Fills a new <see cref="SpecData"/> as the all-tables response does: building and upgrade tables append in
    /// table order, every other table replaces its list. Unreadable tables and rows are logged and skipped.
    /// </summary>
    public static SpecData Parse(string json)
    {
        var spec = new SpecData();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Error("Design tables: the asset is not JSON: " + e.Message);
            return spec;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Design tables: the asset is not an array of tables");
                return spec;
            }

            var index = 0;
            foreach (var table in document.RootElement.EnumerateArray())
            {
                ReadTable(spec, table, index++);
            }
        }

        return spec;
    }

    private static void ReadTable(SpecData spec, JsonElement table, int index)
    {
        if (table.ValueKind != JsonValueKind.Object
            || !table.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String
            || !table.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"Design tables: table {index} has no name or no rows and is skipped");
            return;
        }

        var name = nameElement.GetString()!;
        switch (name)
        {
            case "Constant":
                spec.constants = ReadRows<ConstantData>(name, rows);
                break;
            case "Planet":
                spec.planets = ReadRows<PlanetMetaData>(name, rows);
                break;
            case "Building":
                spec.buildings.AddRange(ReadRows<BuildingMetaData>(name, rows));
                break;
            case "PublicBuildingUpgrade" or "ResidenceBuildingUpgrade" or "BusinessBuildingUpgrade" or "ResourceBuildingUpgrade":
                spec.buildingUpgrades.AddRange(ReadRows<BuildingUpgradeMetaData>(name, rows));
                break;
            case "Mission":
                spec.missions = ReadRows<MissionData>(name, rows);
                break;
            case "GuideMission":
                spec.guideMissions = ReadRows<GuideMissionData>(name, rows);
                break;
            case "Research":
                spec.researches = ReadRows<ResearchData>(name, rows);
                break;
            default:
                Log.Warning("Design tables: unknown table \"" + name + "\" passed over");
                break;
        }
    }

    private static List<T> ReadRows<T>(string table, JsonElement rows)
        where T : class
    {
        var list = new List<T>();
        var index = 0;
        foreach (var element in rows.EnumerateArray())
        {
            try
            {
                if (element.Deserialize<T>(RowOptions) is { } row)
                {
                    list.Add(row);
                }
                else
                {
                    Log.Error($"Design tables: {table} row {index} is null and is skipped");
                }
            }
            catch (JsonException e)
            {
                Log.Error($"Design tables: {table} row {index} is skipped: {e.Message}");
            }

            index++;
        }

        return list;
    }
}
