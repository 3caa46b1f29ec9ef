/*
 * Turns one spreadsheet answer into the row lists of the design asset in two stages. A load
 * request registers the response handler and asks for all tables; the answer later arrives in that
 * handler. There a temporary holder parses the payload into lists of its own, and only after the
 * whole payload has been read are those lists assigned to the asset. A failure on the last table
 * therefore leaves the lists as they were, not half old and half new.
 */
using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Core.Design;

// Filling the tables from the spreadsheet service: an authoring path, never taken by the running game.
public sealed partial class SpecData
{
    /// <summary>
    /// The row types expose public fields, which System.Text.Json skips by default; without this
    /// option rows would load with their default values.
    /// </summary>
    private static readonly JsonSerializerOptions RowOptions = new() { IncludeFields = true };

    public void LoadData(ISpreadsheetService service) => RequestAllTables(service);

    public void EditorLoadData(ISpreadsheetService service) => RequestAllTables(service);

    /// <summary>
    /// Fills the lists from an all-tables answer: the building lists are rebuilt from the building tables present;
    /// every other list is replaced by the last table of its name. A payload that cannot be read changes nothing.
    /// </summary>
    public void HandleDriveResponse(SpreadsheetResponse response)
    {
        Log.Info(response.Message);
        // Answers to other requests are logged and go no further, since their payload need not
        // have the table layout.
        if (response.Request != SpreadsheetRequest.AllTables)
        {
            return;
        }

        var tables = new Tables();
        try
        {
            tables.Read(response.Payload);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or NotSupportedException)
        {
            Log.Error("Design tables could not be read: " + e.Message);
            return;
        }

        tables.ApplyTo(this);
        Log.Info("All data tables retrieved from the cloud.");
    }

    private void RequestAllTables(ISpreadsheetService service)
    {
        // Registered before the request goes out, so that even an immediate answer finds its
        // handler.
        service.ResponseHandlers.Add(HandleDriveResponse);
        service.RequestAllTables(false);
    }

    /// <summary>The rows of one answer, gathered before any list of the asset is touched.</summary>
    private sealed class Tables
    {
        private readonly List<BuildingMetaData> buildings = [];
        private readonly List<BuildingUpgradeMetaData> buildingUpgrades = [];
        /// <summary>
        /// Null means that no table of this name has been read, which ApplyTo tells apart from a
        /// table with no rows.
        /// </summary>
        private List<ConstantData>? constants;
        private List<PlanetMetaData>? planets;
        private List<MissionData>? missions;
        private List<GuideMissionData>? guideMissions;
        private List<ResearchData>? researches;

        public void Read(string payload)
        {
            // Disposing the document invalidates its elements, so rows are deserialized into
            // objects before this method ends.
            using var doc = JsonDocument.Parse(payload);
            foreach (var table in doc.RootElement.EnumerateArray())
            {
                var name = table.GetProperty("name").GetString();
                var rows = table.GetProperty("rows");
                switch (name)
                {
                    case "Constant":
                        constants = Rows<ConstantData>(rows);
                        break;
                    case "Planet":
                        planets = Rows<PlanetMetaData>(rows);
                        break;
                    case "Building":
                        buildings.AddRange(Rows<BuildingMetaData>(rows));
                        break;
                    case "PublicBuildingUpgrade":
                    case "ResidenceBuildingUpgrade":
                    case "BusinessBuildingUpgrade":
                    case "ResourceBuildingUpgrade":
                        // Four tables feed one list, in payload order: 3 public rows followed by 2
                        // residence rows give 5.
                        buildingUpgrades.AddRange(Rows<BuildingUpgradeMetaData>(rows));
                        break;
                    case "Mission":
                        missions = Rows<MissionData>(rows);
                        break;
                    case "GuideMission":
                        guideMissions = Rows<GuideMissionData>(rows);
                        break;
                    case "Research":
                        researches = Rows<ResearchData>(rows);
                        break;
                    default:
                        break;
                }
            }
        }

        public void ApplyTo(SpecData spec)
        {
            spec.buildings = buildings;
            spec.buildingUpgrades = buildingUpgrades;
            // An empty table still replaces the old list; only an absent one keeps it.
            spec.constants = constants ?? spec.constants;
            spec.planets = planets ?? spec.planets;
            spec.missions = missions ?? spec.missions;
            spec.guideMissions = guideMissions ?? spec.guideMissions;
            spec.researches = researches ?? spec.researches;
        }

        // The rows come as a JSON array text; an array given directly is read as well.
        private static List<T> Rows<T>(JsonElement rows)
            where T : class
        {
            var list = rows.ValueKind == JsonValueKind.String
                ? JsonSerializer.Deserialize<List<T>>(rows.GetString()!, RowOptions)
                : rows.Deserialize<List<T>>(RowOptions);
            // Deserializing JSON null gives a null list, and [null] a list with a null row, on
            // which the merge loops would fail at row.id. Throwing JsonException leads into the
            // handler's catch, so the answer is dropped whole.
            if (list is null || list.Exists(static r => r is null))
            {
                throw new JsonException("A table holds null instead of rows.");
            }

            return list;
        }
    }
}
