using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zorbani.Game.Data;

namespace Zorbani.Tools.Authoring;

/// <summary><c>design-tables [OUT]</c>: writes the design tables asset from the formulas, after checking it.</summary>
internal static class DesignTablesCommand
{
    private const string AssetPath = "src/Zorbani.Game/data/design-tables.json";

    private static readonly JsonSerializerOptions RowOptions = new()
    {
        IncludeFields = true,
        // The asset is never embedded in HTML, so Korean and "&" stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static int Run(string[] args)
    {
        var path = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), AssetPath);
        var tables = Tables();
        var json = Write(tables);
        var problems = DesignTables.Validate(DesignTables.Parse(json));
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                Console.Error.WriteLine(problem);
            }

            Console.Error.WriteLine($"{problems.Count} problems; nothing written");
            return 1;
        }

        File.WriteAllText(path, json, new UTF8Encoding(false));
        Console.WriteLine($"Wrote {tables.Count} tables, {tables.Sum(t => t.Rows.Count)} rows to {path}");
        return 0;
    }

    private static List<Table> Tables() =>
    [
        WorldTables.Constants(),
        WorldTables.Planets(),
        BuildingTables.Buildings(),
        .. BuildingTables.Upgrades(),
        MissionTable.Missions(),
        GuideMissionTable.GuideMissions(),
        ResearchTable.Researches(),
    ];

    /// <summary>One row per line, so a diff of the asset shows which rows a formula change moved.</summary>
    private static string Write(List<Table> tables)
    {
        var text = new StringBuilder("[\n");
        for (var t = 0; t < tables.Count; t++)
        {
            text.Append("  {\"name\": ").Append(JsonSerializer.Serialize(tables[t].Name)).Append(", \"rows\": [\n");
            var rows = tables[t].Rows;
            for (var r = 0; r < rows.Count; r++)
            {
                text.Append("    ").Append(JsonSerializer.Serialize(rows[r], rows[r].GetType(), RowOptions));
                text.Append(r < rows.Count - 1 ? ",\n" : "\n");
            }

            text.Append(t < tables.Count - 1 ? "  ]},\n" : "  ]}\n");
        }

        return text.Append("]\n").ToString();
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorbani.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Run from inside the repository or pass the output path.");
    }
}
