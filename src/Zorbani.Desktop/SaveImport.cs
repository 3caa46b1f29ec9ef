using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Data;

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
            if (ReadProblem(path) is { } problem)
            {
                error = problem;
                return false;
            }

            var bytes = ReadAtMost(path, MaxFileBytes);
            if (bytes is null)
            {
                error = $"{path} is larger than {MaxFileBytes / (1024 * 1024)} MB, too large for a save record";
                return false;
            }

            text = Decode(bytes);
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

        var decoded = SaveRecord.Salvage(text);
        if (decoded.Data is not { } data)
        {
            error = $"{path} is not a valid save record: {decoded.Error}";
            return false;
        }

        if (decoded.Problems.Count > 0)
        {
            error = $"{path} is not a valid save record: {Reasons.Join(decoded.Problems)}";
            return false;
        }

        // Any JSON object decodes (unknown keys are passed over), so another file by mistake would wipe the save.
        if (!HasRecordKey(text))
        {
            error = $"{path} holds none of a save record's fields";
            return false;
        }

        // The game would repair such a record on load; an import is refused instead, so nothing is changed unseen.
        var repairs = SaveRepair.Repair(data, DesignTables.Load(), TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds());
        if (repairs.Count > 0)
        {
            error = $"{path} needs repair before it can be used: {Reasons.Join(repairs)}";
            return false;
        }

        record = SaveRecord.Encode(data);
        error = "";
        return true;
    }

    private static string? ReadProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return $"{path} is a folder, not a save record file";
        }

        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return $"{path} does not exist";
        }

        if (!RegularFile.Is(path))
        {
            return $"{path} is not a regular file";
        }

        return file.Length > MaxFileBytes ? $"{path} is {file.Length / (1024 * 1024)} MB, too large for a save record" : null;
    }

    // The file may grow while it is read: never more than the limit and one byte is taken in.
    private static byte[]? ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[64 * 1024];
        using var content = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit + 1 - content.Length))) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > limit)
            {
                return null;
            }
        }

        return content.ToArray();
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
