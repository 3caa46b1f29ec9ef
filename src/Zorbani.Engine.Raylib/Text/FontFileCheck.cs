using System.Buffers.Binary;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Whether bytes are a font raylib can be handed: its TrueType reader trusts the file's table directory and reads
/// past the end of anything else (a wrong or damaged file ended the process).
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>An SFNT font whose tables all lie inside the data and which has the tables glyphs are read from.</summary>
    public static bool IsFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return false;
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            return false;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + (tables * 16) > data.Length)
        {
            return false;
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = data.Slice(12 + (i * 16), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                return false;
            }

            found.Add(System.Text.Encoding.ASCII.GetString(entry[..4]));
        }

        return Array.TrueForAll(Required, found.Contains) && (found.Contains("glyf") ? found.Contains("loca") : found.Contains("CFF "));
    }
}
