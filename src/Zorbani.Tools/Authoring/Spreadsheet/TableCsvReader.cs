/*
 * Checks one table's CSV text against the fields of its row type and produces the rows as JSON
 * text. Rows drives the work: Csv splits the text into records, Header matches the first record to
 * fields, and WriteRow sends each later record cell by cell through TryWriteCell. Problems are
 * added to the caller's list rather than thrown, and checking goes on after a bad column or cell
 * so that one run reports as many as it can. Any problem found makes the result null, so partly
 * written JSON is not returned.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zorbani.Tools.Authoring.Spreadsheet;

/// <summary>
/// Turns one table's spreadsheet file into the JSON rows of the all-tables answer. Every cell is checked against
/// its field's type; a cell left empty leaves the field at its default, as a missing key does. Rows whose cells
/// are all empty (spreadsheets save them after the data) are passed over.
/// </summary>
internal static class TableCsvReader
{
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The rows as a JSON array text, or null with <paramref name="problems"/> saying what is wrong where.</summary>
    public static string? Rows(string file, string text, Type row, List<string> problems)
    {
        List<Csv.Record> records;
        try
        {
            records = Csv.Read(text);
        }
        catch (FormatException e)
        {
            problems.Add($"{file}: {e.Message}");
            return null;
        }

        if (records.Count == 0)
        {
            problems.Add($"{file}: no header row");
            return null;
        }

        var columns = Header(file, records[0], row, problems);
        if (columns is null)
        {
            return null;
        }

        // The list is shared between tables and may already hold problems of earlier ones, so only
        // growth from here on counts against this table.
        var before = problems.Count;
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which is read afterwards.
        using (var json = new Utf8JsonWriter(buffer, JsonOptions))
        {
            json.WriteStartArray();
            // A blank line arrives as a record with one empty field and is dropped here too.
            foreach (var record in records.Skip(1).Where(static r => r.Fields.Any(static f => f.Length > 0)))
            {
                WriteRow(json, file, record, columns, problems);
            }

            json.WriteEndArray();
        }

        return problems.Count == before ? Encoding.UTF8.GetString(buffer.ToArray()) : null;
    }

    private static FieldInfo[]? Header(string file, Csv.Record header, Type row, List<string> problems)
    {
        var fields = DesignTableFiles.Columns(row);
        // Slots stay null for rejected columns, so the array is handed out only when every header
        // cell found its field.
        var columns = new FieldInfo[header.Fields.Count];
        var ok = true;
        for (var c = 0; c < columns.Length; c++)
        {
            var name = header.Fields[c].Trim();
            // Columns may stand in any order and some may be missing, but names must match in
            // case.
            var field = fields.FirstOrDefault(f => string.Equals(f.Name, name, StringComparison.Ordinal));
            if (field is null)
            {
                problems.Add($"{file}: column {c + 1} \"{name}\" is not a field of the table (fields: {string.Join(", ", fields.Select(static f => f.Name))})");
                ok = false;
            }
            else if (Array.IndexOf(columns, field) >= 0)
            {
                problems.Add($"{file}: the column \"{name}\" comes twice");
                ok = false;
            }
            else
            {
                columns[c] = field;
            }
        }

        return ok ? columns : null;
    }

    private static void WriteRow(Utf8JsonWriter json, string file, Csv.Record record, FieldInfo[] columns, List<string> problems)
    {
        // Extra cells would have no column to index; an unquoted comma inside a description is
        // enough to cause one. A shorter row is accepted, and its missing fields are left out of
        // the object.
        if (record.Fields.Count > columns.Length)
        {
            problems.Add($"{file} line {record.Line}: {record.Fields.Count} cells under {columns.Length} columns");
            return;
        }

        json.WriteStartObject();
        for (var c = 0; c < record.Fields.Count; c++)
        {
            // A failed cell writes nothing, so the JSON stays well formed and the rest of the row
            // can still be checked.
            if (!TryWriteCell(json, columns[c], record.Fields[c]))
            {
                problems.Add($"{file} line {record.Line}: {columns[c].Name} \"{record.Fields[c]}\" is not {Expected(columns[c].FieldType)}");
            }
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// True means the cell is acceptable, not that something was written: an empty non-text cell
    /// leaves its key out.
    /// </summary>
    private static bool TryWriteCell(Utf8JsonWriter json, FieldInfo field, string cell)
    {
        // Enumerations are read as numbers, so a member's name such as RES_UP is refused.
        var type = field.FieldType.IsEnum ? Enum.GetUnderlyingType(field.FieldType) : field.FieldType;
        if (type == typeof(string))
        {
            // Text is kept exactly, with its outer spaces, and an empty cell is written as an
            // empty string.
            json.WriteString(field.Name, cell);
            return true;
        }

        var value = cell.Trim();
        if (value.Length == 0)
        {
            return true;
        }

        // Whole numbers allow a sign but no separators or decimals: "-5" passes, "1,000" and "5.0"
        // do not.
        const NumberStyles Whole = NumberStyles.AllowLeadingSign;
        var invariant = CultureInfo.InvariantCulture;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Int32 when int.TryParse(value, Whole, invariant, out var i):
                json.WriteNumber(field.Name, i);
                return true;
            case TypeCode.Int64 when long.TryParse(value, Whole, invariant, out var l):
                json.WriteNumber(field.Name, l);
                return true;
            // A value too large for the type, such as 1e50 for a float, parses as infinity, which
            // the JSON writer would throw on.
            case TypeCode.Single when float.TryParse(value, NumberStyles.Float, invariant, out var f) && float.IsFinite(f):
                json.WriteNumber(field.Name, f);
                return true;
            case TypeCode.Double when double.TryParse(value, NumberStyles.Float, invariant, out var d) && double.IsFinite(d):
                json.WriteNumber(field.Name, d);
                return true;
            case TypeCode.Boolean when bool.TryParse(value, out var b):
                json.WriteBoolean(field.Name, b);
                return true;
            // Reached both by types not listed above and by listed ones whose text failed to parse
            // or was out of range.
            default:
                return false;
        }
    }

    /// <summary>
    /// Mirrors the type cases of TryWriteCell; a type added there needs its wording here, or the
    /// message only says "readable".
    /// </summary>
    private static string Expected(Type type)
    {
        var t = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        return Type.GetTypeCode(t) switch
        {
            TypeCode.Int32 => "a whole number (32-bit)",
            TypeCode.Int64 => "a whole number",
            TypeCode.Single or TypeCode.Double => "a number (with a point for decimals)",
            TypeCode.Boolean => "true or false",
            _ => "readable",
        };
    }
}
