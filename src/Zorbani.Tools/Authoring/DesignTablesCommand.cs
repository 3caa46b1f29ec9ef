/*
 * Turns design tables into the JSON asset or into spreadsheet files, and returns a process exit
 * code. Run picks the route by the shape of the arguments. Formula tables and spreadsheet tables
 * both end in WriteChecked, which builds the text, validates it and only then touches the output
 * file; ToFolder goes the other way, from the loaded tables to a folder. Problems found on a route
 * are collected in a list and handed to Refuse, so they are reported together.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;
using Zorbani.Tools.Authoring.Spreadsheet;

namespace Zorbani.Tools.Authoring;

/// <summary>
/// <c>design-tables [OUT]</c> writes the design tables asset from the formulas; <c>--from FOLDER [OUT]</c> writes it
/// from a designer's spreadsheet files instead (through the spreadsheet service's all-tables answer), and
/// <c>--to FOLDER</c> writes the shipped tables out as those files. The asset is written only once it checks out.
/// </summary>
internal static class DesignTablesCommand
{
    private const string AssetPath = "src/Zorbani.Game/data/design-tables.json";

    /// <summary>
    /// System.Text.Json leaves out public fields unless IncludeFields is set. Indentation stays
    /// off, which keeps a serialized row on one line.
    /// </summary>
    private static readonly JsonSerializerOptions RowOptions = new()
    {
        IncludeFields = true,
        // The asset is never embedded in HTML, so Korean and "&" stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Returns 0 when written, 1 when problems stopped the write and 2 for wrong usage. The guard
    /// on the single argument sends a lone "--to" to the usage text instead of creating a file of
    /// that name. The default path is looked up only in the arms that need it, so an explicit
    /// output skips the repository search.
    /// </summary>
    public static int Run(string[] args) => args switch
    {
        ["--from", var folder] => FromFolder(folder, DefaultAssetPath()),
        ["--from", var folder, var output] => FromFolder(folder, output),
        ["--to", var folder] => ToFolder(folder),
        [] => WriteChecked(Tables(), DefaultAssetPath()),
        [var output] when !output.StartsWith("--", StringComparison.Ordinal) => WriteChecked(Tables(), output),
        _ => Usage(),
    };

    /// <summary>The asset text of the tables, one row per line.</summary>
    internal static string AssetText(List<Table> tables) => Write(tables);

    private static int FromFolder(string folder, string output)
    {
        var service = new CsvSpreadsheetService(folder);
        var spec = new SpecData();
        spec.EditorLoadData(service);
        foreach (var note in service.Notes)
        {
            Console.WriteLine(note);
        }

        // Read after the load, which runs through the service. Conversion is skipped if the
        // service reported anything; otherwise it adds its own problems to this copy.
        var problems = new List<string>(service.Problems);
        var tables = problems.Count == 0 ? DesignTableFiles.Of(spec, problems) : [];
        if (problems.Count > 0)
        {
            return Refuse(problems);
        }

        return WriteChecked(tables, output);
    }

    private static int ToFolder(string folder)
    {
        var problems = new List<string>();
        var tables = DesignTableFiles.Of(DesignTables.Load(), problems);
        if (problems.Count > 0)
        {
            return Refuse(problems);
        }

        var written = TableCsvWriter.WriteFolder(tables, folder);
        Console.WriteLine($"Wrote {written.Count} tables, {tables.Sum(t => t.Rows.Count)} rows to {folder}");
        return 0;
    }

    private static int WriteChecked(List<Table> tables, string path)
    {
        var json = Write(tables);
        // Parses the very text about to be written, so the check covers the serialization as well
        // as the values.
        var problems = DesignTables.Validate(DesignTables.Parse(json));
        if (problems.Count > 0)
        {
            return Refuse(problems);
        }

        // Replaces an existing file; the false leaves out the byte order mark.
        File.WriteAllText(path, json, new UTF8Encoding(false));
        Console.WriteLine($"Wrote {tables.Count} tables, {tables.Sum(t => t.Rows.Count)} rows to {path}");
        return 0;
    }

    private static int Refuse(IReadOnlyCollection<string> problems)
    {
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.Error.WriteLine($"{problems.Count} problems; nothing written");
        return 1;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Zorbani.Tools design-tables [OUT] | --from FOLDER [OUT] | --to FOLDER");
        return 2;
    }

    private static string DefaultAssetPath() => Path.Combine(FindRepositoryRoot(), AssetPath);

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
        // The outer JSON is assembled by hand because the serializer's own layouts are all compact
        // or fully indented, not one row per line.
        var text = new StringBuilder("[\n");
        for (var t = 0; t < tables.Count; t++)
        {
            text.Append("  {\"name\": ").Append(JsonSerializer.Serialize(tables[t].Name)).Append(", \"rows\": [\n");
            var rows = tables[t].Rows;
            for (var r = 0; r < rows.Count; r++)
            {
                text.Append("    ").Append(JsonSerializer.Serialize(rows[r], rows[r].GetType(), RowOptions));
                // JSON allows no trailing comma, so the last row, and below it the last table,
                // ends without one.
                text.Append(r < rows.Count - 1 ? ",\n" : "\n");
            }

            text.Append(t < tables.Count - 1 ? "  ]},\n" : "  ]}\n");
        }

        return text.Append("]\n").ToString();
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the current directory to the file system root, where Parent is null, and
        // stops at the nearest folder holding the solution file.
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
