/*
 * Checks moving a save record between a JSON file and the game's store, in both directions. An
 * import takes two steps: SaveImport.TryRead turns a file into either a record or an error with no
 * host open, then SaveImport.Store puts the record away while a host from NewHost is open. Exports
 * call SaveExport.Write inside a host and judge its outcome, its message and the file. StoreRecord
 * and StoredRecord set and read the stored state outside the host, so the checks see what outlives
 * it.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class SaveTransferTests : DataFolderFixture
{
    [Fact]
    public void AnImportedRecordIsStoredInTheCanonicalEncoding()
    {
        var canonical = SampleRecord();
        var file = PathIn("pretty.json");

        // Indented, keys in another order, a byte order mark: the same record as a person might save it.
        var reordered = new JsonObject(JsonNode.Parse(canonical)!.AsObject().Reverse().Select(p => KeyValuePair.Create(p.Key, p.Value?.DeepClone())));
        var pretty = reordered.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        // WriteAllText puts the encoding's preamble, the bytes EF BB BF, before the text, so
        // TryRead has to get past them before parsing.
        File.WriteAllText(file, pretty, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.True(SaveImport.TryRead(file, out var record, out var error), error);
        using (NewHost())
        {
            SaveImport.Store(record);
        }

        // TryRead's own result is already canonical: the rewriting happens while reading, before
        // Store is called.
        Assert.Equal(canonical, record);
        Assert.Equal(canonical, StoredRecord());
    }

    /// <summary>
    /// The reasons are matched as fragments. The rows go from text that does not parse, through
    /// JSON of the wrong type or shape, to objects without a single known field; the "entries" row
    /// has the top-level key of the game's settings.json.
    /// </summary>
    [Theory]
    [InlineData("", "is not a valid save record: the record is empty")]
    [InlineData("not json", "is not a valid save record")]
    [InlineData("{\"coin\": 12", "is not a valid save record")]
    [InlineData("{\"coin\": \"many\"}", "is not a valid save record")]
    [InlineData("[1, 2]", "is not a valid save record")]
    [InlineData("{\"entries\": {\"BGM\": 1}}", "holds none of a save record's fields")]
    [InlineData("{}", "holds none of a save record's fields")]
    public void ABadFileIsRefusedWithAReasonAndTheSaveStaysAsItWas(string content, string reason)
    {
        // A record is stored first, so the last check can tell an untouched save from one that was
        // cleared or replaced.
        var before = SampleRecord();
        StoreRecord(before);
        var file = PathIn("bad.json");
        File.WriteAllText(file, content);

        Assert.False(SaveImport.TryRead(file, out var record, out var error));
        Assert.Null(record);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Equal(before, StoredRecord());
    }

    [Fact]
    public void FilesThatCannotBeRecordsAreRefusedBeforeDecoding()
    {
        var missing = PathIn("missing.json");
        var folder = PathIn("a-folder");
        Directory.CreateDirectory(folder);
        var latin1 = PathIn("latin1.json");
        // 0xE9 is é in Latin-1. In UTF-8 it opens a three-byte sequence, but the next byte here is
        // the closing quote, 0x22, not a continuation byte, so decoding must fail.
        File.WriteAllBytes(latin1, [.. "{\"userName\":\""u8, 0xE9, .. "\"}"u8]);
        var huge = PathIn("huge.json");
        using (var stream = File.Create(huge))
        {
            // SetLength stretches the file to one byte past the limit without the test building
            // that much content.
            stream.SetLength(SaveImport.MaxFileBytes + 1);
        }

        // The answers are compared in order as one list. A file that was wrongly accepted shows up
        // as "read" in its place.
        Assert.Equal(
            [
                $"{missing} does not exist",
                $"{folder} is a folder, not a save record file",
                $"{latin1} is not UTF-8 text",
                $"{huge} is 16 MB, too large for a save record",
            ],
            new[] { missing, folder, latin1, huge }.Select(path => SaveImport.TryRead(path, out _, out var error) ? "read" : error));
    }

    [Fact]
    public void ExportWritesTheStoredRecordAsItIs()
    {
        // Not canonical on purpose: the export hands back exactly what is stored.
        const string stored = "{\"coin\": 5, \"userName\": \"행성\"}";
        StoreRecord(stored);
        // The path folds back to export.json, and the message must name that full path, not the
        // text passed in.
        var file = PathIn("out/../export.json");

        using (NewHost())
        {
            Assert.Equal(SaveExport.Outcome.Written, SaveExport.Write(file, out var message));
            Assert.Equal("Save record written to " + Path.GetFullPath(file), message);
        }

        // Comparing bytes also rules out an added byte order mark, a trailing newline or escaped
        // Korean letters.
        Assert.Equal(Encoding.UTF8.GetBytes(stored), File.ReadAllBytes(Path.GetFullPath(file)));
    }

    [Fact]
    public void AnExportedRecordImportsBackToTheSameState()
    {
        var record = SampleRecord(coin: 987654321);
        StoreRecord(record);
        var file = PathIn("round-trip.json");
        using (NewHost())
        {
            SaveExport.Write(file, out _);
        }

        // Overwriting the save with another coin count means the final match can only come from
        // the import.
        StoreRecord(SampleRecord(coin: 1));
        Assert.True(SaveImport.TryRead(file, out var read, out var error), error);
        using (NewHost())
        {
            SaveImport.Store(read);
        }

        Assert.Equal(record, StoredRecord());
    }

    [Fact]
    public void ExportSaysWhenThereIsNothingToExportOrTheFileCannotBeWritten()
    {
        var folderTarget = PathIn("taken");
        Directory.CreateDirectory(folderTarget);

        using var host = NewHost();
        // This must run before the record is saved below, while the store is still empty.
        Assert.Equal(SaveExport.Outcome.NoSave, SaveExport.Write(PathIn("none.json"), out var none));
        PreferenceManager.SavePreference(Pref.DATA_USER, SampleRecord());
        // The target is an existing folder, so a file cannot be written in its place.
        Assert.Equal(SaveExport.Outcome.Failed, SaveExport.Write(folderTarget, out var failed));

        Assert.Equal("There is no saved game to export yet.", none);
        Assert.False(File.Exists(PathIn("none.json")));
        Assert.StartsWith($"The save record could not be written to {folderTarget}: ", failed, StringComparison.Ordinal);
        // The wildcard would also catch a leftover beside the target whose name starts with
        // "taken".
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(DataFolder, "taken*").Select(Path.GetFileName));
    }

    [Fact]
    public void ExportingAnUnreadableRecordSaysSo()
    {
        // Import refuses a coin given as text, but export still writes such a record and only adds
        // a warning.
        StoreRecord("{\"coin\": \"lots\"}");
        var file = PathIn("odd.json");

        using var host = NewHost();
        Assert.Equal(SaveExport.Outcome.Written, SaveExport.Write(file, out var message));
        Assert.Contains("though the game cannot read it", message, StringComparison.Ordinal);
    }
}
