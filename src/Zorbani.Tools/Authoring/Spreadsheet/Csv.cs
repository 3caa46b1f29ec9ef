using System.Text;

namespace Zorbani.Tools.Authoring.Spreadsheet;

/// <summary>
/// Comma-separated values as spreadsheet programs save them: a field in double quotes may hold commas, line
/// breaks and doubled quotes; a quote inside an unquoted field is taken as it stands. Lines end in LF or CRLF,
/// and a leading byte-order mark is dropped. Line breaks inside quoted fields are kept exactly.
/// </summary>
internal static class Csv
{
    /// <summary>One record and the line it starts on (from 1), for messages.</summary>
    public sealed record Record(int Line, IReadOnlyList<string> Fields);

    /// <exception cref="FormatException">A quoted field that never ends, or text after a closing quote.</exception>
    public static List<Record> Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var records = new List<Record>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var line = 1;
        var recordLine = 1;
        var i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        var atFieldStart = true;
        while (i < text.Length)
        {
            var c = text[i];
            if (atFieldStart && c == '"')
            {
                i = ReadQuoted(text, i + 1, field, ref line);
                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    throw new FormatException($"line {line}: text after the closing quote of a field");
                }

                atFieldStart = false;
                continue;
            }

            switch (c)
            {
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    atFieldStart = true;
                    i++;
                    break;
                case '\r' or '\n':
                    fields.Add(field.ToString());
                    field.Clear();
                    records.Add(new Record(recordLine, [.. fields]));
                    fields.Clear();
                    i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                    line++;
                    recordLine = line;
                    atFieldStart = true;
                    break;
                default:
                    field.Append(c);
                    atFieldStart = false;
                    i++;
                    break;
            }
        }

        // The last line may end without a line break.
        if (!atFieldStart || fields.Count > 0 || field.Length > 0)
        {
            fields.Add(field.ToString());
            records.Add(new Record(recordLine, [.. fields]));
        }

        return records;
    }

    /// <summary>One line per record, LF-ended; a field is quoted only when it has to be.</summary>
    public static string Write(IEnumerable<IReadOnlyList<string>> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var text = new StringBuilder();
        foreach (var record in records)
        {
            for (var f = 0; f < record.Count; f++)
            {
                if (f > 0)
                {
                    text.Append(',');
                }

                AppendField(text, record[f]);
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    // From just after the opening quote to just after the closing one.
    private static int ReadQuoted(string text, int i, StringBuilder field, ref int line)
    {
        var startLine = line;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i += 2;
                    continue;
                }

                return i + 1;
            }

            if (c == '\n')
            {
                line++;
            }

            field.Append(c);
            i++;
        }

        throw new FormatException($"line {startLine}: a quoted field is never closed");
    }

    private static void AppendField(StringBuilder text, string value)
    {
        // Spaces at either end are quoted too: some programs trim unquoted fields.
        var quote = value.AsSpan().IndexOfAny(",\"\r\n") >= 0 || (value.Length > 0 && (char.IsWhiteSpace(value[0]) || char.IsWhiteSpace(value[^1])));
        if (!quote)
        {
            text.Append(value);
            return;
        }

        text.Append('"').Append(value.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"');
    }
}
