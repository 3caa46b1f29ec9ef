using System.Text;
using System.Text.Json;

namespace Zorbani.Tools.Authoring.Spreadsheet;

/// <summary>
/// The design's spreadsheet data service on a folder of spreadsheet files: the all-tables request is answered
/// with every design table found there, in the asset's order, as the design's response shape. A folder with a
/// problem (a bad cell, an unknown column, a file that cannot be read) gets no answer; <see cref="Problems"/> says why.
/// </summary>
internal sealed class CsvSpreadsheetService(string folder) : ISpreadsheetService
{
    private readonly List<string> problems = [];
    private readonly List<string> notes = [];

    public List<Action<SpreadsheetResponse>> ResponseHandlers { get; } = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>What was passed over (files that are not design tables, tables not in the folder).</summary>
    public IReadOnlyList<string> Notes => notes;

    public int TableCount { get; private set; }

    public void RequestAllTables(bool runtime)
    {
        problems.Clear();
        notes.Clear();
        var payload = Payload();
        if (problems.Count > 0)
        {
            return;
        }

        var response = new SpreadsheetResponse(SpreadsheetRequest.AllTables, $"Read {TableCount} tables from {folder}", payload);
        foreach (var handler in ResponseHandlers.ToList())
        {
            handler(response);
        }
    }

    private string Payload()
    {
        if (!Directory.Exists(folder))
        {
            problems.Add($"{folder} is not a folder");
            return "";
        }

        var files = Directory.GetFiles(folder, "*" + DesignTableFiles.Extension).ToDictionary(static f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        foreach (var other in files.Keys.Where(static n => DesignTableFiles.RowType(n) is null).Order(StringComparer.Ordinal))
        {
            notes.Add($"{other}{DesignTableFiles.Extension} is not a design table and is passed over");
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            TableCount = 0;
            foreach (var (name, row) in DesignTableFiles.Tables)
            {
                if (!files.TryGetValue(name, out var path))
                {
                    notes.Add($"no {name}{DesignTableFiles.Extension}");
                    continue;
                }

                if (Read(path) is { } text && TableCsvReader.Rows(Path.GetFileName(path), text, row, problems) is { } rows)
                {
                    json.WriteStartObject();
                    json.WriteString("name", name);
                    json.WriteString("rows", rows);
                    json.WriteEndObject();
                    TableCount++;
                }
            }

            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private string? Read(string path)
    {
        try
        {
            // Spreadsheet programs save UTF-8, with or without a byte-order mark.
            return File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problems.Add($"{Path.GetFileName(path)} cannot be read as UTF-8 text: {e.Message}");
            return null;
        }
    }
}
