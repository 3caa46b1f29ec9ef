using System.Text.Json;

namespace Zorbani.Server.Rules;

/// <summary>
/// The highest population play can reach, from the design tables the server loads: every building kind built
/// as often as it may be, each at its largest capacity and growth, with the calendar at its top speed. Population
/// grows by whole game days up to the capacity, and time away is credited as at most the time that passed, so a
/// player can have lived through no more game days than its real time allows.
/// </summary>
internal sealed record ScoreCeiling(long Capacity, long GrowthPerDay, double DaysPerSecond)
{
    /// <summary>Real seconds of one game day before the calendar research: the game's own constant.</summary>
    public const double BaseDaySeconds = 10;

    private const string ResourceName = "Zorbani.Server.design-tables.json";
    private const int SpeedResearch = 130001;

    private static readonly string[] UpgradeTables = ["PublicBuildingUpgrade", "ResidenceBuildingUpgrade", "BusinessBuildingUpgrade", "ResourceBuildingUpgrade"];

    /// <summary>The fastest growth a second of real time can bring.</summary>
    public double PerSecond => GrowthPerDay * DaysPerSecond;

    /// <summary>The most a player can have after <paramref name="seconds"/> of real time, a day begun included.</summary>
    public long ReachableAfter(double seconds)
    {
        var days = Math.Floor(Math.Max(0, seconds) * DaysPerSecond) + 1;
        return (long)Math.Min(Capacity, Math.Min(long.MaxValue / 4.0, GrowthPerDay * days));
    }

    /// <summary>The tables shipped with the game, the same asset the game reads.</summary>
    public static ScoreCeiling Shipped()
    {
        using var stream = typeof(ScoreCeiling).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The design tables " + ResourceName + " are not embedded in the server.");
        using var reader = new StreamReader(stream);
        return FromTables(reader.ReadToEnd());
    }

    /// <summary>
    /// Reads the tables as the game does (building and upgrade tables append, a later research table replaces an
    /// earlier one); a table that cannot be read throws, since a server with no ceiling would take any score.
    /// </summary>
    public static ScoreCeiling FromTables(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var maxCount = new Dictionary<int, long>();
            var capacity = new Dictionary<int, long>();
            var growth = new Dictionary<int, long>();
            var speed = 1.0;
            foreach (var table in document.RootElement.EnumerateArray())
            {
                var name = table.GetProperty("name").GetString();
                var rows = table.GetProperty("rows").EnumerateArray();
                if (name == "Building")
                {
                    foreach (var row in rows)
                    {
                        maxCount[Int(row, "id")] = Math.Max(0, Long(row, "max_count"));
                    }
                }
                else if (UpgradeTables.Contains(name))
                {
                    foreach (var row in rows)
                    {
                        var id = Int(row, "id");
                        capacity[id] = Math.Max(capacity.GetValueOrDefault(id), Long(row, "population"));
                        growth[id] = Math.Max(growth.GetValueOrDefault(id), Long(row, "pop_prod"));
                    }
                }
                else if (name == "Research")
                {
                    speed = rows.Where(r => Int(r, "id") == SpeedResearch)
                        .Select(r => 1 + Math.Max(0, Double(r, "inc_value")) * Math.Max(0, Long(r, "max_lv")) / 100)
                        .DefaultIfEmpty(1).First();
                }
            }

            long Total(Dictionary<int, long> perKind) => maxCount.Sum(kind => kind.Value * perKind.GetValueOrDefault(kind.Key));
            return new ScoreCeiling(Total(capacity), Total(growth), speed / BaseDaySeconds);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException)
        {
            throw new InvalidOperationException("The design tables cannot give a score ceiling: " + e.Message, e);
        }
    }

    private static int Int(JsonElement row, string key) => row.TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    private static long Long(JsonElement row, string key) => row.TryGetProperty(key, out var v) ? v.GetInt64() : 0;

    private static double Double(JsonElement row, string key) => row.TryGetProperty(key, out var v) ? v.GetDouble() : 0;
}
