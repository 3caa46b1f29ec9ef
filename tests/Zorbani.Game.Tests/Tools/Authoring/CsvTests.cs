/*
 * Pins the contract between Csv.Read and Csv.Write in both directions. Files pairs raw text with
 * the fields it must give, further tests cover line numbers and broken quotes, and the last writes
 * awkward fields and reads them back.
 */
using Zorbani.Tools.Authoring.Spreadsheet;

namespace Zorbani.Game.Tests.Tools.Authoring;

/// <summary>Spreadsheet files as spreadsheet programs save them: quotes, commas, line breaks and Korean in fields.</summary>
public sealed class CsvTests
{
    /// <summary>
    /// A leading byte-order mark is dropped, a missing final line break still ends the record, and
    /// empty text gives no records. A quote inside an unquoted field is an ordinary character: 5'3"
    /// stays as it is.
    /// </summary>
    public static TheoryData<string, string[][]> Files => new()
    {
        { "a,b\n1,2\n", [["a", "b"], ["1", "2"]] },
        { "a,b\r\n1,2", [["a", "b"], ["1", "2"]] },
        { "\uFEFFid,name_kr\n110001,사령부\n", [["id", "name_kr"], ["110001", "사령부"]] },
        { "x\n\"1,5\",\"say \"\"hi\"\"\"\n", [["x"], ["1,5", "say \"hi\""]] },
        { "x\n\"two\nlines\",\"crlf\r\nkept\"\n", [["x"], ["two\nlines", "crlf\r\nkept"]] },
        { "x,,\n,\"\",\n", [["x", "", ""], ["", "", ""]] },
        { "5'3\",ab\"c\n", [["5'3\"", "ab\"c"]] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void FieldsAreReadAsASpreadsheetWroteThem(string text, string[][] expected)
    {
        var records = Csv.Read(text);

        Assert.Equal(expected, records.Select(r => r.Fields.ToArray()).ToArray());
    }

    [Fact]
    public void EachRecordKnowsTheLineItStartsOnPastLineBreaksInsideFields()
    {
        var records = Csv.Read("h\n\"a\nb\nc\"\nnext\n");

        Assert.Equal([1, 2, 5], records.Select(r => r.Line));
    }

    [Theory]
    [InlineData("a,\"never closed\n1,2\n", "line 1: a quoted field is never closed")]
    [InlineData("x\n\"closed\"tail,2\n", "line 2: text after the closing quote of a field")]
    public void ABrokenQuoteIsReportedWithItsLine(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Csv.Read(text));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void WrittenFieldsReadBackUnchanged()
    {
        string[][] records =
        [
            ["plain", "", "with, comma", "say \"hi\"", "line\nbreak", "crlf\r\nbreak", " padded ", "연구 시간 단축", "\"", ","],
            ["1200", "1.15", "-3", "{0}% 증가"],
        ];

        var text = Csv.Write(records);

        Assert.Equal(records, Csv.Read(text).Select(r => r.Fields.ToArray()).ToArray());
        // Fields without special characters, the empty one included, are written without quotes.
        Assert.StartsWith("plain,,\"with, comma\",\"say \"\"hi\"\"\",", text, StringComparison.Ordinal);
    }
}
