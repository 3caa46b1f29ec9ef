using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Services;

namespace Zorbani.Desktop;

/// <summary>
/// A save record file made the player's state. The file is read and checked in full before anything is stored,
/// so a refused file leaves the current save as it was.
/// </summary>
internal static class SaveImport
{
    /// <summary>Far above any real record (a thousand buildings are a few hundred kilobytes).</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    // The fields every record is written with.
    private static readonly HashSet<string> RecordKeys = TopLevelKeys(SaveRecord.Encode(new UserData()));

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Reads <paramref name="path"/> as a save record and gives it back in the game's canonical encoding, or says
    /// plainly why it cannot be used.
    /// </summary>
    public static bool TryRead(string path, [NotNullWhen(true)] out string? record, out string error)
    {
        record = null;
        string text;
        try
        {
            if (Directory.Exists(path))
            {
                error = $"{path} is a folder, not a save record file";
                return false;
            }

            var file = new FileInfo(path);
            if (!file.Exists)
            {
                error = $"{path} does not exist";
                return false;
            }

            if (file.Length > MaxFileBytes)
            {
                error = $"{path} is {file.Length / (1024 * 1024)} MB, too large for a save record";
                return false;
            }

            text = Decode(File.ReadAllBytes(path));
        }
        catch (DecoderFallbackException)
        {
            error = $"{path} is not UTF-8 text";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path} cannot be read: {e.Message}";
            return false;
        }

        if (!SaveRecord.TryDecode(text, out var data, out var why))
        {
            error = $"{path} is not a valid save record: {why}";
            return false;
        }

        // Any JSON object decodes (unknown keys are passed over), so another file by mistake would wipe the save.
        if (!HasRecordKey(text))
        {
            error = $"{path} holds none of a save record's fields";
            return false;
        }

        record = SaveRecord.Encode(data);
        error = "";
        return true;
    }

    /// <summary>Stores a record from <see cref="TryRead"/> as the player's state in the newest host's settings.</summary>
    public static void Store(string record) => PreferenceManager.SavePreference(Pref.DATA_USER, record);

    private static bool HasRecordKey(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (var property in doc.RootElement.EnumerateObject())
        {
            if (RecordKeys.Contains(property.Name))
            {
                return true;
            }
        }

        return false;
    }

    private static HashSet<string> TopLevelKeys(string record)
    {
        using var doc = JsonDocument.Parse(record);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            keys.Add(property.Name);
        }

        return keys;
    }

    private static string Decode(byte[] bytes)
    {
        var bom = "\uFEFF"u8;
        var start = bytes.AsSpan().StartsWith(bom) ? bom.Length : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }
}
