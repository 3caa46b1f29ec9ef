using System.Globalization;
using System.Text;

namespace Zorbani.Tools.Authoring.Spreadsheet;

/// <summary>Writes tables to a folder as spreadsheet files, UTF-8 with a byte-order mark so spreadsheet programs read Korean.</summary>
internal static class TableCsvWriter
{
    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>The paths written, one per table.</summary>
    public static List<string> WriteFolder(IEnumerable<Table> tables, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var table in tables)
        {
            var path = Path.Combine(folder, table.Name + DesignTableFiles.Extension);
            File.WriteAllText(path, Text(table), Utf8WithMark);
            written.Add(path);
        }

        return written;
    }

    public static string Text(Table table)
    {
        var row = DesignTableFiles.RowType(table.Name) ?? throw new ArgumentException($"{table.Name} is not a design table");
        var columns = DesignTableFiles.Columns(row);
        var records = new List<IReadOnlyList<string>> { columns.Select(static c => c.Name).ToList() };
        foreach (var value in table.Rows)
        {
            records.Add(columns.Select(c => Cell(c.GetValue(value))).ToList());
        }

        return Csv.Write(records);
    }

    // Numbers in the invariant culture and shortest round-trip form; enumerations as their numbers.
    private static string Cell(object? value) => value switch
    {
        null => "",
        string text => text,
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
