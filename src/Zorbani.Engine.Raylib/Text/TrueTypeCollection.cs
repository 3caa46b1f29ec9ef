using System.Buffers.Binary;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// raylib reads only plain TrueType files; a collection (.ttc, as macOS ships its Korean font) is turned into a
/// plain file of one of its fonts by copying that font's tables behind a table directory of its own.
/// </summary>
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// <summary>Font <paramref name="index"/> of the collection as a plain font file, or null when the data is malformed.</summary>
    public static byte[]? Extract(ReadOnlySpan<byte> data, int index)
    {
        if (!IsCollection(data))
        {
            return null;
        }

        var count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (index < 0 || index >= count || 12 + ((index + 1) * 4) > data.Length)
        {
            return null;
        }

        var fontOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(12 + (index * 4))..]);
        if (fontOffset < 0 || fontOffset + 12 > data.Length)
        {
            return null;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[(fontOffset + 4)..]);
        var directoryEnd = fontOffset + 12 + (tables * 16);
        if (directoryEnd > data.Length)
        {
            return null;
        }

        var size = 12 + (tables * 16);
        for (var t = 0; t < tables; t++)
        {
            var entry = data.Slice(fontOffset + 12 + (t * 16), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((long)offset + length > data.Length)
            {
                return null;
            }

            size += Align4((int)length);
        }

        var result = new byte[size];
        data.Slice(fontOffset, 12).CopyTo(result);
        var position = 12 + (tables * 16);
        for (var t = 0; t < tables; t++)
        {
            var entry = data.Slice(fontOffset + 12 + (t * 16), 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            var target = result.AsSpan(12 + (t * 16), 16);
            entry.CopyTo(target);
            BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)position);
            data.Slice(offset, length).CopyTo(result.AsSpan(position));
            position += Align4(length);
        }

        return result;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
