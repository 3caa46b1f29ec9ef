using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services;

// Reading a record into a new UserData: a missing key keeps the start value and an unknown key is passed over.
// The strict read fails the whole record on a value of the wrong kind or a repeated key, with a message naming its
// key; the salvaging read keeps the rest of the record instead. Neither ever throws.
public static partial class SaveRecord
{
    /// <summary>The strict read: true only for a record that holds nothing but values of the right kinds.</summary>
    public static bool TryDecode(string? text, [NotNullWhen(true)] out UserData? data, out string error)
    {
        var result = Decode(text, salvage: false);
        data = result.Data;
        error = result.Error;
        return data is not null;
    }

    /// <summary>
    /// The read of the load path: a field that does not decode takes its new-player value, a list item that does not
    /// decode is dropped, a repeated key keeps its first value; each such step is listed in the result.
    /// </summary>
    public static DecodeResult Salvage(string? text) => Decode(text, salvage: true);

    private static DecodeResult Decode(string? text, bool salvage)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new DecodeResult(null, "the record is empty", []);
        }

        var reader = new Reader(salvage);
        try
        {
            using var doc = JsonDocument.Parse(text);
            var data = reader.ReadUserData(doc.RootElement);
            return new DecodeResult(data, "", reader.Problems);
        }
        catch (JsonException e)
        {
            return new DecodeResult(null, e.Message, reader.Problems);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // A value the parser takes but cannot hand over (a lone surrogate in a text) is as unreadable as bad JSON.
            return new DecodeResult(null, e.Message, reader.Problems);
        }
    }
}
