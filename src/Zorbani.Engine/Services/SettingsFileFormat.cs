/*
 * Turns the entries of SettingsStore into JSON and back. On a save the store resets its kept
 * writer, and Write emits one object per key whose single property name carries the type. On a
 * load Read checks the envelope, then ReadEntry picks the type from that name. Nothing here
 * touches the disk or takes a lock, and a failed Read leaves the clearing of half-filled entries
 * to its caller.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zorbani.Engine.Services;

/// <summary>
/// The settings file: <c>{"version":1,"entries":{"KEY":{"int":1},"KEY2":{"float":0.5},"KEY3":{"text":"…"}}}</c>.
/// Finite floats are written in their shortest round-trip form; NaN and the infinities, which JSON numbers
/// cannot hold, as their 32-bit pattern in hex under "floatBits", so every float reads back bit for bit.
/// </summary>
internal static class SettingsFileFormat
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes existing files and their backups
    /// unreadable to the store.
    /// </summary>
    private const int Version = 1;

    /// <summary>
    /// The relaxed encoder leaves letters such as é as they are, while quotes and backslashes are
    /// still escaped.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Utf8JsonWriter NewWriter(IBufferWriter<byte> output) => new(output, WriterOptions);

    /// <summary>Writes the whole file and flushes <paramref name="writer"/> into its output.</summary>
    public static void Write(Utf8JsonWriter writer, Dictionary<string, SettingEntry> entries)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("entries");
        foreach (var (key, entry) in entries)
        {
            writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case SettingKind.Int:
                    writer.WriteNumber("int", entry.Int);
                    break;
                case SettingKind.Float when float.IsFinite(entry.Float):
                    writer.WriteNumber("float", entry.Float);
                    break;
                // Reached by NaN and the infinities alone, since the guarded case above takes
                // finite values; positive infinity becomes "7F800000".
                case SettingKind.Float:
                    writer.WriteString("floatBits", BitConverter.SingleToUInt32Bits(entry.Float).ToString("X8", CultureInfo.InvariantCulture));
                    break;
                default:
                    // FromUtf8 leaves Text null, so the bytes must be tried first; they are
                    // written without making a string.
                    if (entry.Utf8 is { } utf8)
                    {
                        writer.WriteString("text", utf8.Span);
                    }
                    else
                    {
                        writer.WriteString("text", entry.Text);
                    }

                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        // The store reads its buffer as soon as this returns, so bytes still held by the writer
        // would be missing from the file.
        writer.Flush();
    }

    /// <summary>Fills <paramref name="entries"/>; throws <see cref="FormatException"/> or <see cref="JsonException"/> on a bad file.</summary>
    public static void Read(byte[] bytes, Dictionary<string, SettingEntry> entries)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        // Each kind test precedes the lookup inside it, because TryGetProperty throws on a
        // non-object. A version that is no number throws InvalidOperationException, which the
        // store's TryRead also catches.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("version", out var version)
            || !version.TryGetInt32(out var number) || number != Version
            || !root.TryGetProperty("entries", out var list)
            || list.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("not a settings file of version " + Version);
        }

        foreach (var property in list.EnumerateObject())
        {
            // A repeated key keeps its last value.
            entries[property.Name] = ReadEntry(property.Name, property.Value);
        }
    }

    private static SettingEntry ReadEntry(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // The first property with a known name and a fitting value wins: {"int":1.5,"float":2}
            // skips the int and gives the float 2.
            foreach (var value in element.EnumerateObject())
            {
                switch (value.Name)
                {
                    case "int" when value.Value.TryGetInt32(out var i):
                        return SettingEntry.FromInt(i);
                    case "float" when value.Value.TryGetSingle(out var f):
                        return SettingEntry.FromFloat(f);
                    case "floatBits" when value.Value.ValueKind == JsonValueKind.String
                        && uint.TryParse(value.Value.GetString(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits):
                        return SettingEntry.FromFloat(BitConverter.UInt32BitsToSingle(bits));
                    case "text" when value.Value.ValueKind == JsonValueKind.String:
                        return SettingEntry.FromText(value.Value.GetString()!);
                }
            }
        }

        throw new FormatException($"entry \"{key}\" has no valid typed value");
    }
}
